/*
 * Turns a radius and the inherited offset into world bounds and a solver circle. ColliderBuilder
 * calls BuildShapes to rebuild a dirty shape, but when the transform moved on a clean one it tries
 * ReshapeFixtures first. Both must therefore compute the same radius and centre.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Zibbies.Engine.Physics;

/// <summary>A circle around <see cref="Collider2D.Offset"/>; a non-uniform scale uses the larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { if (radius != value) { radius = value; MarkShapeChanged(); } }
    }

    public override Bounds2D Bounds
    {
        get
        {
            var toWorld = Transform.LocalToWorldMatrix;
            var center = Vector2.Transform(Offset, toWorld);
            // A negative radius counts by its size: -0.5 under a largest scale of 2 reaches 1.
            var reach = MathF.Abs(radius) * ShapeMath.MaxScale(toWorld);
            return new Bounds2D(center, new Vector2(reach));
        }
    }

    internal override void BuildShapes(in Matrix4x4 toBody, List<Shape> shapes)
    {
        var scaled = MathF.Abs(radius) * ShapeMath.MaxScale(toBody);
        if (scaled < ShapeMath.MinSize) return;
        shapes.Add(new CircleShape(scaled, Density) { Position = Vector2.Transform(Offset, toBody).ToAether() });
    }

    internal override bool ReshapeFixtures(in Matrix4x4 toBody)
    {
        if (Fixtures.Count != 1 || Fixtures[0].Shape is not CircleShape circle) return false;
        var scaled = MathF.Abs(radius) * ShapeMath.MaxScale(toBody);
        // False makes the builder rebuild, and BuildShapes then adds nothing, so a circle this
        // small loses its fixture.
        if (scaled < ShapeMath.MinSize) return false;
        circle.Radius = scaled;
        circle.Position = Vector2.Transform(Offset, toBody).ToAether();
        return true;
    }
}
