using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Settings = nkast.Aether.Physics2D.Settings;

namespace Zibbies.Engine.Physics;

/// <summary>
/// A closed outline in the object's local space, in either winding. Concave outlines and outlines with
/// more than eight corners are split into convex pieces; the outline must not cross itself.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] points = [];

    /// <summary>The outline's corners; assign a new array to change it.</summary>
    public Vector2[] Points
    {
        get => points;
        set { points = value ?? []; MarkShapeChanged(); }
    }

    public override Bounds2D Bounds => ShapeMath.BoundsOf(OffsetPoints(), Transform.LocalToWorldMatrix, 0f, Transform);

    internal override void BuildShapes(in Matrix4x4 toBody, List<Shape> shapes)
    {
        if (points.Length < 3) return;
        ShapeMath.AddConvexPieces(ShapeMath.ToVertices(points, Offset, toBody), Density, shapes);
    }

    internal override bool ReshapeFixtures(in Matrix4x4 toBody) =>
        points.Length >= 3 && Fixtures.Count == 1 && Fixtures[0].Shape is PolygonShape polygon
        && PolygonReshape.TryApply(polygon, points, Offset, toBody, Settings.PolygonRadius);

    private Vector2[] OffsetPoints()
    {
        var result = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++) result[i] = points[i] + Offset;
        return result;
    }
}
