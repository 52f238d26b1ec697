using System.Numerics;

namespace Zibbies.Engine.Rendering;

/// <summary>Text in the world: <see cref="FontSize"/> is the line height in world units, laid out inside <see cref="BoxSize"/>.</summary>
public sealed class TextRenderer : Renderer, ITintable
{
    public string Text { get; set; } = "";

    public FontAsset? Font { get; set; }

    public float FontSize { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    /// <summary>Layout box in world units, centred on the object.</summary>
    public Vector2 BoxSize { get; set; } = new(4f, 1f);

    public bool Wrap { get; set; }

    public override void Emit(DrawContext context)
    {
        if (string.IsNullOrEmpty(Text) || Color.A <= 0f) return;
        var scale = Transform.LossyScale;
        var centre = context.Project(Transform.Position);
        var ppu = context.PixelsPerUnit;
        var box = new Vector2(BoxSize.X * MathF.Abs(scale.X), BoxSize.Y * MathF.Abs(scale.Y)) * ppu;
        var rotation = -Transform.EulerAngles.Z;
        context.AddText(Text, Font ?? Runtime.Current.Content.DefaultFont, FontSize * MathF.Abs(scale.Y) * ppu, centre - box / 2f, box, Alignment, Color, Wrap, rotation);
    }
}
