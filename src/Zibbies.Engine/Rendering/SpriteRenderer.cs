using System.Numerics;

namespace Zibbies.Engine.Rendering;

/// <summary>Draws a sprite at the object's transform, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Renderer, ITintable
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>When set, the picture shows only where this canvas is set, stretched over the whole sprite.</summary>
    public MaskCanvas? RevealMask { get; set; }

    /// <summary>World size used by <see cref="SpriteDrawMode.Stretched"/>.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Local rectangle the sprite covers before the transform.</summary>
    public RectF LocalBounds
    {
        get
        {
            if (Sprite == null) return default;
            if (DrawMode == SpriteDrawMode.Simple) return Sprite.LocalBounds;
            return new RectF(-Sprite.Pivot.X * Size.X, -Sprite.Pivot.Y * Size.Y, Size.X, Size.Y);
        }
    }

    /// <summary>Axis-aligned world bounds of the drawn sprite (for hit tests and fitting).</summary>
    public RectF WorldBounds
    {
        get
        {
            var local = LocalBounds;
            var m = Transform.LocalToWorldMatrix;
            var a = Vector3.Transform(new Vector3(local.X, local.Y, 0), m).XY();
            var b = Vector3.Transform(new Vector3(local.XMax, local.Y, 0), m).XY();
            var c = Vector3.Transform(new Vector3(local.XMax, local.YMax, 0), m).XY();
            var d = Vector3.Transform(new Vector3(local.X, local.YMax, 0), m).XY();
            return RectF.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    public override void Emit(DrawContext context)
    {
        if (Sprite == null || Color.A <= 0f) return;
        var texture = Sprite.Texture;
        var rect = Sprite.Rect;
        var u0 = rect.X / texture.Width;
        var v0 = rect.Y / texture.Height;
        var u1 = rect.XMax / texture.Width;
        var v1 = rect.YMax / texture.Height;
        if (FlipX) (u0, u1) = (u1, u0);
        if (FlipY) (v0, v1) = (v1, v0);
        ref var quad = ref context.AddQuad(Transform.LocalToWorldMatrix, LocalBounds, texture, new Vector2(u0, v0), new Vector2(u1, v1), Color);
        quad.RevealMask = RevealMask;
    }
}
