using System.Runtime.CompilerServices;
using Zibbies.Engine;
using Zibbies.Game.Tracing;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Minigames.TracingGames;

/// <summary>
/// Traces whatever figure is waiting for a finger, one frame at a time, the way a child who can write would: press
/// on the pen, follow the stroke point by point, lift at its end so the pen can glide on. Used by the soak.
/// </summary>
internal static class SoakTracer
{
    private sealed class Finger
    {
        public TraceInput? Holding;
    }

    private static readonly ConditionalWeakTable<HeadlessHost, Finger> Fingers = new();

    /// <summary>Makes one move and steps a frame; false when no figure is waiting (nothing was done).</summary>
    public static bool Step(HeadlessHost host)
    {
        var finger = Fingers.GetOrCreateValue(host);
        var input = Waiting();
        if (input == null || input.BrushMover is { IsBusy: true } || input.IsFigureFinished)
        {
            if (finger.Holding == null) return false;
            host.Release();
            finger.Holding = null;
            host.Step();
            return true;
        }
        if (finger.Holding != input)
        {
            host.Press(host.WorldToScreen(input.TracePainter!.BrushObject!.Position.XY()));
            finger.Holding = input;
        }
        else
        {
            host.MoveTo(host.WorldToScreen(input.NextPoint.XY()));
        }
        host.Step();
        return true;
    }

    private static TraceInput? Waiting()
    {
        foreach (var input in GameObject.FindAll<TraceInput>())
        {
            if (input.UserInput && !input.Finished && input.GameObject.ActiveInHierarchy && input.TracePainter?.BrushObject != null && input.GeometryContainer is { SegmentsData.Count: > 0 }) return input;
        }
        return null;
    }
}
