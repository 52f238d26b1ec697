/*
 * Builds the menu's overlay widgets from a few primitives, so that a button is a stack of plain
 * images rather than a prefab. Panel, Cover, Icon and Text each create one rect under the given
 * parent and attach what draws in it. RoundButton and PillButton lay such pieces on a holder rect,
 * then give the holder itself a clear image that receives the touch and a Button that uses it. The
 * class keeps no state; what it creates belongs to the parent passed in.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Menus.World.Art;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Menus.World.Overlay;

/// <summary>Short hands for the menu's on-screen parts: panels, round buttons with a soft shadow, icons and texts.</summary>
public static class UiPaint
{
    /// <summary>
    /// Leaves RaycastTarget as Image sets it, so a caller using a panel as mere decoration must
    /// switch it off on the returned image, as both button builders do.
    /// </summary>
    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color colour, float corner = 0f)
    {
        var rect = RectTransform.Create(name, parent, r => r.Place(anchor, position, size));
        return rect.GameObject.AddComponent<Image>(i =>
        {
            i.Color = colour;
            i.CornerRadius = corner;
        });
    }

    public static Image Cover(Transform parent, string name, Color colour)
    {
        var rect = RectTransform.Create(name, parent, r => r.StretchToParent());
        return rect.GameObject.AddComponent<Image>(i => i.Color = colour);
    }

    /// <summary>A round button: a darker disc below for depth, the face, and a shine across its top.</summary>
    public static Button RoundButton(Transform parent, string name, Vector2 anchor, Vector2 position, float diameter, Color face)
    {
        var holder = RectTransform.Create(name, parent, r => r.Place(anchor, position, new Vector2(diameter, diameter)));
        // The layers get no sorting order, so their stacking rests on being created as shadow,
        // face, shine. With a diameter of 200 the shadow sits 12 lower, and the shine is 124 by
        // 60, raised by 44, with corners of 30 that round its ends fully.
        Panel(holder.Transform, "Shadow", new Vector2(0.5f), new Vector2(0f, -diameter * 0.06f), new Vector2(diameter), Paint.Darker(face, 0.7f), diameter / 2f).RaycastTarget = false;
        var faceImage = Panel(holder.Transform, "Face", new Vector2(0.5f), Vector2.Zero, new Vector2(diameter), face, diameter / 2f);
        faceImage.RaycastTarget = false;
        Panel(holder.Transform, "Shine", new Vector2(0.5f), new Vector2(0f, diameter * 0.22f), new Vector2(diameter * 0.62f, diameter * 0.3f), Color.White.WithAlpha(0.28f), diameter * 0.15f).RaycastTarget = false;
        // The whole disc takes the touch, a little larger than it looks: small fingers miss.
        var hit = holder.GameObject.AddComponent<Image>(i =>
        {
            i.Color = Color.Clear;
            i.CornerRadius = diameter / 2f;
            i.RaycastPadding = diameter * 0.1f;
        });
        return holder.GameObject.AddComponent<Button>(b =>
        {
            b.TargetGraphic = hit;
            // Press feedback goes to the holder, the parent of the visible layers, because the
            // target graphic is clear and would show nothing.
            b.FeedbackTarget = holder;
        });
    }

    public static Image Icon(Transform parent, string name, Sprite sprite, Vector2 position, float size, Color tint)
    {
        var rect = RectTransform.Create(name, parent, r => r.Place(new Vector2(0.5f), position, new Vector2(size, size)));
        return rect.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.Color = tint;
            i.PreserveAspect = true;
            // An icon laid over a button must not catch the touch meant for it.
            i.RaycastTarget = false;
        });
    }

    /// <summary>A text from the "ui" table that follows the chosen language.</summary>
    public static Label Text(Transform parent, string name, string key, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color colour)
    {
        var rect = RectTransform.Create(name, parent, r => r.Place(anchor, position, size));
        var label = rect.GameObject.AddComponent<Label>(l =>
        {
            l.FontSize = fontSize;
            l.Color = colour;
            l.Alignment = TextAlign.Center;
            l.AutoShrink = true;
            l.Wrap = true;
        });
        // The label gets no words above; they come through this component's table reference, so
        // change the key rather than the label to change the text.
        rect.GameObject.AddComponent<LocalizeTMPText>(t => t.m_StringReference = new LocalizedString("ui", key));
        return label;
    }

    /// <summary>A wide rounded button with a text on it (the grown-ups' panels).</summary>
    public static Button PillButton(Transform parent, string name, string key, Vector2 anchor, Vector2 position, Vector2 size, Color face)
    {
        var holder = RectTransform.Create(name, parent, r => r.Place(anchor, position, size));
        Panel(holder.Transform, "Shadow", new Vector2(0.5f), new Vector2(0f, -8f), size, Paint.Darker(face, 0.7f), size.Y / 2f).RaycastTarget = false;
        Panel(holder.Transform, "Face", new Vector2(0.5f), Vector2.Zero, size, face, size.Y / 2f).RaycastTarget = false;
        // The margin keeps words off the rounded ends: a 400 by 100 pill gives a 360 by 84 text
        // box and a font size of 45.
        Text(holder.Transform, "Label", key, new Vector2(0.5f), Vector2.Zero, size - new Vector2(40f, 16f), size.Y * 0.45f, Color.White);
        var hit = holder.GameObject.AddComponent<Image>(i =>
        {
            i.Color = Color.Clear;
            i.CornerRadius = size.Y / 2f;
        });
        return holder.GameObject.AddComponent<Button>(b => { b.TargetGraphic = hit; b.FeedbackTarget = holder; });
    }
}
