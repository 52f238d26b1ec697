using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.UI;

/// <summary>
/// Text inside the object's rectangle. <see cref="FontSize"/> is in canvas units; with <see cref="AutoShrink"/>
/// the size goes down (to <see cref="MinFontSize"/> at most) until the text fits, so long translations stay inside
/// their buttons. Labels let touches through by default.
/// </summary>
public sealed class Label : Graphic
{
    private FitKey fitted;
    private float fittedSize;

    public Label() => RaycastTarget = false;

    public string Text { get; set; } = "";

    /// <summary>The font; the game's default font when not set.</summary>
    public FontAsset? Font { get; set; }

    public float FontSize { get; set; } = 40f;

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    public bool Wrap { get; set; }

    public bool AutoShrink { get; set; }

    public float MinFontSize { get; set; } = 16f;

    public FontAsset ResolvedFont => Font ?? GameObject.Runtime.Content.DefaultFont;

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or less when shrunk to fit.</summary>
    public float EffectiveFontSize
    {
        get
        {
            if (!AutoShrink || string.IsNullOrEmpty(Text)) return FontSize;
            var rect = RectTransform.Rect;
            var key = new FitKey(Text, Font, FontSize, MinFontSize, rect.Size, Wrap);
            if (key != fitted)
            {
                fitted = key;
                fittedSize = FitSize(rect.Size);
            }
            return fittedSize;
        }
    }

    /// <summary>The room the text needs at <see cref="FontSize"/>; wrapped text keeps the current width.</summary>
    public Vector2 NeededSize
    {
        get
        {
            var width = Wrap ? RectTransform.Rect.Width : float.MaxValue;
            var size = TextLayout.Measure(GameObject.Runtime.Text, Text, ResolvedFont, FontSize, width, Wrap);
            return Wrap ? size with { X = width } : size;
        }
    }

    public override void Emit(UiDrawContext context)
    {
        if (string.IsNullOrEmpty(Text)) return;
        var rect = RectTransform.Rect;
        if (!context.IsVisible(rect)) return;
        context.AddText(Text, ResolvedFont, EffectiveFontSize, rect, Alignment, EffectiveColor, Wrap);
    }

    private float FitSize(Vector2 box)
    {
        if (Fits(FontSize, box)) return FontSize;
        float low = MathF.Min(MinFontSize, FontSize), high = FontSize;
        // Half a canvas unit is finer than anyone can see.
        while (high - low > 0.5f)
        {
            var middle = (low + high) / 2f;
            if (Fits(middle, box)) low = middle;
            else high = middle;
        }
        return low;
    }

    private bool Fits(float size, Vector2 box)
    {
        var needed = TextLayout.Measure(GameObject.Runtime.Text, Text, ResolvedFont, size, box.X, Wrap);
        return needed.X <= box.X + 0.01f && needed.Y <= box.Y + 0.01f;
    }

    private readonly record struct FitKey(string? Text, FontAsset? Font, float Size, float MinSize, Vector2 Box, bool Wrap);
}
