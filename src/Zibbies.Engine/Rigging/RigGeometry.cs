/*
 * Builds outlines as point lists and turns them into flat triangle lists, three vertices per
 * triangle. A path builder makes the outline, Clean strips points that add no shape, then Fill
 * covers the inside and Band draws a line of some width along it. Closed paths don't repeat their
 * first point; the later steps wrap round by index instead. BoundsOf and Transform work on the
 * finished triangles. The class holds no state, so the order of calls matters only through the
 * lists passed along.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.Rigging;

/// <summary>Outline paths and their triangles for rig shapes; runs while rigs are authored, never per frame.</summary>
internal static class RigGeometry
{
    /// <summary>
    /// Starts at the right-hand end and steps by equal angles; 4 segments at size 2 by 2 give
    /// (1,0), (0,1), (-1,0), (0,-1).
    /// </summary>
    public static List<Vector2> EllipsePath(Vector2 size, int segments)
    {
        var path = new List<Vector2>(segments);
        for (var i = 0; i < segments; i++)
        {
            var a = i * MathF.Tau / segments;
            path.Add(new Vector2(MathF.Cos(a) * size.X / 2f, MathF.Sin(a) * size.Y / 2f));
        }
        return path;
    }

    public static List<Vector2> RoundedRectPath(Vector2 size, float radius, int cornerSegments = 6)
    {
        var half = size / 2f;
        // Limits the radius to half the shorter side so corners can't overlap: a 10 by 4 rectangle
        // asked for 5 gets 2. At radius 0 each corner emits the same point repeatedly, which Clean
        // later drops.
        radius = MathF.Max(0f, MathF.Min(radius, MathF.Min(half.X, half.Y)));
        var path = new List<Vector2>((cornerSegments + 1) * 4);
        void Corner(Vector2 centre, float startDegrees)
        {
            for (var i = 0; i <= cornerSegments; i++)
            {
                var a = (startDegrees + 90f * i / cornerSegments) * MathUtil.Deg2Rad;
                path.Add(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
            }
        }
        // The four arcs run on from each other in increasing angle, so the straight sides arise
        // simply from joining one arc's last point to the next arc's first.
        Corner(new Vector2(half.X - radius, -half.Y + radius), 270f);
        Corner(new Vector2(half.X - radius, half.Y - radius), 0f);
        Corner(new Vector2(-half.X + radius, half.Y - radius), 90f);
        Corner(new Vector2(-half.X + radius, -half.Y + radius), 180f);
        return path;
    }

    public static List<Vector2> StarPath(int points, float outer, float inner)
    {
        points = Math.Max(3, points);
        var path = new List<Vector2>(points * 2);
        for (var i = 0; i < points * 2; i++)
        {
            // Starts at 90 degrees and alternates outer and inner vertices; 5 points give 10
            // vertices, 36 degrees apart.
            var a = (90f + i * 180f / points) * MathUtil.Deg2Rad;
            var r = i % 2 == 0 ? outer : inner;
            path.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
        return path;
    }

    /// <summary>A closed Catmull-Rom curve through the control points: soft, organic outlines from a few points.</summary>
    public static List<Vector2> SmoothClosed(IReadOnlyList<Vector2> control, int samplesPerSpan)
    {
        var n = control.Count;
        var path = new List<Vector2>(n * samplesPerSpan);
        for (var i = 0; i < n; i++)
        {
            var p0 = control[(i - 1 + n) % n];
            var p1 = control[i];
            var p2 = control[(i + 1) % n];
            var p3 = control[(i + 2) % n];
            // Stops short of the span's end, because the next span adds that point as its own
            // first sample.
            for (var s = 0; s < samplesPerSpan; s++) path.Add(CatmullRom(p0, p1, p2, p3, s / (float)samplesPerSpan));
        }
        return path;
    }

    /// <summary>An open Catmull-Rom curve through every control point, ends included.</summary>
    public static List<Vector2> SmoothOpen(IReadOnlyList<Vector2> control, int samplesPerSpan)
    {
        var n = control.Count;
        var path = new List<Vector2>((n - 1) * samplesPerSpan + 1);
        for (var i = 0; i < n - 1; i++)
        {
            // The ends have no neighbour beyond them, so the end point stands in for it.
            var p0 = control[Math.Max(0, i - 1)];
            var p1 = control[i];
            var p2 = control[i + 1];
            var p3 = control[Math.Min(n - 1, i + 2)];
            for (var s = 0; s < samplesPerSpan; s++) path.Add(CatmullRom(p0, p1, p2, p3, s / (float)samplesPerSpan));
        }
        // No span samples its own end, so the last control point is added here; 4 points at 8
        // samples give 25.
        path.Add(control[n - 1]);
        return path;
    }

    /// <summary>
    /// Gives p1 at t = 0 and p2 at t = 1, which is why the curve passes through its control points;
    /// p0 and p3 only affect how it bends between them.
    /// </summary>
    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    /// <summary>
    /// Pass convex only for outlines without dents, as a fan doesn't check for them; other outlines
    /// take the slower ear clipping.
    /// </summary>
    public static Vector2[] Fill(List<Vector2> path, bool convex)
    {
        var triangles = new List<Vector2>(path.Count * 3);
        if (convex) Tessellator.ConvexFan(triangles, path);
        else Triangulate(triangles, path);
        return triangles.ToArray();
    }

    /// <summary>
    /// Drops repeated and collinear points: curve sampling leaves many near a sharp tip, and they would stall
    /// ear clipping and leave a shape half filled.
    /// </summary>
    public static List<Vector2> Clean(List<Vector2> path)
    {
        var points = new List<Vector2>(path.Count);
        foreach (var p in path)
        {
            if (points.Count == 0 || Vector2.DistanceSquared(points[^1], p) > 1e-9f) points.Add(p);
        }
        while (points.Count > 3 && Vector2.DistanceSquared(points[0], points[^1]) <= 1e-9f) points.RemoveAt(points.Count - 1);
        for (var i = 0; i < points.Count && points.Count > 3;)
        {
            var prev = points[(i - 1 + points.Count) % points.Count];
            var next = points[(i + 1) % points.Count];
            // After a removal the index stays put, since the next point has moved into this slot.
            // The test also drops a point where the path doubles straight back. At least three
            // points are left if there were that many.
            if (MathF.Abs(Cross(points[i] - prev, next - points[i])) < 1e-9f) points.RemoveAt(i);
            else i++;
        }
        return points;
    }

    /// <summary>Ear clipping that always finishes: when no clean ear is left it cuts the most convex corner.</summary>
    private static void Triangulate(List<Vector2> output, List<Vector2> outline)
    {
        var n = outline.Count;
        if (n < 3) return;
        var area = 0f;
        // Sums to twice the signed area. A negative sum means the outline runs the other way, so
        // the indices are reversed below and a convex corner has a positive turn in either case.
        for (var i = 0; i < n; i++) area += Cross(outline[i], outline[(i + 1) % n]);
        var indices = new List<int>(n);
        for (var i = 0; i < n; i++) indices.Add(area >= 0f ? i : n - 1 - i);
        while (indices.Count > 3)
        {
            var ear = -1;
            var best = -1;
            var bestTurn = float.MinValue;
            for (var i = 0; i < indices.Count && ear < 0; i++)
            {
                var prev = outline[indices[(i + indices.Count - 1) % indices.Count]];
                var cur = outline[indices[i]];
                var next = outline[indices[(i + 1) % indices.Count]];
                var turn = Cross(cur - prev, next - cur);
                if (turn > bestTurn)
                {
                    bestTurn = turn;
                    best = i;
                }
                if (turn <= 0f) continue;
                var inside = false;
                for (var j = 0; j < indices.Count && !inside; j++)
                {
                    var p = outline[indices[j]];
                    // Compares positions rather than indices, so a repeated point lying on a
                    // corner of the ear doesn't block it.
                    if (p == prev || p == cur || p == next) continue;
                    inside = InTriangle(p, prev, cur, next);
                }
                if (!inside) ear = i;
            }
            // Cutting the best corner anyway removes one vertex per pass, so the loop ends and n
            // points give n - 2 triangles.
            if (ear < 0) ear = best;
            output.Add(outline[indices[(ear + indices.Count - 1) % indices.Count]]);
            output.Add(outline[indices[ear]]);
            output.Add(outline[indices[(ear + 1) % indices.Count]]);
            indices.RemoveAt(ear);
        }
        output.Add(outline[indices[0]]);
        output.Add(outline[indices[1]]);
        output.Add(outline[indices[2]]);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Expects corners with a positive turn; points on an edge count as inside.
    /// </summary>
    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;

    /// <summary>
    /// A band of the given width centred on a path. Gentle bends get mitred joins; sharp corners (leaf
    /// and flame tips) get a round join instead, so outlines never spike and tips look soft.
    /// </summary>
    public static Vector2[] Band(List<Vector2> path, float width, bool closed, bool roundCaps)
    {
        var n = path.Count;
        if (n < 2 || width <= 0f) return [];
        var half = width / 2f;
        var miter = new Vector2[n];
        var sharp = new bool[n];
        for (var i = 0; i < n; i++)
        {
            var hasPrev = closed || i > 0;
            var hasNext = closed || i < n - 1;
            var normalIn = hasPrev ? EdgeNormal(path[(i - 1 + n) % n], path[i]) : Vector2.Zero;
            var normalOut = hasNext ? EdgeNormal(path[i], path[(i + 1) % n]) : Vector2.Zero;
            // An open end borrows the normal of its only edge, so the band is cut square there and
            // the end is never marked sharp.
            if (!hasPrev) normalIn = normalOut;
            if (!hasNext) normalOut = normalIn;
            var cos = Vector2.Dot(normalIn, normalOut);
            // Below 0.6 the path turns by more than about 53 degrees.
            sharp[i] = cos < 0.6f;
            var sum = normalIn + normalOut;
            // When the path reverses, the two normals cancel and their sum can't be normalized.
            var normal = sum.LengthSquared() < 1e-10f ? normalOut : Vector2.Normalize(sum);
            // Lengthening by 1 / along keeps the band's width through the bend; the floor of 0.5
            // limits the join to twice the half width.
            var along = MathF.Max(0.5f, Vector2.Dot(normal, normalOut));
            miter[i] = normal * (half / along);
        }
        var triangles = new List<Vector2>(n * 6 + 96);
        var count = closed ? n : n - 1;
        for (var i = 0; i < count; i++)
        {
            var j = (i + 1) % n;
            var edge = EdgeNormal(path[i], path[j]) * half;
            if (edge == Vector2.Zero) continue;
            // At a sharp corner each quad ends square on its own edge normal, leaving a wedge open
            // on the outer side that the disc below fills.
            var start = sharp[i] ? edge : miter[i];
            var end = sharp[j] ? edge : miter[j];
            Tessellator.Quad(triangles, path[i] + start, path[j] + end, path[j] - end, path[i] - start);
        }
        for (var i = 0; i < n; i++)
        {
            var isEnd = !closed && (i == 0 || i == n - 1);
            // Open ends follow roundCaps alone; other points get a disc only when sharp.
            if (isEnd ? roundCaps : sharp[i]) Disc(triangles, path[i], half);
        }
        return triangles.ToArray();
    }

    private static void Disc(List<Vector2> output, Vector2 centre, float radius)
    {
        const int segments = 10;
        for (var s = 0; s < segments; s++)
        {
            var a0 = MathF.Tau * s / segments;
            var a1 = MathF.Tau * (s + 1) / segments;
            output.Add(centre);
            output.Add(centre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * radius);
            output.Add(centre + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * radius);
        }
    }

    private static Vector2 EdgeNormal(Vector2 a, Vector2 b)
    {
        var d = b - a;
        // Coinciding points have no direction; the zero result lets Band skip that edge instead of
        // spreading NaN.
        if (d.LengthSquared() < 1e-12f) return Vector2.Zero;
        d = Vector2.Normalize(d);
        return new Vector2(-d.Y, d.X);
    }

    public static RectF BoundsOf(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        // Only both being empty needs this exit; a stroke, for example, has no outline triangles
        // and is measured by its fill.
        if (a.Length == 0 && b.Length == 0) return default;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in a)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        foreach (var p in b)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return RectF.FromMinMax(min, max);
    }

    /// <summary>
    /// Fills a new array and leaves the input alone, so shapes can share triangles. Vertex order is
    /// kept, so a mirroring matrix flips the winding.
    /// </summary>
    public static Vector2[] Transform(Vector2[] points, in Matrix3x2 matrix)
    {
        var result = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++) result[i] = Vector2.Transform(points[i], matrix);
        return result;
    }
}
