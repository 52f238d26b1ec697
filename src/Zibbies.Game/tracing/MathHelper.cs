using System.Numerics;

namespace Zibbies.Game.Tracing;

/// <summary>The small pieces of plane geometry the trace judge and the figure sampling share.</summary>
public static class MathHelper
{
    private const float ZeroLength = 1e-5f;
    private const float ZeroComponent = 1e-6f;

    /// <summary>
    /// Two points on the line through <paramref name="v1"/> square to the segment v1–v2; with
    /// <see cref="HalfSpace"/> they split the plane into "not yet past v1" and "past v1".
    /// </summary>
    public static Vector2[] GetPerpendiculars(Vector2 v1, Vector2 v2)
    {
        var d = v1 - v2;
        var p = d.Length() * new Vector2(d.Y, -d.X);
        return [v1 + p, v1 - p];
    }

    /// <summary>Whether <paramref name="v3"/> lies strictly on the left of the directed line v2 → v1.</summary>
    public static bool HalfSpace(Vector2 v1, Vector2 v2, Vector2 v3) =>
        (v1.Y - v2.Y) * (v3.X - v2.X) - (v1.X - v2.X) * (v3.Y - v2.Y) > 0f;

    /// <summary>Signed distance from <paramref name="linePoint"/> to the projection of the point on the line.</summary>
    public static float NearestPointOnLine(Vector3 linePoint, Vector3 lineDir, Vector3 point)
    {
        var u = lineDir.Length() <= ZeroLength ? Vector3.Zero : Vector3.Normalize(lineDir);
        return Vector3.Dot(point - linePoint, u);
    }

    /// <summary>The point of the segment start–end nearest to the point.</summary>
    public static Vector3 NearestPointOnFiniteLine(Vector3 start, Vector3 end, Vector3 point)
    {
        var length = Vector3.Distance(start, end);
        if (length <= ZeroLength) return start;
        var u = (end - start) / length;
        var t = Math.Clamp(Vector3.Dot(point - start, u), 0f, length);
        return start + u * t;
    }

    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }

    /// <summary>Keeps a scale usable as a divisor and as a mapping: a zero component becomes ±1e-6.</summary>
    public static Vector3 GetNonZeroVector(Vector3 point) =>
        new(GetNonZeroValue(point.X), GetNonZeroValue(point.Y), GetNonZeroValue(point.Z));

    public static float GetNonZeroValue(float value) =>
        MathF.Abs(value) > ZeroComponent ? value : value >= 0f ? ZeroComponent : -ZeroComponent;

    /// <summary>
    /// How finely a curve is sampled: half the sum of a few squared spans of its control polygon, from 16 to 64
    /// segments. Squared lengths keep it cheap; small curves all get the minimum.
    /// </summary>
    public static int GetCurveSegmentsCount(Curve curve)
    {
        var s = (Vector3.DistanceSquared(curve.Start, curve.End)
            + Vector3.DistanceSquared(curve.StartTangent, curve.End)
            + Vector3.DistanceSquared(curve.StartTangent, curve.Start)
            + Vector3.DistanceSquared(curve.EndTangent, curve.StartTangent)) / 2f;
        return (int)Math.Clamp(s, 16f, 64f);
    }

    public static Vector3 TransformPoint(Vector3 point, Quaternion rotation, Vector3 scale, Vector3 position) =>
        position + Vector3.Transform(scale * point, rotation);

    /// <summary>Length of a polyline in the plane: z plays no part in how far a finger has travelled.</summary>
    public static float PlanarLength(Vector3[] points, int lastIndex)
    {
        var length = 0f;
        for (var i = 1; i <= lastIndex && i < points.Length; i++) length += PlanarDistance(points[i - 1], points[i]);
        return length;
    }

    public static float PlanarDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}
