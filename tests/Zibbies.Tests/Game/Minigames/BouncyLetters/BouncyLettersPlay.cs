using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Minigames.BouncyLetters;

namespace Zibbies.Tests.Game.Minigames.BouncyLetters;

/// <summary>How a child plays a room with one finger: tap every bubble open, then flick the pet at the nearest letter until all are collected.</summary>
internal static class BouncyLettersPlay
{
    public const int MostFlicks = 120;

    private static readonly float[] Aims = [0f, 0.4f, -0.4f, 0.8f, -0.8f, 0.2f, -0.2f];

    public static BouncyLettersLevel Ready(DragGameRun run, BouncyLettersController game)
    {
        run.RunUntil(() => game.levelIndex < game.gameLevels.Length && game.CurrentLevel is BouncyLettersLevel { letters.Count: > 0, IsWon: false }
            && game.zibbyBubble is { IsSteerable: true }, "the room never became ready");
        return (BouncyLettersLevel)game.CurrentLevel;
    }

    public static void PopAll(DragGameRun run, BouncyLettersLevel level)
    {
        foreach (var letter in level.letters)
        {
            run.Host.TapWorld(letter.Transform.Position.XY());
            run.Host.Step();
        }
    }

    /// <summary>A press on the pet's bubble and a short slide of the finger toward <paramref name="target"/>, then let go.</summary>
    public static void Flick(DragGameRun run, BouncyLettersBubble bubble, Vector2 target)
    {
        var host = run.Host;
        var from = bubble.Transform.Position.XY();
        var toward = target - from;
        var step = toward.Length() < 1e-3f ? Vector2.UnitX : Vector2.Normalize(toward);
        host.Press(host.WorldToScreen(from));
        host.Step();
        for (var i = 1; i <= 4; i++)
        {
            host.MoveTo(host.WorldToScreen(from + step * (0.2f * i)));
            host.Step();
        }
        host.Release();
        host.Step();
    }

    /// <summary>Flicks until every letter is collected; each glide is let run out (or collect) before the next.</summary>
    public static void CollectAll(DragGameRun run, BouncyLettersController game, BouncyLettersLevel level)
    {
        var bubble = game.zibbyBubble!;
        for (var flick = 0; flick < MostFlicks && !level.IsWon; flick++)
        {
            var target = level.NearestOpenLetter(bubble.Transform.Position.XY());
            if (target == null) break;
            // A child who misses tries a little to either side next time.
            var from = bubble.Transform.Position.XY();
            var aim = Vector2.Transform(target.Transform.Position.XY() - from, Matrix3x2.CreateRotation(Aims[flick % Aims.Length]));
            Flick(run, bubble, from + aim);
            var left = level.collectedLettersCount;
            run.Host.RunUntil(() => level.collectedLettersCount < left || bubble.Velocity.Length() < 0.5f, 240);
        }
        Assert.True(level.IsWon, $"{level.collectedLettersCount} letters were still to collect after {MostFlicks} flicks");
    }
}
