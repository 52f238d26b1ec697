using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;

namespace Zibbies.Game.Minigames.NumberSticks;

/// <summary>Draws distinct indexes of a list, in draw order.</summary>
public static class DistinctDraw
{
    /// <summary>
    /// Up to <paramref name="wanted"/> distinct indexes below <paramref name="available"/>, each drawn R(0, available)
    /// and kept when not drawn before. Content with fewer entries than wanted gives all it has and an error in the
    /// log, rather than drawing for ever.
    /// </summary>
    public static List<int> Indexes(int wanted, int available, string what)
    {
        var count = Math.Min(Math.Max(0, wanted), Math.Max(0, available));
        if (count < wanted) Log.Error($"DistinctDraw::Indexes => {what} holds {available}, but {wanted} were asked for; using {count}.");
        var drawn = new List<int>(count);
        while (drawn.Count < count)
        {
            var index = GameRandom.Shared.Range(0, available);
            if (!drawn.Contains(index)) drawn.Add(index);
        }
        return drawn;
    }
}
