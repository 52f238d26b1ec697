using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;

namespace Zibbies.Game.Menus.Selection;

/// <summary>Small building blocks of the selection screens: placed rectangles, round panels, soft shadows, pictures and text.</summary>
internal static class UiPieces
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    public static RectTransform Place(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        RectTransform.Create(name, parent, r => r.Place(anchor, position, size, pivot ?? anchor));

    public static RectTransform Stretch(string name, Transform parent, UiPadding padding = default) =>
        RectTransform.Create(name, parent, r => r.StretchToParent(padding));

    /// <summary>A plain panel with round corners; touches pass through unless <paramref name="raycast"/> is set.</summary>
    public static Image Panel(RectTransform rect, Color color, float radius, bool raycast = false) =>
        rect.GameObject.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.CornerRadius = radius;
            i.RaycastTarget = raycast;
            // Big round shapes need more corner segments to stay smooth.
            i.Segments = Math.Clamp((int)radius, 48, 160);
        });

    public static Image Circle(string name, Transform parent, Vector2 anchor, Vector2 position, float diameter, Color color, Vector2? pivot = null) =>
        Panel(Place(name, parent, anchor, position, new Vector2(diameter, diameter), pivot), color, diameter / 2f);

    /// <summary>
    /// A soft shadow under a panel of the same placement: a few faint, growing layers below it stand in for a blur.
    /// Add it just before the panel so it draws behind.
    /// </summary>
    public static void SoftShadow(Transform parent, Vector2 anchor, Vector2 position, Vector2 size, float radius, Vector2? pivot = null, float strength = 1f) =>
        ShadowLayers(Place("Shadow", parent, anchor, position, size, pivot).Transform, radius, strength);

    /// <summary>The faint layers of a soft shadow, stretched over <paramref name="shadow"/> so they follow its size.</summary>
    public static void ShadowLayers(Transform shadow, float radius, float strength = 1f)
    {
        ReadOnlySpan<(float Grow, float Drop, float Alpha)> layers = [(22f, 16f, 0.05f), (12f, 11f, 0.07f), (4f, 6f, 0.09f)];
        foreach (var (grow, drop, alpha) in layers)
        {
            var layer = RectTransform.Create("Layer", shadow, r =>
            {
                r.StretchToParent(UiPadding.All(-grow / 2f));
                r.AnchoredPosition += new Vector2(0f, -drop);
            });
            Panel(layer, SelectionStyle.Shadow.WithAlpha(alpha * strength), radius + grow / 2f);
        }
    }

    public static Image Picture(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Sprite? sprite) =>
        Place(name, parent, anchor, position, size).GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.PreserveAspect = true;
            i.RaycastTarget = false;
            if (sprite == null) i.Color = Color.Clear;
        });

    public static Label Text(RectTransform rect, string text, float fontSize, Color color, TextAlign align = TextAlign.Center, bool bold = true) =>
        rect.GameObject.AddComponent<Label>(l =>
        {
            l.Text = text;
            l.FontSize = fontSize;
            l.Color = color;
            l.Alignment = align;
            l.AutoShrink = true;
            l.MinFontSize = fontSize * 0.55f;
            if (bold) l.Font = SelectionStyle.Bold;
        });

    /// <summary>A star (or, with three points and half-size valleys, a triangle) filling the rectangle.</summary>
    public static StarGraphic Star(string name, Transform parent, Vector2 anchor, Vector2 position, float size, Color color, int points = 5, float innerRatio = 0.45f, float rotation = 90f) =>
        Place(name, parent, anchor, position, new Vector2(size, size)).GameObject.AddComponent<StarGraphic>(s =>
        {
            s.Color = color;
            s.Points = points;
            s.InnerRatio = innerRatio;
            s.Rotation = rotation;
        });
}
