/*
 * Presents a list of visuals as a single one by passing each operation on to the layers. The
 * bounds are joined once in the constructor, and Emit walks the layers in array order. The placing
 * helpers all go through Transformed, which builds a new drawing and leaves this one as it was.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.Rigging;

/// <summary>Several visuals drawn in order as one, so a whole eye or mouth can be swapped by one key.</summary>
public sealed class RigDrawing : RigVisual
{
    private readonly RigVisual[] layers;
    private readonly RectF bounds;

    public RigDrawing(params RigVisual[] layers)
    {
        this.layers = layers;
        // With no layers the bounds stay at their default; the min and max seeds below would
        // otherwise give an inside-out rectangle.
        if (layers.Length == 0) return;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var layer in layers)
        {
            min = Vector2.Min(min, layer.Bounds.Min);
            max = Vector2.Max(max, layer.Bounds.Max);
        }
        bounds = RectF.FromMinMax(min, max);
    }

    public IReadOnlyList<RigVisual> Layers => layers;

    public override RectF Bounds => bounds;

    public override RigDrawing Transformed(Matrix3x2 matrix)
    {
        var placed = new RigVisual[layers.Length];
        for (var i = 0; i < layers.Length; i++) placed[i] = layers[i].Transformed(matrix);
        // The constructor joins the placed layers' own bounds, which fits tighter after a turn
        // than rotating the old rectangle would.
        return new RigDrawing(placed);
    }

    public RigDrawing Moved(float x, float y) => Transformed(Matrix3x2.CreateTranslation(x, y));

    public RigDrawing Turned(float degrees) => Transformed(Matrix3x2.CreateRotation(degrees * MathUtil.Deg2Rad));

    public RigDrawing Mirrored() => Transformed(Matrix3x2.CreateScale(-1f, 1f));

    public RigDrawing Scaled(float x, float y) => Transformed(Matrix3x2.CreateScale(x, y));

    internal override void Emit(DrawContext context, in Matrix4x4 world, Color tint)
    {
        foreach (var layer in layers) layer.Emit(context, world, tint);
    }
}
