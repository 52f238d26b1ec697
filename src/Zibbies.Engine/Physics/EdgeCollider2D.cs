using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Zibbies.Engine.Physics;

/// <summary>An open line of connected segments (ground, walls); it has no inside, so point tests never hit it.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] points = [];

    /// <summary>The line's points in the object's local space; assign a new array to change it.</summary>
    public Vector2[] Points
    {
        get => points;
        set { points = value ?? []; MarkShapeChanged(); }
    }

    public override Bounds2D Bounds
    {
        get
        {
            var shifted = new Vector2[points.Length];
            for (var i = 0; i < points.Length; i++) shifted[i] = points[i] + Offset;
            return ShapeMath.BoundsOf(shifted, Transform.LocalToWorldMatrix, 0f, Transform);
        }
    }

    internal override void BuildShapes(in Matrix4x4 toBody, List<Shape> shapes)
    {
        var line = ShapeMath.ToVertices(points, Offset, toBody, closed: false);
        if (line.Count >= 2) shapes.Add(new ChainShape(line, createLoop: false));
    }
}
