using Zibbies.Game.Framework.Touch;
using Zibbies.Game.Minigames.Memory;

namespace Zibbies.Tests.Game.Minigames.Memory;

/// <summary>Reads the picture game's table the way a child sees it: which cards lie face down, which two match.</summary>
internal static class MemoryTable
{
    public static MemoryLevel Level(MemoryController game) => (MemoryLevel)game.CurrentLevel;

    public static List<MemoryCard> FaceDown(MemoryController game) =>
        game.levelIndex < game.gameLevels.Length ? Level(game).memoryCards.Where(c => c.IsFaceDown).ToList() : [];

    public static (MemoryCard First, MemoryCard Second) APair(MemoryController game)
    {
        var cards = FaceDown(game);
        var first = cards[0];
        return (first, cards.First(c => c != first && c.Picture == first.Picture));
    }

    public static (MemoryCard First, MemoryCard Second) AMismatch(MemoryController game)
    {
        var cards = FaceDown(game);
        var first = cards[0];
        return (first, cards.First(c => c.Picture != first.Picture));
    }

    /// <summary>
    /// Opens pairs until the game reports its finish (or <paramref name="until"/> holds); returns how many cards
    /// each table had.
    /// </summary>
    public static List<int> PlayToTheEnd(CardGameRun run, MemoryController game, Func<bool>? until = null)
    {
        var tables = new List<int>();
        var seenLevel = -1;
        bool Done() => run.Finished.Count > 0 || until?.Invoke() == true;
        while (!Done())
        {
            run.RunUntil(() => Done() || (Clickable.AreAllInteractable && FaceDown(game).Count >= 2), "no pair to open and no finish");
            if (Done()) break;
            if (game.levelIndex != seenLevel)
            {
                seenLevel = game.levelIndex;
                tables.Add(Level(game).memoryCards.Count);
            }
            var (first, second) = APair(game);
            run.Tap(first);
            run.Tap(second);
            Assert.False(first.IsFaceDown || second.IsFaceDown, "a tap did not turn its card");
            run.WaitForOpenTable();
        }
        return tables;
    }
}
