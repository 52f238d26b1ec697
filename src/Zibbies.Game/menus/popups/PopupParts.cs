using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Framework.UI;

namespace Zibbies.Game.Menus.Popups;

/// <summary>
/// The compound pieces only popups have, built from the shared kit. Positions are canvas units from the parent's
/// centre (y up).
/// </summary>
public static class PopupParts
{
    /// <summary>The dimmed world behind a popup; it catches every touch so nothing behind reacts.</summary>
    public static Image Backdrop(Transform parent) => Ui.Cover(parent, "Backdrop", new PanelStyle(PopupStyle.Backdrop));

    /// <summary>A soft rounded card with a drop shadow; the returned rectangle is what the open and close animations scale.</summary>
    public static RectTransform Panel(Transform parent, Vector2 size)
    {
        var panel = Ui.Rect(parent, "Panel", UiLayout.Centred(Vector2.Zero, size));
        Ui.Panel(panel.Transform, "Shadow", UiLayout.Centred(new Vector2(0f, -PopupStyle.ShadowDrop * 1.5f), size), new PanelStyle(PopupStyle.PanelShadow, PopupStyle.PanelCornerRadius));
        Ui.Panel(panel.Transform, "Face", UiLayout.Centred(Vector2.Zero, size), new PanelStyle(PopupStyle.PanelFace, PopupStyle.PanelCornerRadius));
        return panel;
    }

    /// <summary>A round coloured medal on the panel's top edge with one big sign, telling the kind of popup.</summary>
    public static Label Badge(RectTransform panel, Color color, string sign)
    {
        var top = new Vector2(0f, panel.SizeDelta.Y / 2f);
        Ui.Panel(panel.Transform, "Badge Rim", UiLayout.Centred(top, new Vector2(170f, 170f)), PanelStyle.Flat(PopupStyle.PanelFace, 85f));
        var badge = Ui.Panel(panel.Transform, "Badge", UiLayout.Centred(top, new Vector2(140f, 140f)), PanelStyle.Flat(color, 70f));
        return Ui.Text(badge.Transform, "Sign", UiLayout.Centred(new Vector2(0f, 6f), new Vector2(140f, 140f)), PopupStyle.Heading(100f, Color.White), sign);
    }

    /// <summary>A big button showing only a picture (✓, ✗, ...).</summary>
    public static Button IconButton(string name, Transform parent, Vector2 position, Vector2 size, Color color, IconShape icon)
    {
        var button = Ui.Button(parent, name, UiLayout.Centred(position, size), PopupStyle.Button(color, size));
        var side = MathF.Min(size.X, size.Y) * 0.62f;
        Ui.Rect(button.Face.Transform, "Icon", UiLayout.Centred(Vector2.Zero, new Vector2(side, side))).GameObject.AddComponent<PopupIcon>(i =>
        {
            i.Shape = icon;
            i.Color = Color.White;
        });
        return button.Button;
    }

    /// <summary>A big button showing a short text (a digit of the keypad).</summary>
    public static Button TextButton(string name, Transform parent, Vector2 position, Vector2 size, Color color, string text, float fontSize)
    {
        var button = Ui.Button(parent, name, UiLayout.Centred(position, size), PopupStyle.Button(color, size));
        Ui.Text(button.Face.Transform, "Label", UiLayout.Centred(new Vector2(0f, 4f), size), PopupStyle.Heading(fontSize, Color.White), text);
        return button.Button;
    }
}
