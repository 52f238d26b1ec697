namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// The letters a vehicle has caught of one word, counted as a multiset: a letter is taken while the word still
/// needs a copy of it, and the word is complete when the caught letters are exactly the word's, in any order.
/// </summary>
public sealed class CatchingWord
{
    private readonly List<string> caught = [];
    private readonly List<string> missing = [];

    public string[] Letters { get; private set; } = [];

    public IReadOnlyList<string> Caught => caught;

    /// <summary>The letters still to be caught, one entry per missing copy.</summary>
    public IReadOnlyList<string> Missing => missing;

    public bool IsComplete => Letters.Length > 0 && missing.Count == 0;

    public void Start(string[] letters)
    {
        Letters = letters;
        Reset();
    }

    /// <summary>A bomb: nothing caught any more.</summary>
    public void Reset()
    {
        caught.Clear();
        missing.Clear();
        missing.AddRange(Letters);
    }

    /// <summary>Takes the letter when the word still needs it; a surplus copy is refused.</summary>
    public bool TryCatch(string letter)
    {
        var index = missing.IndexOf(letter);
        if (index < 0) return false;
        missing.RemoveAt(index);
        caught.Add(letter);
        return true;
    }

    /// <summary>
    /// Lights the place of the caught copy in the word shown on screen: the first slot of that letter not yet lit.
    /// Returns its index, or -1 when no unlit slot shows the letter.
    /// </summary>
    public int LightCaught(string letter, IReadOnlyList<CatchingWordSlot> slots)
    {
        for (var i = 0; i < Letters.Length && i < slots.Count; i++)
        {
            if (slots[i].lit || Letters[i] != letter) continue;
            slots[i].SetLit(true);
            return i;
        }
        return -1;
    }
}
