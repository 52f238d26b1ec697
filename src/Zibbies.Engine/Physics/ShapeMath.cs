using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using NVector2 = System.Numerics.Vector2;

namespace Zibbies.Engine.Physics;

/// <summary>Geometry shared by the colliders: body poses, scale-aware shape building and bounds.</summary>
internal static class ShapeMath
{
    /// <summary>Shapes thinner than this are skipped: the solver cannot handle zero-area polygons.</summary>
    public const float MinSize = 1e-4f;

    private const float MatrixTolerance = 1e-5f;

    /// <summary>A body's frame: world position and z angle (radians) of a transform, without its scale.</summary>
    public static (NVector2 Position, float Angle) ReadPose(Transform transform)
    {
        var position = transform.Position;
        if (transform.Parent == null) return (new NVector2(position.X, position.Y), transform.LocalEulerAngles.Z * MathUtil.Deg2Rad);
        var right = transform.Right;
        return (new NVector2(position.X, position.Y), MathF.Atan2(right.Y, right.X));
    }

    public static Matrix4x4 InversePose(NVector2 position, float angle) =>
        Matrix4x4.CreateTranslation(-position.X, -position.Y, 0f) * Matrix4x4.CreateRotationZ(-angle);

    /// <summary>The larger of the two in-plane axis lengths (circles scale with it).</summary>
    public static float MaxScale(in Matrix4x4 m) =>
        MathF.Max(new NVector2(m.M11, m.M12).Length(), new NVector2(m.M21, m.M22).Length());

    public static bool NearlyEqual(in Matrix4x4 a, in Matrix4x4 b) =>
        Near(a.M11, b.M11) && Near(a.M12, b.M12) && Near(a.M21, b.M21) && Near(a.M22, b.M22) && Near(a.M41, b.M41) && Near(a.M42, b.M42);

    private static bool Near(float a, float b) => MathF.Abs(a - b) <= MatrixTolerance * MathF.Max(1f, MathF.Abs(a));

    public static Bounds2D BoundsOf(ReadOnlySpan<NVector2> localPoints, in Matrix4x4 toWorld, float radius, Transform fallback)
    {
        if (localPoints.Length == 0)
        {
            var p = fallback.Position;
            return new Bounds2D(new NVector2(p.X, p.Y), NVector2.Zero);
        }
        var min = new NVector2(float.MaxValue);
        var max = new NVector2(float.MinValue);
        foreach (var local in localPoints)
        {
            var world = NVector2.Transform(local, toWorld);
            min = NVector2.Min(min, world);
            max = NVector2.Max(max, world);
        }
        var pad = new NVector2(radius * MaxScale(toWorld));
        return Bounds2D.FromMinMax(min - pad, max + pad);
    }

    public static Vertices ToVertices(ReadOnlySpan<NVector2> localPoints, NVector2 offset, in Matrix4x4 toBody, bool closed = true)
    {
        var vertices = new Vertices(localPoints.Length);
        foreach (var local in localPoints)
        {
            var p = NVector2.Transform(local + offset, toBody).ToAether();
            if (vertices.Count == 0 || (vertices[^1] - p).LengthSquared() > MinSize * MinSize) vertices.Add(p);
        }
        if (closed && vertices.Count > 1 && (vertices[0] - vertices[^1]).LengthSquared() <= MinSize * MinSize) vertices.RemoveAt(vertices.Count - 1);
        return vertices;
    }

    /// <summary>Adds a polygon as convex pieces the solver accepts (at most 8 corners each).</summary>
    public static void AddConvexPieces(Vertices polygon, float density, List<Shape> shapes)
    {
        if (polygon.Count < 3 || polygon.GetArea() < MinSize * MinSize) return;
        // A mirrored transform (negative scale) reverses the winding; the convexity test wants counter-clockwise.
        polygon.ForceCounterClockWise();
        if (polygon.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && polygon.IsConvex())
        {
            shapes.Add(new PolygonShape(polygon, density));
            return;
        }
        foreach (var piece in Triangulate.ConvexPartition(polygon, TriangulationAlgorithm.Bayazit))
        {
            if (piece.Count >= 3 && piece.GetArea() >= MinSize * MinSize) shapes.Add(new PolygonShape(piece, density));
        }
    }
}
