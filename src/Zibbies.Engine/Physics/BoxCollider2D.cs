using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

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

    public override Bounds2D Bounds => ShapeMath.BoundsOf(Corners(), Transform.LocalToWorldMatrix, edgeRadius, Transform);

    internal override void BuildShapes(in Matrix4x4 toBody, List<Shape> shapes)
    {
        if (MathF.Abs(size.X) < ShapeMath.MinSize || MathF.Abs(size.Y) < ShapeMath.MinSize) return;
        var polygon = ShapeMath.ToVertices(Corners(), Vector2.Zero, toBody);
        var before = shapes.Count;
        ShapeMath.AddConvexPieces(polygon, Density, shapes);
        if (edgeRadius <= 0f) return;
        for (var i = before; i < shapes.Count; i++) shapes[i].Radius += edgeRadius * ShapeMath.MaxScale(toBody);
    }

    private Vector2[] Corners()
    {
        var half = size * 0.5f;
        var c = Offset;
        return [c + new Vector2(-half.X, -half.Y), c + new Vector2(half.X, -half.Y), c + new Vector2(half.X, half.Y), c + new Vector2(-half.X, half.Y)];
    }
}
