using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Settings = nkast.Aether.Physics2D.Settings;

namespace Zibbies.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> centred on <see cref="Collider2D.Offset"/> in the object's local space.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;
    private float edgeRadius;

    public Vector2 Size
    {
        get => size;
        set { if (size != value) { size = value; MarkShapeChanged(); } }
    }

    /// <summary>Rounds the corners by growing the box outward by this much (contacts and bounds; point tests use the inner box).</summary>
    public float EdgeRadius
    {
        get => edgeRadius;
        set { if (edgeRadius != value) { edgeRadius = MathF.Max(0f, value); MarkShapeChanged(); } }
    }

    public override Bounds2D Bounds
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            Corners(corners);
            return ShapeMath.BoundsOf(corners, Transform.LocalToWorldMatrix, edgeRadius, Transform);
        }
    }

    internal override void BuildShapes(in Matrix4x4 toBody, List<Shape> shapes)
    {
        if (MathF.Abs(size.X) < ShapeMath.MinSize || MathF.Abs(size.Y) < ShapeMath.MinSize) return;
        Span<Vector2> corners = stackalloc Vector2[4];
        Corners(corners);
        var polygon = ShapeMath.ToVertices(corners, Vector2.Zero, toBody);
        var before = shapes.Count;
        ShapeMath.AddConvexPieces(polygon, Density, shapes);
        if (edgeRadius <= 0f) return;
        for (var i = before; i < shapes.Count; i++) shapes[i].Radius += edgeRadius * ShapeMath.MaxScale(toBody);
    }

    internal override bool ReshapeFixtures(in Matrix4x4 toBody)
    {
        if (Fixtures.Count != 1 || Fixtures[0].Shape is not PolygonShape polygon) return false;
        if (MathF.Abs(size.X) < ShapeMath.MinSize || MathF.Abs(size.Y) < ShapeMath.MinSize) return false;
        Span<Vector2> corners = stackalloc Vector2[4];
        Corners(corners);
        // The library starts every polygon at its own skin radius; rounded corners add to it, as BuildShapes does.
        var radius = Settings.PolygonRadius;
        if (edgeRadius > 0f) radius += edgeRadius * ShapeMath.MaxScale(toBody);
        return PolygonReshape.TryApply(polygon, corners, Vector2.Zero, toBody, radius);
    }

    private void Corners(Span<Vector2> corners)
    {
        var half = size * 0.5f;
        var c = Offset;
        corners[0] = c + new Vector2(-half.X, -half.Y);
        corners[1] = c + new Vector2(half.X, -half.Y);
        corners[2] = c + new Vector2(half.X, half.Y);
        corners[3] = c + new Vector2(-half.X, half.Y);
    }
}
