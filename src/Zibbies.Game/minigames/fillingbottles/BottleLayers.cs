namespace Zibbies.Game.Minigames.FillingBottles;

/// <summary>
/// The rules of the liquid, on a bottle's layer string: one character per layer, the top layer first; "0" is an
/// empty layer and any other digit a layer of that colour. Kept apart from the drawing so the solver, the hint and
/// the bottles all pour by the same rules.
/// </summary>
public static class BottleLayers
{
    public const char Empty = '0';

    /// <summary>Index of the top filled layer, or -1 for an empty bottle.</summary>
    public static int TopFilled(string layers)
    {
        for (var i = 0; i < layers.Length; i++)
        {
            if (layers[i] != Empty) return i;
        }
        return -1;
    }

    public static bool IsFull(string layers) => layers.Length > 0 && layers[0] != Empty;

    public static bool IsEmpty(string layers) => layers.Length == 0 || layers[^1] == Empty;

    /// <summary>Empty layers above the liquid.</summary>
    public static int Room(string layers)
    {
        var top = TopFilled(layers);
        return top < 0 ? layers.Length : top;
    }

    /// <summary>The top colour, or <see cref="Empty"/> for an empty bottle.</summary>
    public static char TopColour(string layers)
    {
        var top = TopFilled(layers);
        return top < 0 ? Empty : layers[top];
    }

    /// <summary>How many layers of the top colour lie on each other at the top.</summary>
    public static int TopRun(string layers)
    {
        var top = TopFilled(layers);
        if (top < 0) return 0;
        var run = 1;
        while (top + run < layers.Length && layers[top + run] == layers[top]) run++;
        return run;
    }

    /// <summary>
    /// A pour goes onto the same top colour or into an empty bottle, and only where there is room: a pour into a
    /// full bottle or onto another colour is refused, so no liquid is ever lost or mixed.
    /// </summary>
    public static bool CanPour(string from, string into)
    {
        if (TopFilled(from) < 0 || Room(into) == 0) return false;
        var target = TopColour(into);
        return target == Empty || target == TopColour(from);
    }

    /// <summary>Layers that flow across: the top colour with the same-coloured layers below it, as far as there is room.</summary>
    public static int PourAmount(string from, string into) => CanPour(from, into) ? Math.Min(TopRun(from), Room(into)) : 0;

    /// <summary>Both bottles after the pour; unchanged when it is refused.</summary>
    public static (string From, string Into) Pour(string from, string into)
    {
        var amount = PourAmount(from, into);
        if (amount == 0) return (from, into);
        var colour = TopColour(from);
        var source = from.ToCharArray();
        var target = into.ToCharArray();
        var top = TopFilled(from);
        var room = Room(into);
        for (var k = 0; k < amount; k++)
        {
            source[top + k] = Empty;
            target[room - 1 - k] = colour;
        }
        return (new string(source), new string(target));
    }

    /// <summary>An empty bottle, or one whose liquid is a single colour from its top filled layer down.</summary>
    public static bool IsSingleColour(string layers)
    {
        var top = TopFilled(layers);
        if (top < 0) return true;
        for (var i = top + 1; i < layers.Length; i++)
        {
            if (layers[i] != layers[top]) return false;
        }
        return true;
    }

    /// <summary>Solved: every bottle holds a single colour and no colour is split between two bottles.</summary>
    public static bool IsSolved(IReadOnlyList<string> bottles)
    {
        for (var i = 0; i < bottles.Count; i++)
        {
            if (!IsSingleColour(bottles[i])) return false;
            var colour = TopColour(bottles[i]);
            if (colour == Empty) continue;
            for (var j = i + 1; j < bottles.Count; j++)
            {
                if (TopColour(bottles[j]) == colour) return false;
            }
        }
        return true;
    }
}
