using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Pets.Evolution;

/// <summary>
/// The building blocks the reward screens and the album share: soft panels with a drop shadow, pills with a
/// label, big "go on" buttons and pictures. Sizes are in the units of the canvas they are built in.
/// </summary>
public static class RewardWidgets
{
    public static readonly Color Ink = Color.FromHex("#4A2F63");
    public static readonly Color Shadow = new(0.16f, 0.08f, 0.28f, 0.22f);
    public static readonly Color GoGreen = Color.FromHex("#4CC35A");

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size) =>
        RectTransform.Create(name, parent, r => r.Place(Centre, position, size));

    /// <summary>A plain rounded panel; with <paramref name="shadow"/> a soft darker copy sits below it.</summary>
    public static Image Panel(string name, Transform parent, Vector2 position, Vector2 size, Color color, float corner, float shadow = 0f)
    {
        if (shadow > 0f) Fill(Rect(name + " Shadow", parent, position + new Vector2(0f, -shadow), size), Shadow, corner);
        return Fill(Rect(name, parent, position, size), color, corner);
    }

    public static Image Fill(RectTransform rect, Color color, float corner = 0f) =>
        rect.GameObject.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.CornerRadius = corner;
            i.RaycastTarget = false;
        });

    /// <summary>A plain ellipse filling the rectangle (a radial fill that goes all the way round).</summary>
    public static Image Ellipse(RectTransform rect, Color color, float hole = 0f) =>
        rect.GameObject.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Radial360;
            i.FillAmount = 1f;
            i.RadialHole = hole;
            i.Segments = 64;
            i.RaycastTarget = false;
        });

    public static Image Picture(string name, Transform parent, Vector2 position, Vector2 size, Sprite? sprite, Color? tint = null) =>
        Rect(name, parent, position, size).GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.Color = tint ?? Color.White;
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });

    public static Label Text(string name, Transform parent, Vector2 position, Vector2 size, float fontSize, Color color, string text = "") =>
        Rect(name, parent, position, size).GameObject.AddComponent<Label>(l =>
        {
            l.Text = text;
            l.FontSize = fontSize;
            l.Color = color;
            l.Alignment = TextAlign.Center;
            l.AutoShrink = true;
            l.MinFontSize = fontSize * 0.5f;
        });

    /// <summary>A pill with a centred label (titles, name plates); the label's parent holds the whole pill.</summary>
    public static Label Pill(string name, Transform parent, Vector2 position, Vector2 size, Color fill, Color textColor, float fontSize, string text = "")
    {
        var root = Rect(name, parent, position, size);
        Panel("Face", root.Transform, Vector2.Zero, size, fill, size.Y / 2f, size.Y * 0.09f);
        return Text("Text", root.Transform, Vector2.Zero, size - new Vector2(size.Y * 0.6f, size.Y * 0.1f), fontSize, textColor, text);
    }

    /// <summary>A big green button with a localised label, hidden until the flow shows it.</summary>
    public static Button GoButton(string name, Transform parent, Vector2 position, Vector2 size, LocalizedString label)
    {
        var root = Rect(name, parent, position, size);
        Fill(Rect("Shadow", root.Transform, new Vector2(0f, -size.Y * 0.1f), size), Shadow, size.Y / 2f);
        var face = Fill(Rect("Face", root.Transform, Vector2.Zero, size), GoGreen, size.Y / 2f);
        face.RaycastTarget = true;
        // Small fingers miss: the button takes touches a little beyond its edge.
        face.RaycastPadding = size.Y * 0.15f;
        Fill(Rect("Shine", root.Transform, new Vector2(0f, size.Y * 0.22f), new Vector2(size.X - size.Y * 0.6f, size.Y * 0.26f)), Color.White.WithAlpha(0.28f), size.Y * 0.13f);
        LocalizedText(Text("Label", root.Transform, new Vector2(0f, size.Y * 0.02f), size - new Vector2(size.Y * 0.7f, size.Y * 0.25f), size.Y * 0.46f, Color.White), label);
        var button = root.GameObject.AddComponent<Button>(b => b.TargetGraphic = face);
        root.GameObject.SetActive(false);
        return button;
    }

    /// <summary>Keeps a label in the selected language.</summary>
    public static Label LocalizedText(Label label, LocalizedString text)
    {
        // Shown at once, even on a page that is only ever seen while it turns; kept up to date while shown.
        label.Text = text.GetLocalizedString();
        label.GameObject.AddComponent<LocalizeTMPText>(l => l.StringReference = text);
        return label;
    }
}
