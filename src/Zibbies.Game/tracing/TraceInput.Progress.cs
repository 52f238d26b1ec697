using System.Numerics;
using Zibbies.Engine;

namespace Zibbies.Game.Tracing;

public sealed partial class TraceInput
{
    /// <summary>The share of the figure's length the pen has covered, from 0 to 1.</summary>
    public const float TaskCompleteProgress = 0.95f;

    /// <summary>
    /// The fraction of the figure's length covered so far. From 95 % on it also tells the hooked tasks (every
    /// time: they ignore repeats). A figure without strokes reports 0; one of (almost) no length — a lone dot —
    /// reports 1 once finished and 0 before.
    /// </summary>
    public float GetProgress()
    {
        var progress = ComputeProgress();
        if (progress >= TaskCompleteProgress)
        {
            if (raceLineTracingTask is { IsPlayer: true }) raceLineTracingTask.TaskComplete();
            animalCountingTask?.TaskComplete();
        }
        return progress;
    }

    private float ComputeProgress()
    {
        if (!HasSegments) return 0f;
        // A rebuilt figure (rescaled with the window) comes as a new list: its lengths must be measured again,
        // or the progress would be counted against the old size.
        if (geometryRanges == null || !ReferenceEquals(rangesSource, Segments))
        {
            rangesSource = Segments;
            geometryRanges = GeometryRange.Build(Segments);
        }
        var total = geometryRanges[^1].End;
        if (total <= Eps) return finished ? 1f : 0f;
        var walked = geometryRanges[geometryIndex].Start + MathHelper.PlanarLength(Points, pointIndex);
        if (Brush != null) walked += MathHelper.PlanarDistance(CurrentPoint, Brush.Position);
        return Math.Clamp(walked / (total - Eps), 0f, 1f);
    }

    /// <summary>Turns the pen along the segment it is on, when the painter asks for that.</summary>
    private void UpdateAngle()
    {
        if (TracePainter is not { SetBrushAngleFollowPath: true } || Brush == null || !HasSegments) return;
        var c = CurrentPoint;
        var n = NextPoint;
        if (Vector3.Distance(c, n) <= 1e-4f) return;
        var angles = Brush.LocalEulerAngles;
        Brush.LocalEulerAngles = new Vector3(angles.X, angles.Y, PathAngle(c, n));
    }

    private void UpdateBrushMoverAngle()
    {
        if (BrushMover == null || TracePainter == null) return;
        if (TracePainter.SetBrushAngleFollowPath && HasSegments) BrushMover.EnableFollowingPath(PathAngle(CurrentPoint, NextPoint));
        else BrushMover.DisableFollowingPath();
    }

    private float PathAngle(Vector3 c, Vector3 n) =>
        MathF.Atan2(c.Y - n.Y, c.X - n.X) * 57.29578f + (TracePainter?.BrushAngleOffset ?? 0f);
}
