/*
 * Draws a tinted sprite as a single quad, keeping the unplaced rectangle and a placement matrix
 * apart, so a transformed copy only extends the matrix and works out its bounds again.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.Rigging;

/// <summary>A sprite picture on a part, drawn at its own world size (or a given size) around its pivot.</summary>
public sealed class RigSprite : RigVisual
{
    private readonly RectF local;
    private readonly Matrix3x2 placement;
    private readonly RectF bounds;

    /// <summary>
    /// A given size is laid around the pivot, taken as a fraction of it: pivot (0.5, 0) with size
    /// (2, 4) gives a rectangle from (-1, 0) to (1, 4).
    /// </summary>
    public RigSprite(Sprite sprite, Vector2? size = null, Color? tint = null)
        : this(sprite, size is { } s ? new RectF(-sprite.Pivot.X * s.X, -sprite.Pivot.Y * s.Y, s.X, s.Y) : sprite.LocalBounds, Matrix3x2.Identity, tint ?? Color.White)
    {
    }

    private RigSprite(Sprite sprite, RectF local, Matrix3x2 placement, Color tint)
    {
        Sprite = sprite;
        Tint = tint;
        this.local = local;
        this.placement = placement;
        // Four corners are transformed because a turn or mirror can make any of them the extreme
        // one.
        var a = Vector2.Transform(local.Min, placement);
        var b = Vector2.Transform(new Vector2(local.XMax, local.Y), placement);
        var c = Vector2.Transform(local.Max, placement);
        var d = Vector2.Transform(new Vector2(local.X, local.YMax), placement);
        bounds = RectF.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    public Sprite Sprite { get; }

    public Color Tint { get; }

    public override RectF Bounds => bounds;

    /// <summary>
    /// With row vectors the existing placement acts first and the new matrix after it.
    /// </summary>
    public override RigSprite Transformed(Matrix3x2 matrix) => new(Sprite, local, placement * matrix, Tint);

    internal override void Emit(DrawContext context, in Matrix4x4 world, Color tint)
    {
        var color = Tint * tint;
        if (color.A <= 0f) return;
        var texture = Sprite.Texture;
        var rect = Sprite.Rect;
        // Texture coordinates are fractions: an edge at 64 in a texture 256 wide becomes 0.25.
        var uv0 = new Vector2(rect.X / texture.Width, rect.Y / texture.Height);
        var uv1 = new Vector2(rect.XMax / texture.Width, rect.YMax / texture.Height);
        context.AddQuad(RigMatrix.To3D(placement) * world, local, texture, uv0, uv1, color);
    }
}
