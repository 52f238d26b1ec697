using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Framework.UI;

/// <summary>
/// The one set of on-screen pieces every screen is built from: placed rectangles, panels, texts, pictures, shadows
/// and buttons. Every piece takes its parent and name first, then where it sits, then how it looks.
/// </summary>
public static class Ui
{
    public static RectTransform Rect(Transform parent, string name, UiLayout layout) =>
        RectTransform.Create(name, parent, r => r.Place(layout.Anchor, layout.Position, layout.Size, layout.Pivot));

    public static RectTransform Stretch(Transform parent, string name, UiPadding padding = default) =>
        RectTransform.Create(name, parent, r => r.StretchToParent(padding));

    public static Image Panel(RectTransform rect, PanelStyle style) =>
        rect.GameObject.AddComponent<Image>(i =>
        {
            i.Color = style.Colour;
            i.CornerRadius = style.Corner;
            i.RaycastTarget = style.TakesTouches;
            if (style.Segments is { } segments) i.Segments = segments;
        });

    public static Image Panel(Transform parent, string name, UiLayout layout, PanelStyle style) => Panel(Rect(parent, name, layout), style);

    /// <summary>A panel over the whole parent.</summary>
    public static Image Cover(Transform parent, string name, PanelStyle style) => Panel(Stretch(parent, name), style);

    /// <summary>A round panel as wide as the layout's width.</summary>
    public static Image Circle(Transform parent, string name, UiLayout layout, Color colour) =>
        Panel(Rect(parent, name, layout), PanelStyle.Smooth(colour, layout.Size.X / 2f));

    /// <summary>A plain ellipse filling the rectangle (a radial fill that goes all the way round); a hole makes it a ring.</summary>
    public static Image Ellipse(RectTransform rect, Color colour, float hole = 0f) =>
        rect.GameObject.AddComponent<Image>(i =>
        {
            i.Color = colour;
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Radial360;
            i.FillAmount = 1f;
            i.RadialHole = hole;
            i.Segments = 64;
            i.RaycastTarget = false;
        });

    /// <summary>The light band across the top of a button that makes it look round.</summary>
    public static Image Shine(Transform parent, UiLayout layout, float corner) =>
        Panel(parent, "Shine", layout, PanelStyle.Flat(Color.White.WithAlpha(0.28f), corner));

    public static Image Picture(Transform parent, string name, UiLayout layout, Sprite? sprite, PictureStyle style) =>
        Rect(parent, name, layout).GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.Color = sprite == null && style.HiddenWhenEmpty ? Color.Clear : style.Tint;
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });

    public static Label Text(RectTransform rect, TextStyle style, string text = "") =>
        rect.GameObject.AddComponent<Label>(l =>
        {
            l.Text = text;
            l.FontSize = style.Size;
            l.Color = style.Colour;
            l.Alignment = style.Align;
            l.Wrap = style.Wrap;
            l.AutoShrink = true;
            if (style.MinScale is { } scale) l.MinFontSize = style.Size * scale;
            if (style.Font != null) l.Font = style.Font;
        });

    public static Label Text(Transform parent, string name, UiLayout layout, TextStyle style, string text = "") => Text(Rect(parent, name, layout), style, text);

    /// <summary>A text that follows the chosen language.</summary>
    public static Label Text(Transform parent, string name, UiLayout layout, TextStyle style, LocalizedString text) =>
        Localized(Text(Rect(parent, name, layout), style), text);

    /// <summary>Keeps a label in the selected language.</summary>
    public static Label Localized(Label label, LocalizedString text)
    {
        // Shown at once, even on a page that is only ever seen while it turns; kept up to date while shown.
        label.Text = text.GetLocalizedString();
        label.GameObject.AddComponent<LocalizeTMPText>(l => l.StringReference = text);
        return label;
    }

    /// <summary>A soft shadow under a panel of the same layout. Add it just before the panel so it draws behind.</summary>
    public static void SoftShadow(Transform parent, UiLayout layout, ShadowStyle style) => ShadowLayers(Rect(parent, "Shadow", layout).Transform, style);

    /// <summary>The faint layers of a soft shadow, stretched over <paramref name="shadow"/> so they follow its size.</summary>
    public static void ShadowLayers(Transform shadow, ShadowStyle style)
    {
        ReadOnlySpan<(float Grow, float Drop, float Alpha)> layers = [(22f, 16f, 0.05f), (12f, 11f, 0.07f), (4f, 6f, 0.09f)];
        foreach (var (grow, drop, alpha) in layers)
        {
            var layer = RectTransform.Create("Layer", shadow, r =>
            {
                r.StretchToParent(UiPadding.All(-grow / 2f));
                r.AnchoredPosition += new Vector2(0f, -drop);
            });
            Panel(layer, PanelStyle.Smooth(style.Colour.WithAlpha(alpha * style.Strength), style.Corner + grow / 2f));
        }
    }

    /// <summary>A pressable face over its darker copy; put labels, icons and shines on the returned holder.</summary>
    public static UiButton Button(Transform parent, string name, UiLayout layout, ButtonStyle style)
    {
        var root = Rect(parent, name, layout);
        var size = layout.Size;
        Panel(root.Transform, style.DropName, UiLayout.Centred(new Vector2(0f, -style.DropDepth), size), PanelStyle.Flat(style.Drop, style.Corner));
        var face = Panel(root.Transform, "Face", UiLayout.Centred(Vector2.Zero, size), new PanelStyle(style.Face, style.Corner, TakesTouches: style.TintsFace));
        Image target = face;
        if (style.TintsFace) face.RaycastPadding = style.TouchPadding;
        else
            target = root.GameObject.AddComponent<Image>(i =>
            {
                i.Color = Color.Clear;
                i.CornerRadius = style.Corner;
                i.RaycastPadding = style.TouchPadding;
            });
        var button = root.GameObject.AddComponent<Button>(b =>
        {
            b.TargetGraphic = target;
            b.FeedbackTarget = root;
            if (style.StaysBrightWhenOff) b.DisabledTint = Color.White;
        });
        return new UiButton(root, face, button);
    }
}
