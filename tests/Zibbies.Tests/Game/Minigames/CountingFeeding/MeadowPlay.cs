using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Minigames.CountingFeeding;
using Zibbies.Tests.Game.Minigames.Memory;

namespace Zibbies.Tests.Game.Minigames.CountingFeeding;

/// <summary>Plays the bird feeding game as a finger does: presses on the bucket, drags to the screen point of the feeding spot.</summary>
internal static class MeadowPlay
{
    public static CountingController Start(CardGameRun run)
    {
        run.Host.Runtime.Scenes.Register(CountingScene.Name, -1, CountingScene.Build);
        return run.PressGameButton<CountingController>(CountingScene.Name);
    }

    public static CountingLevel Level(CountingController game) => (CountingLevel)game.CurrentLevel;

    public static Vector2 Screen(CardGameRun run, Vector3 world) => run.Host.WorldToScreen(world);

    /// <summary>Waits until the bucket gives seeds again, then drags one from it to <paramref name="to"/> and lets go.</summary>
    public static void DragSeed(CardGameRun run, CountingLevel level, Vector3 to, int finger = 0)
    {
        run.RunUntil(() => level.foodBucket!.interactable && level.foodDraggable is { isDragging: false, IsFading: false }, "the bucket never gave seeds again");
        run.Host.Drag(Screen(run, level.tutorialStartDrag), Screen(run, to), frames: 10, finger: finger);
    }

    /// <summary>Feeds every bird of the current meadow and waits for the next meadow (or the finish); returns the number shown.</summary>
    public static int FeedMeadow(CardGameRun run, CountingController game)
    {
        var level = Level(game);
        var shown = int.Parse(level.countingText!.Text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(level.neededFoodCount, shown);
        for (var seed = 1; seed <= shown; seed++)
        {
            DragSeed(run, level, level.tutorialEndDrag);
            Assert.Equal(seed, level.SeedsGiven);
        }
        run.RunUntil(() => level.IsPassed, "the birds never flew away");
        return shown;
    }

    public static List<int> PlayToTheEnd(CardGameRun run, CountingController game)
    {
        var shown = new List<int>();
        while (run.Finished.Count == 0)
        {
            var level = game.CurrentLevel;
            shown.Add(FeedMeadow(run, game));
            run.RunUntil(() => game.levelIndex >= game.gameLevels.Length || (game.CurrentLevel != level && run.Host.Time > 0f), "the next meadow never came");
            if (game.levelIndex >= game.gameLevels.Length) run.RunUntil(() => run.Finished.Count > 0, "the game never finished");
            else run.Host.RunSeconds(game.transitionDuration + 0.2f);
        }
        return shown;
    }

    public static bool NoneAlive(GameObject[] places) => places.All(p => !p.ActiveSelf);
}
