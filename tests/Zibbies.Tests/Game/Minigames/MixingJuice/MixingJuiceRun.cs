using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Minigames.MixingJuice;
using Zibbies.Tests.Game.Minigames.Memory;

namespace Zibbies.Tests.Game.Minigames.MixingJuice;

/// <summary>Plays the juice factory as a finger does: presses on a fruit riding the belt and drags it to a screen point.</summary>
internal static class MixingJuiceRun
{
    public static MixingJuiceController Start(CardGameRun run)
    {
        run.Host.Runtime.Scenes.Register(MixingJuiceScene.Name, -1, MixingJuiceScene.Build);
        return run.PressGameButton<MixingJuiceController>(MixingJuiceScene.Name);
    }

    public static MixingJuiceLevel Level(MixingJuiceController game) => (MixingJuiceLevel)game.CurrentLevel;

    /// <summary>The first fruit that has grown in and rides the belt, once there is one.</summary>
    public static MixingJuiceFruit NextFruit(CardGameRun run, MixingJuiceLevel level, Func<MixingJuiceFruit, bool>? which = null)
    {
        MixingJuiceFruit? found = null;
        run.RunUntil(() => (found = level.Fruits.FirstOrDefault(f => f.isInteractable && f.Transform.Position.Y < MixingJuiceScene.BeltTop + 1.2f && (which?.Invoke(f) ?? true))) != null, "no fruit came on the belt");
        return found!;
    }

    /// <summary>Carries a fruit to a world point, holds it there a moment (it follows with a little lag), and lets go.</summary>
    public static void Drag(CardGameRun run, MixingJuiceFruit fruit, Vector2 to)
    {
        var host = run.Host;
        var from = host.WorldToScreen(fruit.Transform.Position.XY());
        var target = host.WorldToScreen(to);
        host.Press(from);
        host.Step();
        const int frames = 12;
        for (var i = 1; i <= frames; i++)
        {
            host.MoveTo(Vector2.Lerp(from, target, (float)i / frames));
            host.Step();
        }
        for (var i = 0; i < 10; i++) host.Step();
        host.Release();
        host.Step();
    }

    /// <summary>Fills every bottle of the level with the fruits the belt brings.</summary>
    public static void FillLevel(CardGameRun run, MixingJuiceController game)
    {
        var level = Level(game);
        while (!level.IsWon)
        {
            var fruit = NextFruit(run, level, f => f.Bottle is { IsFull: false });
            Drag(run, fruit, fruit.Bottle!.Transform.Position.XY());
        }
    }

    public static int PlayToTheEnd(CardGameRun run, MixingJuiceController game)
    {
        var levels = 0;
        while (run.Finished.Count == 0)
        {
            var index = game.levelIndex;
            FillLevel(run, game);
            levels++;
            run.RunUntil(() => game.levelIndex != index || run.Finished.Count > 0, "the next round never came");
            if (game.levelIndex >= game.gameLevels.Length) run.RunUntil(() => run.Finished.Count > 0, "the game never finished");
        }
        return levels;
    }
}
