using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using NVector2 = System.Numerics.Vector2;
using Settings = nkast.Aether.Physics2D.Settings;

namespace Zibbies.Engine.Physics;

/// <summary>
/// Rewrites a convex polygon shape's corners and normals in place, giving exactly the corners, order and mass
/// that <see cref="ShapeMath.ToVertices"/>, <see cref="ShapeMath.AddConvexPieces"/> and the library's polygon
/// constructor would give for the same outline. A card that turns or pulses changes its shape on every step;
/// building a new shape and fixture each time cost about a kilobyte per collider per step.
/// </summary>
internal static class PolygonReshape
{
    private const float MinArea = ShapeMath.MinSize * ShapeMath.MinSize;

    /// <summary>False (shape untouched) when the outline would not become one convex piece with the shape's corner count.</summary>
    public static bool TryApply(PolygonShape shape, ReadOnlySpan<NVector2> localPoints, NVector2 offset, in Matrix4x4 toBody, float radius)
    {
        var max = Settings.MaxPolygonVertices;
        if (localPoints.Length > max) return false;
        Span<AVector2> buffer = stackalloc AVector2[max];
        var count = 0;
        foreach (var local in localPoints)
        {
            var p = NVector2.Transform(local + offset, toBody).ToAether();
            if (count == 0 || (buffer[count - 1] - p).LengthSquared() > MinArea) buffer[count++] = p;
        }
        if (count > 1 && (buffer[0] - buffer[count - 1]).LengthSquared() <= MinArea) count--;
        var polygon = buffer[..count];
        if (count < 3 || MathF.Abs(SignedArea(polygon)) < MinArea) return false;
        if (!(SignedArea(polygon) > 0f)) polygon.Reverse();
        if (!IsConvex(polygon)) return false;
        // The library's constructor runs the same counter-clockwise check again on three corners, a hull on more.
        if (Settings.UseConvexHullPolygons && count <= 3 && !(SignedArea(polygon) > 0f)) polygon.Reverse();
        Span<int> order = stackalloc int[max];
        var corners = Settings.UseConvexHullPolygons && count > 3 ? HullOrder(polygon, order) : Identity(count, order);
        if (corners != shape.Vertices.Count || corners != shape.Normals.Count) return false;
        for (var i = 0; i < corners; i++) shape.Vertices[i] = polygon[order[i]];
        for (var i = 0; i < corners; i++)
        {
            var edge = shape.Vertices[i + 1 < corners ? i + 1 : 0] - shape.Vertices[i];
            var normal = new AVector2(edge.Y, -edge.X);
            normal.Normalize();
            shape.Normals[i] = normal;
        }
        // Setting the radius recomputes the shape's mass from the new corners.
        shape.Radius = radius;
        return true;
    }

    /// <summary>The same sums in the same order as the library's signed area, so the checks above agree with it.</summary>
    private static float SignedArea(ReadOnlySpan<AVector2> polygon)
    {
        var sum = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            sum += a.X * b.Y;
            sum -= a.Y * b.X;
        }
        return sum / 2f;
    }

    private static bool IsConvex(ReadOnlySpan<AVector2> polygon)
    {
        if (polygon.Length == 3) return true;
        for (var i = 0; i < polygon.Length; i++)
        {
            var next = i + 1 < polygon.Length ? i + 1 : 0;
            var edge = polygon[next] - polygon[i];
            for (var j = 0; j < polygon.Length; j++)
            {
                if (j == i || j == next) continue;
                var toOther = polygon[j] - polygon[i];
                if (edge.X * toOther.Y - edge.Y * toOther.X <= 0f) return false;
            }
        }
        return true;
    }

    private static int Identity(int count, Span<int> order)
    {
        for (var i = 0; i < count; i++) order[i] = i;
        return count;
    }

    /// <summary>The library's gift-wrapping walk: from the right-most (then lowest) corner, always to the outermost next one.</summary>
    private static int HullOrder(ReadOnlySpan<AVector2> points, Span<int> order)
    {
        var start = 0;
        var startX = points[0].X;
        for (var i = 1; i < points.Length; i++)
        {
            var x = points[i].X;
            if (x > startX || (x == startX && points[i].Y < points[start].Y))
            {
                start = i;
                startX = x;
            }
        }
        var count = 0;
        var current = start;
        int next;
        do
        {
            // A polygon that passed the convexity test closes the walk within its own corner count.
            if (count == order.Length) return -1;
            order[count] = current;
            next = 0;
            for (var j = 1; j < points.Length; j++)
            {
                if (next == current)
                {
                    next = j;
                    continue;
                }
                var a = points[next] - points[order[count]];
                var b = points[j] - points[order[count]];
                var cross = a.X * b.Y - a.Y * b.X;
                if (cross < 0f) next = j;
                if (cross == 0f && b.LengthSquared() > a.LengthSquared()) next = j;
            }
            count++;
            current = next;
        }
        while (next != start);
        return count;
    }
}
