using System.Numerics;
using System.Runtime.InteropServices;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.UI;

/// <summary>
/// A sprite (or, without one, a plain colour panel, optionally with rounded corners) over the object's rectangle.
/// Radial fills are drawn as plain-coloured triangles in <see cref="Graphic.Color"/>: the draw list has no
/// texture coordinates for triangles, so the sprite's picture is not used for them.
/// </summary>
public sealed class Image : Graphic, IFillable
{
    private readonly List<Vector2> triangles = [];
    private ShapeKey builtShape;
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>Where a fill starts: see <see cref="UI.FillMethod"/> for the meaning of each number.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Direction of a radial fill.</summary>
    public bool Clockwise { get; set; } = true;

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = MathUtil.Clamp01(value);
    }

    /// <summary>Inner radius of a radial fill as a share of the outer one: above 0 it draws a ring.</summary>
    public float RadialHole { get; set; }

    /// <summary>Segments of a full radial turn (and of the rounded corners, divided by eight).</summary>
    public int Segments { get; set; } = 48;

    /// <summary>Keeps the sprite's proportions inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Whether a sliced image draws its centre piece.</summary>
    public bool SliceCentre { get; set; } = true;

    /// <summary>Canvas units per border pixel of a sliced sprite.</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>Corner radius of a plain panel (no sprite), in canvas units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SizeToSprite()
    {
        if (Sprite != null) RectTransform.SetSize(Sprite.Rect.Size);
    }

    public override void Emit(UiDrawContext context)
    {
        var rect = RectTransform.Rect;
        var color = EffectiveColor;
        if (color.A <= 0f || !context.IsVisible(rect)) return;
        if (Type == ImageType.Filled && FillMethod == FillMethod.Radial360)
        {
            EmitShape(context, new ShapeKey(rect, 1, fillAmount, FillOrigin, Clockwise, Segments, RadialHole), color);
            return;
        }
        if (Sprite == null)
        {
            if (Type == ImageType.Filled) rect = FillRect(rect, out _, out _);
            if (CornerRadius > 0f && Type != ImageType.Filled) EmitShape(context, new ShapeKey(rect, 0, CornerRadius, 0, false, Segments, 0f), color);
            else context.AddQuad(rect, null, Vector2.Zero, Vector2.One, color);
            return;
        }
        var texture = Sprite.Texture;
        var source = Sprite.Rect;
        var uv0 = new Vector2(source.X / texture.Width, source.Y / texture.Height);
        var uv1 = new Vector2(source.XMax / texture.Width, source.YMax / texture.Height);
        if (Type == ImageType.Sliced && Sprite.Border != Vector4.Zero)
        {
            EmitSliced(context, rect, texture, uv0, uv1, color);
            return;
        }
        if (PreserveAspect) rect = FitAspect(rect, source.Width / MathF.Max(1f, source.Height));
        if (Type == ImageType.Filled)
        {
            rect = FillRect(rect, out var start, out var end);
            var fullUv0 = uv0;
            var size = uv1 - uv0;
            // Texture v grows downwards while local y grows upwards.
            uv0 = new Vector2(fullUv0.X + size.X * start.X, fullUv0.Y + size.Y * (1f - end.Y));
            uv1 = new Vector2(fullUv0.X + size.X * end.X, fullUv0.Y + size.Y * (1f - start.Y));
        }
        context.AddQuad(rect, texture, uv0, uv1, color);
    }

    /// <summary>The filled part of the rectangle and its span as fractions (start and end, y up).</summary>
    private RectF FillRect(RectF rect, out Vector2 start, out Vector2 end)
    {
        start = Vector2.Zero;
        end = Vector2.One;
        var fromEnd = FillOrigin == 1;
        if (FillMethod == FillMethod.Horizontal)
        {
            if (fromEnd) start.X = 1f - fillAmount;
            else end.X = fillAmount;
        }
        else
        {
            if (fromEnd) start.Y = 1f - fillAmount;
            else end.Y = fillAmount;
        }
        return new RectF(rect.X + rect.Width * start.X, rect.Y + rect.Height * start.Y, rect.Width * (end.X - start.X), rect.Height * (end.Y - start.Y));
    }

    private static RectF FitAspect(RectF rect, float aspect)
    {
        if (rect.Height <= 0f || aspect <= 0f) return rect;
        if (rect.Width / rect.Height > aspect)
        {
            var width = rect.Height * aspect;
            return new RectF(rect.X + (rect.Width - width) / 2f, rect.Y, width, rect.Height);
        }
        var height = rect.Width / aspect;
        return new RectF(rect.X, rect.Y + (rect.Height - height) / 2f, rect.Width, height);
    }

    private void EmitSliced(UiDrawContext context, RectF rect, Texture texture, Vector2 uv0, Vector2 uv1, Color color)
    {
        // Border: left, bottom, right, top in sprite pixels.
        var border = Sprite!.Border;
        var scale = BorderScale;
        float left = border.X * scale, bottom = border.Y * scale, right = border.Z * scale, top = border.W * scale;
        var shrinkX = left + right > rect.Width && left + right > 0f ? rect.Width / (left + right) : 1f;
        var shrinkY = bottom + top > rect.Height && bottom + top > 0f ? rect.Height / (bottom + top) : 1f;
        left *= shrinkX;
        right *= shrinkX;
        bottom *= shrinkY;
        top *= shrinkY;
        Span<float> xs = [rect.X, rect.X + left, rect.XMax - right, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + bottom, rect.YMax - top, rect.YMax];
        Span<float> us = [uv0.X, uv0.X + border.X / texture.Width, uv1.X - border.Z / texture.Width, uv1.X];
        // Texture v runs from the top (uv0.Y) down to the bottom (uv1.Y).
        Span<float> vs = [uv1.Y, uv1.Y - border.Y / texture.Height, uv0.Y + border.W / texture.Height, uv0.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1 && !SliceCentre) continue;
                var cell = new RectF(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                if (cell.Width <= 0f || cell.Height <= 0f) continue;
                context.AddQuad(cell, texture, new Vector2(us[column], vs[row + 1]), new Vector2(us[column + 1], vs[row]), color);
            }
        }
    }

    private void EmitShape(UiDrawContext context, ShapeKey key, Color color)
    {
        if (key != builtShape || triangles.Count == 0)
        {
            builtShape = key;
            triangles.Clear();
            if (key.Kind == 1) ImageGeometry.Radial(triangles, key.Rect, key.Amount, key.Origin, key.Clockwise, key.Segments, key.Hole);
            else ImageGeometry.RoundedRectangle(triangles, key.Rect, key.Amount, Math.Max(2, key.Segments / 8));
        }
        context.AddTriangles(CollectionsMarshal.AsSpan(triangles), color);
    }

    /// <summary>What the cached triangles were built for: kind 0 is a rounded panel, 1 a radial fill.</summary>
    private readonly record struct ShapeKey(RectF Rect, int Kind, float Amount, int Origin, bool Clockwise, int Segments, float Hole);
}
