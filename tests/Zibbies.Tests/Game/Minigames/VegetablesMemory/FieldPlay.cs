/*
 * Drives the vegetable game through simulated taps and drags, so that tests share one way of
 * playing it. Start registers the scene and presses its menu button, FillField solves the current
 * field, and PlayToTheEnd repeats that until the run records a finish. The answers are read from
 * the level's own tiles, so a field must be dealt before it can be filled.
 */
using Zibbies.Engine;
using Zibbies.Game.Minigames.VegetablesMemory;
using Zibbies.Tests.Game.Minigames.Memory;

namespace Zibbies.Tests.Game.Minigames.VegetablesMemory;

/// <summary>Plays the farmer's game as a finger does: taps on the farmer, drags of vegetables to screen points of the cloud.</summary>
internal static class FieldPlay
{
    public static VegetableMemoryController Start(CardGameRun run)
    {
        run.Host.Runtime.Scenes.Register(VegetablesMemoryScene.Name, -1, VegetablesMemoryScene.Build);
        return run.PressGameButton<VegetableMemoryController>(VegetablesMemoryScene.Name);
    }

    public static VegetablesMemoryLevel Level(VegetableMemoryController game) => (VegetablesMemoryLevel)game.CurrentLevel;

    public static void TapFarmer(CardGameRun run, VegetablesMemoryLevel level) => run.Host.TapObject(level.farmerController!.farmerFaceRenderer!.GameObject);

    /// <summary>
    /// Matches by picture among the active tiles only; Single throws if no tile or more than one
    /// shows it.
    /// </summary>
    public static TaskTile TileOf(VegetablesMemoryLevel level, VegetableDraggable vegetable) =>
        level.tasks.Single(t => t.GameObject.ActiveSelf && t.CurrentSprite == vegetable.Picture);

    public static void Drag(CardGameRun run, VegetableDraggable vegetable, GameObject to) =>
        run.Host.DragWorld(vegetable.Transform.Position.XY(), to.Transform.Position.XY(), frames: 10);

    /// <summary>Looks at the cloud, then puts every vegetable where it was shown; waits for the next field or the finish.</summary>
    public static int FillField(CardGameRun run, VegetableMemoryController game)
    {
        var level = Level(game);
        TapFarmer(run, level);
        Assert.True(level.CloudShown);
        // The pairs are fixed in a list before the first drag, so the loop does not depend on what
        // a drop does to the level.
        var answers = level.vegetables.Select(v => (v, TileOf(level, v))).ToList();
        foreach (var (vegetable, tile) in answers)
        {
            run.RunUntil(() => vegetable.isInteractable, "a vegetable never became ready");
            Drag(run, vegetable, tile.GameObject);
            Assert.False(vegetable.GameObject.ActiveSelf);
        }
        Assert.True(level.IsComplete);
        return answers.Count;
    }

    /// <summary>
    /// Returns the number of vegetables placed in each field, in playing order: three fields of
    /// three give 3, 3, 3.
    /// </summary>
    public static List<int> PlayToTheEnd(CardGameRun run, VegetableMemoryController game)
    {
        var fields = new List<int>();
        while (run.Finished.Count == 0)
        {
            var level = game.CurrentLevel;
            fields.Add(FillField(run, game));
            // The index is tested first, so CurrentLevel is not read once the index has passed the
            // last field.
            run.RunUntil(() => game.levelIndex >= game.gameLevels.Length || game.CurrentLevel != level, "the next field never came");
            if (game.levelIndex >= game.gameLevels.Length) run.RunUntil(() => run.Finished.Count > 0, "the game never finished");
            else run.Host.RunSeconds(game.transitionDuration + 0.2f);
        }
        return fields;
    }
}
