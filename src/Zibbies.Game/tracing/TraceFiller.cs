using System.Numerics;
using Zibbies.Engine;

namespace Zibbies.Game.Tracing;

/// <summary>
/// Paints a figure up to a fraction of its length by itself: the automatic opponent of a race, or a
/// demonstration. Going forward it stamps only the stretch since the last update, so a fill that advances every
/// frame costs a few stamps a frame; going back (or after a new layout) it wipes the mask and redraws the path
/// from the start. Either way the path is split into separate polylines wherever the pen would have been lifted.
/// </summary>
public sealed class TraceFiller : Component
{
    public const float Eps = 0.005f;

    public TracePainter? TracePainter;
    public GeometryContainer? GeometryContainer;

    private readonly List<Vector2> collected = [];
    private GeometryRange[] geometryRanges = [];
    private bool inited;
    private float drawnLength = -1f;
    private int drawnGeometry;
    private int drawnPoint;
    private Vector2 drawnFront;
    private TracePainter? drawnPainter;
    private List<GeometryData>? drawnSegments;
    private int geometryIndex;
    private int pointIndex;

    private List<GeometryData> Segments => GeometryContainer?.SegmentsData ?? [];

    public int LastGeometryIndex => Segments.Count - 1;

    public int GeometryIndex => geometryIndex;

    public int PointIndex => pointIndex;

    public Vector3 CurrentPoint => Segments[geometryIndex].Points[pointIndex];

    public Vector3 NextPoint
    {
        get
        {
            var points = Segments[geometryIndex].Points;
            if (pointIndex < points.Length - 1) return points[pointIndex + 1];
            if (geometryIndex < LastGeometryIndex) return Segments[geometryIndex + 1].Points[1];
            return Segments[LastGeometryIndex].Points[^1];
        }
    }

    /// <summary>Measures the figure again (after it was rebuilt for a new layout).</summary>
    public void Init()
    {
        geometryRanges = GeometryRange.Build(Segments);
        inited = true;
        drawnLength = -1f;
    }

    public void UpdateProgress(float progress) => UpdateProgress(progress, out _, out _);

    public void UpdateProgress(float progress, out int geometry, out int point)
    {
        if (!inited) Init();
        geometry = 0;
        point = 0;
        if (geometryRanges.Length == 0 || Segments.Count != geometryRanges.Length) return;
        var target = Math.Clamp(progress, 0f, 1f) * geometryRanges[^1].End;
        pointIndex = 0;
        var stroke = Array.FindIndex(geometryRanges, r => r.Start <= target && target < r.End);
        if (stroke < 0) stroke = geometryRanges.Length - 1;
        var points = Segments[stroke].Points;
        var front = points[0];
        var c = geometryRanges[stroke].Start;
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var d = MathHelper.PlanarDistance(points[i], points[i + 1]);
            if (c < target && target - Eps <= c + d)
            {
                front = d > 0f ? points[i] + (points[i + 1] - points[i]) * ((target - c) / d) : points[i + 1];
                pointIndex = i;
            }
            c += d;
        }
        geometryIndex = stroke;
        geometry = stroke;
        point = pointIndex;

        // Another figure or painter (a rebuilt layout, a new demo figure) has none of the path drawn yet.
        var sameCanvas = ReferenceEquals(drawnPainter, TracePainter) && ReferenceEquals(drawnSegments, Segments);
        if (sameCanvas && drawnLength >= 0f && target >= drawnLength) DrawOn(stroke, front.XY());
        else Redraw(stroke, front.XY());
        drawnPainter = TracePainter;
        drawnSegments = Segments;
        drawnLength = target;
        drawnGeometry = stroke;
        drawnPoint = pointIndex;
        drawnFront = front.XY();
    }

    private void Redraw(int stroke, Vector2 front)
    {
        if (TracePainter != null) TracePainter.Renderer.isFirstFrame = true;
        collected.Clear();
        for (var s = 0; s <= stroke; s++)
        {
            if (s > 0 && !Segments[s].Object.ShouldContinue) DrawCollected(null);
            var strokePoints = Segments[s].Points;
            var last = s < stroke ? strokePoints.Length - 1 : pointIndex;
            for (var i = 0; i <= last; i++) collected.Add(strokePoints[i].XY());
            if (s == stroke) collected.Add(front);
        }
        DrawCollected(front);
    }

    /// <summary>Stamps the path from where the last update left the pen to <paramref name="front"/>, lifting where the strokes do.</summary>
    private void DrawOn(int stroke, Vector2 front)
    {
        collected.Clear();
        collected.Add(drawnFront);
        for (var s = drawnGeometry; s <= stroke; s++)
        {
            if (s > drawnGeometry && !Segments[s].Object.ShouldContinue) DrawCollected(null);
            var strokePoints = Segments[s].Points;
            var first = s == drawnGeometry ? drawnPoint + 1 : 0;
            var last = s < stroke ? strokePoints.Length - 1 : pointIndex;
            for (var i = first; i <= last; i++) collected.Add(strokePoints[i].XY());
        }
        DrawCollected(front);
    }

    /// <summary>Paints every stroke before <paramref name="geometry"/> and parks the brush at its start.</summary>
    public void UpdateGeometryProgress(int geometry)
    {
        if (!inited) Init();
        if (Segments.Count == 0) return;
        geometry = Math.Clamp(geometry, 0, LastGeometryIndex);
        geometryIndex = geometry;
        pointIndex = 0;
        drawnLength = -1f;
        if (TracePainter != null) TracePainter.Renderer.isFirstFrame = true;
        collected.Clear();
        for (var s = 0; s < geometry; s++)
        {
            if (s > 0 && !Segments[s].Object.ShouldContinue) DrawCollected(null);
            foreach (var p in Segments[s].Points) collected.Add(p.XY());
        }
        DrawCollected(null);
        PlaceBrush(Segments[geometry].Points[0].XY());
    }

    private void DrawCollected(Vector2? extra)
    {
        if (extra is { } e) collected.Add(e);
        if (collected.Count == 0) return;
        PlaceBrush(collected[^1]);
        // A single point is a pen resting where the last update left it: nothing new to stamp.
        if (collected.Count > 1) TracePainter?.AddToRenderQueue([.. collected]);
        collected.Clear();
    }

    private void PlaceBrush(Vector2 position)
    {
        var brush = TracePainter?.BrushObject;
        if (brush == null) return;
        brush.Position = new Vector3(position, brush.Position.Z);
        if (TracePainter is not { SetBrushAngleFollowPath: true } || Segments.Count == 0) return;
        var c = CurrentPoint;
        var n = NextPoint;
        var angles = brush.LocalEulerAngles;
        var angle = MathF.Atan2(c.Y - n.Y, c.X - n.X) * 57.29578f + TracePainter.BrushAngleOffset;
        brush.LocalEulerAngles = new Vector3(angles.X, angles.Y, angle);
    }
}
