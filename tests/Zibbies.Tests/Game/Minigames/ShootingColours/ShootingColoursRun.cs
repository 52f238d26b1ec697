using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Data.Colours;
using Zibbies.Game.Minigames.ShootingColours;
using Zibbies.Tests.Game.Minigames.Memory;

namespace Zibbies.Tests.Game.Minigames.ShootingColours;

/// <summary>Plays the slingshot game as a finger does: presses on the picker's sides, pulls the pouch back and lets go.</summary>
internal static class ShootingColoursRun
{
    public static ShootingColorsController Start(CardGameRun run)
    {
        run.Host.Runtime.Scenes.Register(ShootingColorsScene.Name, -1, ShootingColorsScene.Build);
        return run.PressGameButton<ShootingColorsController>(ShootingColorsScene.Name);
    }

    public static ShootingColorsLevel Level(ShootingColorsController game) => (ShootingColorsLevel)game.CurrentLevel;

    /// <summary>Turns the picker with presses on its right side until the ball has the colour.</summary>
    public static void Pick(CardGameRun run, ShootingColorsController game, ColorName colour)
    {
        var picker = game.shootingBallColorPicker!;
        Assert.Contains(picker.availableColors, c => c.colorNameId == colour);
        var next = picker.rightBackground!.Transform.Position.XY();
        for (var i = 0; i < picker.availableColors.Count && picker.Current.colorNameId != colour; i++)
        {
            run.Host.TapWorld(next);
            run.Host.RunSeconds(0.1f);
        }
        Assert.Equal(colour, Level(game).shootingBall!.ballColor.colorNameId);
    }

    /// <summary>Pulls the pouch away from a world point and lets go, so the ball flies at it.</summary>
    public static void ShootAt(CardGameRun run, ShootingColorsLevel level, Vector2 aim)
    {
        var slingshot = level.slingshot!;
        run.RunUntil(() => !slingshot.isLaunching && level.shootingBall is not { isFlying: true }, "the slingshot never came to rest");
        var centre = slingshot.Centre.XY();
        var pull = centre - Vector2.Normalize(aim - centre) * 2f;
        run.Host.DragWorld(centre, pull, frames: 12);
        run.RunUntil(() => !level.shootingBall!.isFlying, "the ball never landed");
    }

    /// <summary>What the ball would meet first flying at the target: the nearest standing block across the line, else the target.</summary>
    public static ShootingColorsBlock? FirstInTheWay(ShootingColorsLevel level)
    {
        var from = level.slingshot!.Centre.XY();
        var to = level.target!.Transform.Position.XY();
        var reach = ShootingColorsScene.BlockSize / 2f + ShootingColorsScene.BallRadius;
        return level.blocks
            .Where(b => b.GameObject.ActiveSelf && !b.IsDissolving)
            .Where(b => DistanceToLine(b.Transform.Position.XY(), from, to) < reach)
            .OrderBy(b => b.Transform.Position.X)
            .FirstOrDefault();
    }

    private static float DistanceToLine(Vector2 p, Vector2 a, Vector2 b)
    {
        var d = Vector2.Normalize(b - a);
        var along = Vector2.Dot(p - a, d);
        return Vector2.Distance(p, a + d * along);
    }

    /// <summary>Clears the way block by block, each with a ball of its colour, then hits the target in its colour.</summary>
    public static int ClearLevel(CardGameRun run, ShootingColorsController game)
    {
        var level = Level(game);
        var shots = 0;
        while (!level.IsPassed)
        {
            Assert.True(shots++ < 30, "the level never passed: " + string.Join(";", level.blocks.Select(b => $"{b.GameObject.ActiveSelf} {b.IsDissolving} {b.Transform.Position} {b.CurrentColor}")) + $" target {level.target!.colorId} ball {level.shootingBall!.Transform.Position} {level.shootingBall.ballColor}");
            // Let falling blocks come to rest before aiming.
            run.Host.RunSeconds(0.8f);
            var block = FirstInTheWay(level);
            Pick(run, game, block?.CurrentColor.colorNameId ?? level.target!.colorId.colorNameId);
            ShootAt(run, level, level.target!.Transform.Position.XY());
        }
        return shots;
    }

    public static List<int> PlayToTheEnd(CardGameRun run, ShootingColorsController game)
    {
        var levels = new List<int>();
        while (run.Finished.Count == 0)
        {
            var index = game.levelIndex;
            levels.Add(ClearLevel(run, game));
            run.RunUntil(() => game.levelIndex != index || run.Finished.Count > 0, "the next level never came");
            if (game.levelIndex >= game.gameLevels.Length) run.RunUntil(() => run.Finished.Count > 0, "the game never finished");
        }
        return levels;
    }
}
