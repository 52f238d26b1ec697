using System.Collections;
using System.Numerics;
using Zibbies.Engine;

namespace Zibbies.Game.Tracing;

/// <summary>
/// One traceable figure: its strokes in tracing order, and those strokes sampled into world point lists that the
/// judge, the painter and the filler walk. Sampling happens on enable, on the first frames (the layout may settle
/// late) and when someone raises <see cref="UpdateSegmentsData"/>, never per touch.
/// </summary>
public sealed class GeometryContainer : Component
{
    public List<Geometry?> Objects = [];

    public List<GeometryData> SegmentsData = [];

    /// <summary>Raised by anyone who moved or rescaled the figure: the points are rebuilt on the next frame.</summary>
    public bool UpdateSegmentsData = true;

    protected override void Awake() => UpdateSegmentsData = true;

    protected override void OnEnable() => UpdateSegments();

    protected override void Start() => StartRoutine(UpdateAfterLayout());

    protected override void Update()
    {
        if (!UpdateSegmentsData) return;
        UpdateSegmentsData = false;
        UpdateSegments();
    }

    /// <summary>Samples every stroke again from the container's current placement; the old list is replaced, not edited.</summary>
    public void UpdateSegments()
    {
        var rotation = Transform.Rotation;
        var scale = MathHelper.GetNonZeroVector(Transform.LocalScale);
        var position = Transform.Position;
        Vector3 ToWorld(Vector3 local) => MathHelper.TransformPoint(local, rotation, scale, position);

        var sampled = new List<GeometryData>(Objects.Count);
        foreach (var stroke in Objects)
        {
            if (stroke == null) continue;
            switch (stroke.CurveType)
            {
                case Geometry.Type.Curve when stroke is Curve curve:
                    sampled.Add(new GeometryData(curve, SampleCurve(curve, ToWorld)));
                    break;
                case Geometry.Type.Line or Geometry.Type.Dot:
                    sampled.Add(new GeometryData(stroke, [ToWorld(stroke.Start), ToWorld(stroke.End)]));
                    break;
            }
        }
        SegmentsData = sampled;
    }

    private static Vector3[] SampleCurve(Curve curve, Func<Vector3, Vector3> toWorld)
    {
        var start = toWorld(curve.Start);
        var startTangent = toWorld(curve.StartTangent);
        var endTangent = toWorld(curve.EndTangent);
        var end = toWorld(curve.End);
        var segments = MathHelper.GetCurveSegmentsCount(curve);
        var points = new Vector3[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            points[i] = MathHelper.CalculateCubicBezierPoint((float)i / segments, start, startTangent, endTangent, end);
        }
        return points;
    }

    private IEnumerator UpdateAfterLayout()
    {
        yield return null;
        UpdateSegments();
    }
}
