using System.Numerics;

namespace Zibbies.Game.Minigames.LineTracing;

/// <summary>
/// A smooth open path in the xy plane through a list of waypoints: one cubic Bézier per pair of neighbours, its
/// handles taken from the neighbours on either side so the path turns without corners. Sampled once into short
/// straight pieces, it answers the point and direction at a fraction of its length and the point nearest a
/// position.
/// </summary>
public sealed class BezierPath
{
    public const int SamplesPerSegment = 24;

    private readonly Vector2[] vertices;
    private readonly float[] distances;

    public BezierPath(IReadOnlyList<Vector2> waypoints)
    {
        if (waypoints.Count == 0) throw new ArgumentException("A path needs at least one waypoint.", nameof(waypoints));
        var points = new List<Vector2> { waypoints[0] };
        for (var i = 0; i + 1 < waypoints.Count; i++)
        {
            var before = waypoints[Math.Max(0, i - 1)];
            var from = waypoints[i];
            var to = waypoints[i + 1];
            var after = waypoints[Math.Min(waypoints.Count - 1, i + 2)];
            var handleOut = from + (to - before) / 6f;
            var handleIn = to - (after - from) / 6f;
            for (var s = 1; s <= SamplesPerSegment; s++) points.Add(Cubic(from, handleOut, handleIn, to, (float)s / SamplesPerSegment));
        }
        vertices = [.. points];
        distances = new float[vertices.Length];
        for (var i = 1; i < vertices.Length; i++) distances[i] = distances[i - 1] + Vector2.Distance(vertices[i - 1], vertices[i]);
    }

    public float Length => distances[^1];

    public IReadOnlyList<Vector2> Vertices => vertices;

    /// <summary>
    /// The point at <paramref name="fraction"/> of the length: 0 is the start and exactly 1 the end; a fraction past
    /// the end wraps round to the start (1.25 is a quarter of the way), one before the start stays at the start.
    /// </summary>
    public Vector2 PointAt(float fraction)
    {
        var (index, share) = Locate(Wrap(fraction));
        return index >= vertices.Length - 1 ? vertices[^1] : Vector2.Lerp(vertices[index], vertices[index + 1], share);
    }

    /// <summary>The unit direction of travel at <paramref name="fraction"/>, clamped to the path's two ends.</summary>
    public Vector2 DirectionAt(float fraction)
    {
        if (vertices.Length < 2) return Vector2.UnitX;
        var (index, _) = Locate(Math.Clamp(fraction, 0f, 1f));
        index = Math.Min(index, vertices.Length - 2);
        var piece = vertices[index + 1] - vertices[index];
        return piece.LengthSquared() > 0f ? Vector2.Normalize(piece) : Vector2.UnitX;
    }

    /// <summary>The angle of <see cref="DirectionAt"/> in degrees, counter-clockwise from +x.</summary>
    public float AngleAt(float fraction)
    {
        var direction = DirectionAt(fraction);
        return MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI;
    }

    public Vector2 ClosestPoint(Vector2 position) => Closest(position).Point;

    public float ClosestFraction(Vector2 position) => Closest(position).Fraction;

    /// <summary>The point of the path nearest <paramref name="position"/> and its fraction of the length.</summary>
    public (Vector2 Point, float Fraction) Closest(Vector2 position)
    {
        if (vertices.Length < 2 || Length <= 0f) return (vertices[0], 0f);
        var best = vertices[0];
        var bestDistance = float.PositiveInfinity;
        var bestAlong = 0f;
        for (var i = 0; i + 1 < vertices.Length; i++)
        {
            var a = vertices[i];
            var piece = vertices[i + 1] - a;
            var lengthSquared = piece.LengthSquared();
            var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(position - a, piece) / lengthSquared, 0f, 1f) : 0f;
            var point = a + piece * t;
            var distance = Vector2.DistanceSquared(point, position);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = point;
            bestAlong = distances[i] + (distances[i + 1] - distances[i]) * t;
        }
        return (best, bestAlong / Length);
    }

    private static float Wrap(float fraction)
    {
        if (fraction <= 0f) return 0f;
        if (fraction <= 1f) return fraction;
        return fraction - MathF.Floor(fraction);
    }

    /// <summary>The piece holding the given share of the length and how far along that piece it lies.</summary>
    private (int Index, float Share) Locate(float fraction)
    {
        if (vertices.Length < 2 || Length <= 0f) return (0, 0f);
        var target = fraction * Length;
        if (target >= Length) return (vertices.Length - 1, 0f);
        var index = Array.BinarySearch(distances, target);
        if (index < 0) index = ~index - 1;
        index = Math.Clamp(index, 0, vertices.Length - 2);
        var span = distances[index + 1] - distances[index];
        return (index, span > 0f ? (target - distances[index]) / span : 0f);
    }

    private static Vector2 Cubic(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t)
    {
        var u = 1f - t;
        return u * u * u * a + 3f * u * u * t * b + 3f * u * t * t * c + t * t * t * d;
    }
}
