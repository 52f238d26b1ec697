using Zibbies.Game.Minigames.FillingBottles;

namespace Zibbies.Tests.Game.Minigames.FillingBottles;

/// <summary>Plays the shelves of a bottle game by tapping the bottles on screen, following the solver.</summary>
internal static class BottleShelf
{
    public static FillingBottlesLevel Level(FillingBottlesController game) => (FillingBottlesLevel)game.CurrentLevel;

    public static void WaitForStill(MiniGameRun run, FillingBottlesController game) =>
        run.RunUntil(() => game.tweenFinished, "the bottles never came to rest");

    /// <summary>Lifts one bottle and pours it into another by two taps, then waits until the bottles stand still.</summary>
    public static void Pour(MiniGameRun run, FillingBottlesController game, int from, int into)
    {
        var level = Level(game);
        run.Tap(level.bottles[from]);
        WaitForStill(run, game);
        run.Tap(level.bottles[into]);
        run.Host.Step(2);
        WaitForStill(run, game);
    }

    /// <summary>Solves every shelf in turn; returns how many bottles each shelf had.</summary>
    public static List<int> PlayToTheEnd(MiniGameRun run, FillingBottlesController game)
    {
        var shelves = new List<int>();
        while (run.Finished.Count == 0)
        {
            var level = Level(game);
            var index = game.levelIndex;
            shelves.Add(level.bottles.Count);
            var moves = BottleSolver.Solve(level.Layers());
            Assert.NotNull(moves);
            foreach (var move in moves) Pour(run, game, move.From, move.Into);
            Assert.True(level.passing, "the shelf was solved but did not pass");
            run.RunUntil(() => game.levelIndex != index && (game.levelIndex < game.gameLevels.Length || run.Finished.Count > 0), "the next shelf never came");
            if (run.Finished.Count == 0) run.Host.RunSeconds(game.transitionDuration + 0.2f);
        }
        return shelves;
    }
}
