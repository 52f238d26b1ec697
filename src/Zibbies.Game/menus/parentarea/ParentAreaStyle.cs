using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Framework.UI;
using Zibbies.Game.Menus.Popups;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Menus.ParentArea;

/// <summary>
/// The look of the grown-ups' screens: calm colours, and texts no smaller than a parent reads comfortably on a
/// small laptop screen (the canvas is 1920 × 1080; texts shrink to fit at most to <see cref="SmallestScale"/>).
/// </summary>
internal static class ParentAreaStyle
{
    public const float SmallestScale = 0.6f;
    public const float Heading = 56f;
    public const float Body = 40f;
    public const float Knob = 64f;

    public static readonly Color Backdrop = Color.FromHex("#EAF2FB");
    public static readonly Color Card = Color.White;
    public static readonly Color Ink = Color.FromHex("#3A2E5C");
    public static readonly Color Soft = Color.FromHex("#6F6690");
    public static readonly Color Accent = Color.FromHex("#5C8FE0");
    public static readonly Color TabIdle = Color.FromHex("#D5E2F5");
    public static readonly Color Track = Color.FromHex("#D9DEEA");
    public static readonly Color On = Color.FromHex("#4CC35A");
    public static readonly Color OffFace = Color.FromHex("#E3E7EE");

    public static TextStyle Text(float size, Color colour, TextAlign align = TextAlign.Left) => new(size, colour, Align: align) { MinScale = SmallestScale };

    public static TextStyle Wrapped(float size, Color colour, TextAlign align = TextAlign.Left) => Text(size, colour, align) with { Wrap = true };

    public static LocalizedString Ui(string key) => new("ui", key);

    public static Color Darker(Color colour) => new(colour.R * 0.72f, colour.G * 0.72f, colour.B * 0.72f, colour.A);

    /// <summary>A rounded button with a text that follows the language.</summary>
    public static Button TextButton(Transform parent, string name, UiLayout layout, string key, Color face)
    {
        var button = Framework.UI.Ui.Button(parent, name, layout, new ButtonStyle(face, Darker(face), 28f, 8f));
        Framework.UI.Ui.Text(button.Root.Transform, "Label", UiLayout.Centred(Vector2.Zero, layout.Size - new Vector2(36f, 12f)), Text(Body, Color.White, TextAlign.Center), Ui(key));
        return button.Button;
    }

    /// <summary>
    /// Lets a button's face turn pale grey while it cannot be pressed, so that its greyed label still reads and the
    /// button plainly looks off. The face is drawn white and coloured by the button's tints.
    /// </summary>
    public static void GreysOutWhenOff(Button button, Color face)
    {
        if (button.Transform.Find("Face")?.GameObject.GetComponent<Image>() is not { } image) return;
        image.Color = Color.White;
        button.TargetGraphic = image;
        button.NormalTint = face;
        button.PressedTint = Darker(face);
        button.DisabledTint = OffFace;
    }

    /// <summary>A drawn sign (a cross, a tick) in white, centred on its parent; the font has no such signs.</summary>
    public static PopupIcon Icon(Transform parent, float side, IconShape shape) =>
        Framework.UI.Ui.Rect(parent, "Icon", UiLayout.Centred(Vector2.Zero, new Vector2(side))).GameObject.AddComponent<PopupIcon>(i =>
        {
            i.Shape = shape;
            i.Color = Color.White;
        });

    /// <summary>A page title at the top of a tab's page.</summary>
    public static void Title(Transform page, string key) =>
        Framework.UI.Ui.Text(page, "Title", UiLayout.Pinned(UiAnchor.TopLeft, new Vector2(60f, -40f), new Vector2(1280f, 80f)), Text(Heading, Ink), Ui(key));

    /// <summary>A text of the page, pinned by its top-left corner.</summary>
    public static Label Line(Transform page, string name, Vector2 topLeft, Vector2 size, string key, float fontSize = Body, Color? colour = null) =>
        Framework.UI.Ui.Text(page, name, UiLayout.Pinned(UiAnchor.TopLeft, topLeft, size), Wrapped(fontSize, colour ?? Ink), Ui(key));

    /// <summary>A horizontal track with a fill and a round knob, the way the age and playtime sliders look.</summary>
    public static Slider Slider(Transform parent, string name, UiLayout layout, float min, float max)
    {
        var root = Framework.UI.Ui.Rect(parent, name, layout);
        var hit = Framework.UI.Ui.Panel(root, new PanelStyle(Color.Clear));
        hit.RaycastPadding = 24f;
        var track = Framework.UI.Ui.Panel(root.Transform, "Track", UiLayout.Centred(Vector2.Zero, new Vector2(layout.Size.X, 18f)), PanelStyle.Flat(Track, 9f));
        var fill = RectTransform.Create("Fill", track.Transform, r => r.StretchToParent());
        Framework.UI.Ui.Panel(fill, PanelStyle.Flat(Accent, 9f));
        // The knob is as tall as its area, so the area is one knob high: the knob stays round.
        var inset = MathF.Max(0f, (layout.Size.Y - Knob) / 2f);
        var area = RectTransform.Create("Handle Area", root.Transform, r => r.StretchToParent(new UiPadding(0f, 0f, inset, inset)));
        // The slider stretches the knob over its area's height; only its width is its own.
        var handle = RectTransform.Create("Handle", area.Transform, r => r.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(Knob, 0f)));
        Framework.UI.Ui.Panel(handle, PanelStyle.Smooth(Accent, 32f));
        return root.GameObject.AddComponent<Slider>(s =>
        {
            s.TargetGraphic = hit;
            s.FeedbackTarget = handle;
            s.MinValue = min;
            s.MaxValue = max;
            s.WholeNumbers = true;
            s.FillRect = fill;
            s.HandleRect = handle;
            s.TrackRect = area;
        });
    }
}
