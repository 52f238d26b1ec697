using Zibbies.Game.Framework.Touch;
using Zibbies.Game.Minigames.MathMemory;
using Zibbies.Game.Minigames.Memory;
using Zibbies.Tests.Game.Minigames.Memory;

namespace Zibbies.Tests.Game.Minigames.MathMemory;

/// <summary>Reads the number game's table the way a child sees it: which cards lie face down, which two match.</summary>
internal static class MathTable
{
    public static MathMemoryLevel Level(MathMemoryController game) => (MathMemoryLevel)game.CurrentLevel;

    public static List<MathMemoryCard> FaceDown(MathMemoryController game) =>
        game.levelIndex < game.gameLevels.Length ? Level(game).memoryCards.Where(c => c.IsFaceDown).ToList() : [];

    public static (MathMemoryCard First, MathMemoryCard Second) APair(MathMemoryController game)
    {
        var cards = FaceDown(game);
        var first = cards[0];
        return (first, cards.First(c => c != first && c.Value == first.Value));
    }

    /// <summary>A number card and a sum card that make different numbers.</summary>
    public static (MathMemoryCard Number, MathMemoryCard Sum) ANumberAndAWrongSum(MathMemoryController game)
    {
        var cards = FaceDown(game);
        var number = cards.First(c => c.isNumber);
        return (number, cards.First(c => !c.isNumber && c.Value != number.Value));
    }

    /// <summary>Opens pairs until the game reports its finish; returns how many cards each table had.</summary>
    public static List<int> PlayToTheEnd(CardGameRun run, MathMemoryController game, Action<MathMemoryLevel>? lastPairOpened = null)
    {
        var tables = new List<int>();
        var seenLevel = -1;
        while (run.Finished.Count == 0)
        {
            run.RunUntil(() => run.Finished.Count > 0 || (Clickable.AreAllInteractable && FaceDown(game).Count >= 2), "no pair to open and no finish");
            if (run.Finished.Count > 0) break;
            if (game.levelIndex != seenLevel)
            {
                seenLevel = game.levelIndex;
                tables.Add(Level(game).memoryCards.Count);
            }
            var level = Level(game);
            var (first, second) = APair(game);
            run.Tap(first);
            run.Tap(second);
            Assert.False(first.IsFaceDown || second.IsFaceDown, "a tap did not turn its card");
            run.WaitForOpenTable();
            if (level.IsComplete) lastPairOpened?.Invoke(level);
        }
        return tables;
    }
}
