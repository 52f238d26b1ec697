using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.UI;

/// <summary>
/// What a <see cref="Graphic"/> needs while a canvas is drawn: the matrix from its local space to screen pixels,
/// the alpha of the canvas groups above it and the current clip. Shapes are given in local units (y up).
/// </summary>
public sealed class UiDrawContext
{
    public DrawList List { get; internal set; } = null!;

    /// <summary>The graphic's local space to screen pixels (origin top-left, y down).</summary>
    public Matrix4x4 Matrix { get; internal set; } = Matrix4x4.Identity;

    /// <summary>Product of the canvas groups' alpha above the graphic.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>The visible part of the screen for this graphic, in pixels.</summary>
    public RectF Clip { get; internal set; }

    internal object? Source { get; set; }

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, Matrix);

    /// <summary>Whether any part of a local rectangle lies inside the clip; graphics skip drawing when not.</summary>
    public bool IsVisible(RectF local) => UiSpace.ScreenBounds(Matrix, local).Overlaps(Clip);

    private Color Fade(Color color) => color with { A = color.A * Alpha };

    /// <summary>A textured (or, without texture, plain) quad over a local rectangle; UVs are top-left and bottom-right, y down.</summary>
    public void AddQuad(RectF local, Texture? texture, Vector2 uv0, Vector2 uv1, Color color)
    {
        color = Fade(color);
        if (color.A <= 0f || local.Width == 0f || local.Height == 0f) return;
        ref var command = ref List.Add(DrawKind.Quad);
        command.P0 = ToScreen(new Vector2(local.X, local.YMax));
        command.P1 = ToScreen(new Vector2(local.XMax, local.YMax));
        command.P2 = ToScreen(new Vector2(local.XMax, local.Y));
        command.P3 = ToScreen(new Vector2(local.X, local.Y));
        command.Texture = texture;
        command.Uv0 = uv0;
        command.Uv1 = uv1;
        command.Color = color;
        command.Source = Source;
    }

    /// <summary>Plain-coloured triangles, three local vertices each.</summary>
    public void AddTriangles(ReadOnlySpan<Vector2> local, Color color)
    {
        color = Fade(color);
        if (color.A <= 0f || local.Length < 3) return;
        ref var command = ref List.Add(DrawKind.Triangles);
        command.VertexStart = List.Vertices.Count;
        command.VertexCount = local.Length - local.Length % 3;
        command.Color = color;
        command.Source = Source;
        for (var i = 0; i < command.VertexCount; i++) List.Vertices.Add((ToScreen(local[i]), color));
    }

    /// <summary>Text laid out by the host inside a local box; <paramref name="fontSize"/> is in canvas units.</summary>
    public void AddText(string text, FontAsset? font, float fontSize, RectF localBox, TextAlign align, Color color, bool wrap)
    {
        color = Fade(color);
        if (color.A <= 0f || string.IsNullOrEmpty(text)) return;
        var xAxis = Vector2.TransformNormal(Vector2.UnitX, Matrix);
        var yAxis = Vector2.TransformNormal(Vector2.UnitY, Matrix);
        var xScale = xAxis.Length();
        var yScale = yAxis.Length();
        var size = new Vector2(localBox.Width * xScale, localBox.Height * yScale);
        var centre = ToScreen(localBox.Center);
        ref var command = ref List.Add(DrawKind.Text);
        command.Text = text;
        command.Font = font;
        command.FontSize = fontSize * yScale;
        command.BoxPosition = centre - size / 2f;
        command.BoxSize = size;
        command.Align = align;
        command.Color = color;
        command.Wrap = wrap;
        command.Rotation = MathF.Atan2(xAxis.Y, xAxis.X) * MathUtil.Rad2Deg;
        command.Source = Source;
    }
}
