/*
 * Projects the line's points to screen pixels, has Tessellator.Polyline widen them there, and adds
 * the result as screen triangles. The work is repeated on each Emit, using two scratch lists that
 * keep their capacity between frames.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Zibbies.Engine.Rendering;

/// <summary>A polyline with a width in world units, in world space or in the object's local space.</summary>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector2> screenPoints = [];
    private readonly List<Vector2> triangles = [];

    public List<Vector3> Positions { get; } = [];

    public bool UseWorldSpace { get; set; } = true;

    public float Width { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    public bool Loop { get; set; }

    public bool RoundCaps { get; set; } = true;

    public int PositionCount => Positions.Count;

    public void SetPositions(IEnumerable<Vector3> positions)
    {
        Positions.Clear();
        Positions.AddRange(positions);
    }

    public override void Emit(DrawContext context)
    {
        if (Positions.Count < 2 || Color.A <= 0f) return;
        screenPoints.Clear();
        triangles.Clear();
        var toWorld = UseWorldSpace ? Matrix4x4.Identity : Transform.LocalToWorldMatrix;
        foreach (var p in Positions) screenPoints.Add(context.Project(Vector3.Transform(p, toWorld)));
        // Only the X scale affects the thickness, and world-space lines ignore the object's scale.
        // A local line of width 0.1 at scale 2 and 100 pixels per unit is 0.1 * 2 * 100 = 20
        // pixels wide.
        var scale = UseWorldSpace ? 1f : MathF.Abs(Transform.LossyScale.X);
        Tessellator.Polyline(triangles, CollectionsMarshal.AsSpan(screenPoints), Width * scale * context.PixelsPerUnit, Loop, RoundCaps);
        context.AddScreenTriangles(CollectionsMarshal.AsSpan(triangles), Color);
    }
}
