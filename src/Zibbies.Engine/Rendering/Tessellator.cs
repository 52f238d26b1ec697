/*
 * Converts outlines, shapes and strokes into independent triangles, three consecutive vertices
 * each. The methods append to the caller's list without clearing it, so several shapes can share
 * one list and the caller decides when to empty it. They keep no state and work in whatever units
 * the input uses: ShapeRenderer passes local units, LineRenderer screen pixels. Rounded rectangles
 * end in ConvexFan, while Polyline builds its strip from Quad and its discs from Ellipse.
 */
using System.Numerics;

namespace Zibbies.Engine.Rendering;

/// <summary>Turns shapes and polylines into triangle lists.</summary>
public static class Tessellator
{
    /// <summary>
    /// Emits one wedge from the centre per segment, with at least 8 segments; 40 segments give 120
    /// vertices.
    /// </summary>
    public static void Ellipse(List<Vector2> output, Vector2 centre, Vector2 radii, int segments)
    {
        segments = Math.Max(8, segments);
        for (var i = 0; i < segments; i++)
        {
            var a0 = i * MathF.Tau / segments;
            var a1 = (i + 1) * MathF.Tau / segments;
            output.Add(centre);
            output.Add(centre + new Vector2(MathF.Cos(a0) * radii.X, MathF.Sin(a0) * radii.Y));
            output.Add(centre + new Vector2(MathF.Cos(a1) * radii.X, MathF.Sin(a1) * radii.Y));
        }
    }

    /// <summary>
    /// Splits the sweep into equal steps and joins inner and outer edge with a quad per step. A
    /// 90-degree sweep in 9 segments advances 10 degrees at a time; the default sweep ends where it
    /// began.
    /// </summary>
    public static void Ring(List<Vector2> output, Vector2 centre, float inner, float outer, int segments, float startDegrees = 0f, float sweepDegrees = 360f)
    {
        segments = Math.Max(8, segments);
        for (var i = 0; i < segments; i++)
        {
            var a0 = (startDegrees + sweepDegrees * i / segments) * MathUtil.Deg2Rad;
            var a1 = (startDegrees + sweepDegrees * (i + 1) / segments) * MathUtil.Deg2Rad;
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            Quad(output, centre + d0 * inner, centre + d0 * outer, centre + d1 * outer, centre + d1 * inner);
        }
    }

    public static void Rectangle(List<Vector2> output, RectF rect) =>
        Quad(output, new Vector2(rect.X, rect.Y), new Vector2(rect.XMax, rect.Y), new Vector2(rect.XMax, rect.YMax), new Vector2(rect.X, rect.YMax));

    public static void RoundedRectangle(List<Vector2> output, RectF rect, float radius, int cornerSegments = 6)
    {
        // Limits the radius to half the shorter side so that corners cannot overlap: a 4 by 2
        // rectangle with radius 3 gets radius 1 and semicircular ends.
        radius = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2f);
        if (radius <= 0f)
        {
            Rectangle(output, rect);
            return;
        }
        var outline = new List<Vector2>(cornerSegments * 4 + 4);
        void Corner(Vector2 c, float startDegrees)
        {
            // Includes both ends of the arc, so 6 segments give 7 points per corner and 28 in the
            // outline.
            for (var i = 0; i <= cornerSegments; i++)
            {
                var a = (startDegrees + 90f * i / cornerSegments) * MathUtil.Deg2Rad;
                outline.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
            }
        }
        // The corners run counter-clockwise with y up, each arc starting where the straight edge
        // from the previous one ends. Another order would make the outline cross itself.
        Corner(new Vector2(rect.XMax - radius, rect.Y + radius), 270f);
        Corner(new Vector2(rect.XMax - radius, rect.YMax - radius), 0f);
        Corner(new Vector2(rect.X + radius, rect.YMax - radius), 90f);
        Corner(new Vector2(rect.X + radius, rect.Y + radius), 180f);
        ConvexFan(output, outline);
    }

    public static void Star(List<Vector2> output, Vector2 centre, float outer, float inner, int points)
    {
        points = Math.Max(3, points);
        for (var i = 0; i < points * 2; i++)
        {
            // Begins at 90 degrees, straight up when y points up, and moves half a point per step:
            // 5 points give 10 wedges of 36 degrees. Even steps start at a tip, odd ones at a
            // notch.
            var a0 = (90f + i * 180f / points) * MathUtil.Deg2Rad;
            var a1 = (90f + (i + 1) * 180f / points) * MathUtil.Deg2Rad;
            var r0 = i % 2 == 0 ? outer : inner;
            var r1 = i % 2 == 0 ? inner : outer;
            output.Add(centre);
            output.Add(centre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * r0);
            output.Add(centre + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * r1);
        }
    }

    /// <summary>Fan triangulation: exact for convex outlines, good enough for star-shaped ones around the first point's centroid.</summary>
    public static void ConvexFan(List<Vector2> output, IReadOnlyList<Vector2> outline)
    {
        if (outline.Count < 3) return;
        var centre = Vector2.Zero;
        foreach (var p in outline) centre += p;
        // The average of the outline's points serves as the hub of the fan.
        centre /= outline.Count;
        for (var i = 0; i < outline.Count; i++)
        {
            output.Add(centre);
            output.Add(outline[i]);
            output.Add(outline[(i + 1) % outline.Count]);
        }
    }

    /// <summary>Ear-clipping triangulation for simple (possibly concave) polygons.</summary>
    public static void Polygon(List<Vector2> output, IReadOnlyList<Vector2> outline)
    {
        var n = outline.Count;
        if (n < 3) return;
        var indices = new List<int>(n);
        var area = 0f;
        for (var i = 0; i < n; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % n];
            // Sums twice the signed area, which is positive for counter-clockwise outlines with y
            // up.
            area += a.X * b.Y - b.X * a.Y;
        }
        // Reverses clockwise outlines, because the corner and containment tests below expect
        // counter-clockwise order.
        for (var i = 0; i < n; i++) indices.Add(area >= 0 ? i : n - 1 - i);
        var guard = 0;
        while (indices.Count > 3 && guard++ < n * n)
        {
            var clipped = false;
            for (var i = 0; i < indices.Count; i++)
            {
                var prev = outline[indices[(i + indices.Count - 1) % indices.Count]];
                var cur = outline[indices[i]];
                var next = outline[indices[(i + 1) % indices.Count]];
                // Only a left turn can be an ear; a straight or inward corner is skipped.
                if (Cross(cur - prev, next - cur) <= 0f) continue;
                var inside = false;
                for (var j = 0; j < indices.Count && !inside; j++)
                {
                    var p = outline[indices[j]];
                    // InTriangle counts the border as inside, so the triangle's own corners would
                    // block every ear. Comparing positions also skips repeated points at those
                    // corners.
                    if (p == prev || p == cur || p == next) continue;
                    inside = InTriangle(p, prev, cur, next);
                }
                if (inside) continue;
                output.Add(prev);
                output.Add(cur);
                output.Add(next);
                // Removing the tip leaves a smaller polygon, and the search restarts because its
                // neighbours now form different corners.
                indices.RemoveAt(i);
                clipped = true;
                break;
            }
            // A pass without an ear would repeat unchanged, so it ends here with the triangles
            // found so far.
            if (!clipped) break;
        }
        if (indices.Count == 3)
        {
            output.Add(outline[indices[0]]);
            output.Add(outline[indices[1]]);
            output.Add(outline[indices[2]]);
        }
    }

    /// <summary>
    /// A thick polyline: mitred joins (bevelled where the turn is sharp), optional round caps on open ends.
    /// Each point costs a few triangles, so long traced strokes stay cheap.
    /// </summary>
    public static void Polyline(List<Vector2> output, ReadOnlySpan<Vector2> points, float width, bool closed, bool roundCaps)
    {
        if (points.Length < 2 || width <= 0f) return;
        var half = width / 2f;
        var count = points.Length;
        // A closed line has one more segment, from the last point back to the first.
        var segments = closed ? count : count - 1;
        Vector2 previousLeft = default, previousRight = default;
        var havePrevious = false;
        // One step more than there are segments: a closed line of 4 points visits 0, 1, 2, 3 and 0
        // again, which fills the closing segment.
        for (var i = 0; i <= segments; i++)
        {
            var index = i % count;
            if (!closed && i == segments) index = count - 1;
            var incoming = closed || index > 0 ? SegmentNormal(points, (index - 1 + count) % count) : Vector2.Zero;
            var outgoing = closed || index < count - 1 ? SegmentNormal(points, index) : Vector2.Zero;
            // An open end or a repeated point has no normal on one side, so it borrows the other
            // side's.
            if (incoming == Vector2.Zero) incoming = outgoing;
            if (outgoing == Vector2.Zero) outgoing = incoming;
            var miter = incoming + outgoing;
            var miterLength = miter.Length();
            Vector2 offset;
            // With unit normals this is the cosine of half the turn angle: 1 when straight, about
            // 0.71 at a right angle. Below 0.5 the turn exceeds 120 degrees.
            var dot = miterLength < 1e-6f ? 0f : Vector2.Dot(miter / miterLength, outgoing);
            if (miterLength < 1e-6f || dot < 0.5f)
            {
                // A very sharp turn: bevel it and round it off so it does not spike.
                offset = outgoing * half;
                Ellipse(output, points[index], new Vector2(half, half), 10);
            }
            else
            {
                // Lengthens the offset so both edges keep their distance from the centre line. At
                // a right angle with width 2 it is 1 / 0.71, about 1.41; the 0.5 limit caps it at
                // twice the half width.
                offset = miter / miterLength * (half / dot);
            }
            var left = points[index] + offset;
            var right = points[index] - offset;
            if (havePrevious) Quad(output, previousLeft, left, right, previousRight);
            previousLeft = left;
            previousRight = right;
            havePrevious = true;
        }
        if (!closed && roundCaps)
        {
            // Wider lines get smoother caps: width 12 uses the minimum of 8 segments, 45 uses 15,
            // and 60 or more uses 20.
            var capSegments = Math.Clamp((int)(width / 3f), 8, 20);
            Ellipse(output, points[0], new Vector2(half, half), capSegments);
            Ellipse(output, points[count - 1], new Vector2(half, half), capSegments);
        }
    }

    /// <summary>
    /// Returns the unit normal to the left of the segment (with y up), or zero for one too short to
    /// have a direction, which avoids dividing by zero.
    /// </summary>
    private static Vector2 SegmentNormal(ReadOnlySpan<Vector2> points, int i)
    {
        var d = points[(i + 1) % points.Length] - points[i];
        var length = d.Length();
        return length < 1e-6f ? Vector2.Zero : new Vector2(-d.Y, d.X) / length;
    }

    /// <summary>
    /// Splits the quad along its a-c diagonal, so the corners must be given in order around the
    /// edge.
    /// </summary>
    public static void Quad(List<Vector2> output, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        output.Add(a);
        output.Add(b);
        output.Add(c);
        output.Add(a);
        output.Add(c);
        output.Add(d);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Expects a, b, c counter-clockwise: the point is then on or left of all three edges when it
    /// is inside.
    /// </summary>
    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var d1 = Cross(b - a, p - a);
        var d2 = Cross(c - b, p - b);
        var d3 = Cross(a - c, p - c);
        return d1 >= 0 && d2 >= 0 && d3 >= 0;
    }
}
