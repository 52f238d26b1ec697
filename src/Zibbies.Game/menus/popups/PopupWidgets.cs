using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;

namespace Zibbies.Game.Menus.Popups;

/// <summary>
/// The pieces popups are built from. Positions are canvas units from the parent's centre (y up). Buttons have a
/// darker rim under their face so they look pressable, and take the press on the whole face.
/// </summary>
public static class PopupWidgets
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static RectTransform Box(string name, Transform parent, Vector2 position, Vector2 size) =>
        RectTransform.Create(name, parent, r => r.Place(Middle, position, size));

    public static RectTransform Stretch(string name, Transform parent) => RectTransform.Create(name, parent, r => r.StretchToParent());

    /// <summary>The dimmed world behind a popup; it catches every touch so nothing behind reacts.</summary>
    public static Image Backdrop(Transform parent) =>
        Stretch("Backdrop", parent).GameObject.AddComponent<Image>(i => i.Color = PopupStyle.Backdrop);

    /// <summary>A soft rounded card with a drop shadow; the returned rectangle is what the open and close animations scale.</summary>
    public static RectTransform Panel(Transform parent, Vector2 size)
    {
        var panel = Box("Panel", parent, Vector2.Zero, size);
        Rounded("Shadow", panel.Transform, new Vector2(0f, -PopupStyle.ShadowDrop * 1.5f), size, PopupStyle.PanelShadow, PopupStyle.PanelCornerRadius);
        Rounded("Face", panel.Transform, Vector2.Zero, size, PopupStyle.PanelFace, PopupStyle.PanelCornerRadius);
        return panel;
    }

    public static Image Rounded(string name, Transform parent, Vector2 position, Vector2 size, Color color, float radius) =>
        Box(name, parent, position, size).GameObject.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.CornerRadius = radius;
        });

    /// <summary>A round coloured medal on the panel's top edge with one big sign, telling the kind of popup.</summary>
    public static Label Badge(RectTransform panel, Color color, string sign)
    {
        var top = new Vector2(0f, panel.SizeDelta.Y / 2f);
        Rounded("Badge Rim", panel.Transform, top, new Vector2(170f, 170f), PopupStyle.PanelFace, 85f).RaycastTarget = false;
        var badge = Rounded("Badge", panel.Transform, top, new Vector2(140f, 140f), color, 70f);
        badge.RaycastTarget = false;
        var label = Text("Sign", badge.Transform, new Vector2(0f, 6f), new Vector2(140f, 140f), 100f, Color.White, bold: true);
        label.Text = sign;
        return label;
    }

    public static Label Text(string name, Transform parent, Vector2 position, Vector2 size, float fontSize, Color color, bool bold = false, bool wrap = false) =>
        Box(name, parent, position, size).GameObject.AddComponent<Label>(l =>
        {
            l.FontSize = fontSize;
            l.Color = color;
            l.Wrap = wrap;
            l.AutoShrink = true;
            l.MinFontSize = fontSize * 0.5f;
            l.Alignment = TextAlign.Center;
            if (bold) l.Font = PopupStyle.BoldFont;
        });

    /// <summary>A big button showing only a picture (✓, ✗, ...).</summary>
    public static Button IconButton(string name, Transform parent, Vector2 position, Vector2 size, Color color, IconShape icon)
    {
        var button = PressableBox(name, parent, position, size, color, out var face);
        var side = MathF.Min(size.X, size.Y) * 0.62f;
        Box("Icon", face.Transform, Vector2.Zero, new Vector2(side, side)).GameObject.AddComponent<PopupIcon>(i =>
        {
            i.Shape = icon;
            i.Color = Color.White;
        });
        return button;
    }

    /// <summary>A big button showing a short text (a digit of the keypad).</summary>
    public static Button TextButton(string name, Transform parent, Vector2 position, Vector2 size, Color color, string text, float fontSize)
    {
        var button = PressableBox(name, parent, position, size, color, out var face);
        Text("Label", face.Transform, new Vector2(0f, 4f), size, fontSize, Color.White, bold: true).Text = text;
        return button;
    }

    private static Button PressableBox(string name, Transform parent, Vector2 position, Vector2 size, Color color, out Image face)
    {
        var root = Box(name, parent, position, size);
        var radius = MathF.Min(PopupStyle.ButtonCornerRadius, MathF.Min(size.X, size.Y) / 2f);
        Rounded("Rim", root.Transform, new Vector2(0f, -PopupStyle.ShadowDrop), size, PopupStyle.Shade(color), radius).RaycastTarget = false;
        var buttonFace = Rounded("Face", root.Transform, Vector2.Zero, size, color, radius);
        face = buttonFace;
        return root.GameObject.AddComponent<Button>(b =>
        {
            b.TargetGraphic = buttonFace;
            b.FeedbackTarget = root;
            // A closing popup takes no presses, but its buttons must not turn grey while they fade away.
            b.DisabledTint = Color.White;
        });
    }
}
