using System.Runtime.CompilerServices;
using Zibbies.Engine;
using Zibbies.Game.Minigames.LineTracing;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Minigames.LineTracing;

/// <summary>Flies the rocket trip's rocket along its line a little each frame, as a steady finger would. Used by the soak.</summary>
internal static class SoakRocketPilot
{
    private sealed class Finger
    {
        public bool Holding;
    }

    private static readonly ConditionalWeakTable<HeadlessHost, Finger> Fingers = new();

    /// <summary>Makes one move and steps a frame; false when no rocket is waiting to fly.</summary>
    public static bool Step(HeadlessHost host)
    {
        var finger = Fingers.GetOrCreateValue(host);
        var game = GameObject.FindFirst<LineTracingController>();
        var flying = game is { rocket.Initialized: true } && game.levelIndex < game.gameLevels.Length
            && game.CurrentLevel is LineTracingLevel { IsWon: false, pathCreator: not null };
        if (!flying)
        {
            if (!finger.Holding) return false;
            host.Release();
            finger.Holding = false;
            host.Step();
            return true;
        }
        var level = (LineTracingLevel)game!.CurrentLevel;
        var rocket = game.rocket!;
        if (!finger.Holding || !rocket.isDragging)
        {
            host.Release();
            host.Step();
            host.Press(host.WorldToScreen(rocket.Transform.Position));
            finger.Holding = true;
        }
        else
        {
            host.MoveTo(host.WorldToScreen(level.pathCreator!.PointAt(Math.Min(1f, rocket.Fraction + 0.02f))));
        }
        host.Step();
        return true;
    }
}
