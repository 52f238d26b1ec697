/*
 * Puts together a tracing demo from a chosen row of figures, a bar of controls and a hint hand.
 * Build picks the figures, composes them into one wide figure and scales its height so the row
 * fits. It then creates the controls and the hint before adding TraceDemo, which receives all of
 * them as fields. The figure itself is made later or earlier only as TraceDemo's component entry
 * calls its callback, with the parent supplied by the caller. The remaining methods are builders
 * that each create one piece and return what Build needs to wire up.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Engine.UI;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Framework.UI;
using Zibbies.Game.Tracing;

namespace Zibbies.Game.Previews;

/// <summary>
/// The tracing engine on its own: a row of figures on notebook lines, traced with the mouse or filled by itself,
/// with the demo's slider, switches and buttons along the bottom. The row is the digits 1 to 5 unless
/// <c>ZIBBIES_PREVIEW</c> names a set of figures ("small.hr") or lists figures ("a,b,c" or "A a B b"), so every
/// authored letter can be looked at and traced.
/// </summary>
public static class TraceDemoScene
{
    public const string SceneName = "TraceDemo";
    public const string PreviewVariable = "ZIBBIES_PREVIEW";

    /// <summary>
    /// Upper limit for the row's height; it applies until the row, with its margin, is wider than
    /// 19 / 3, about 6.3 times its height.
    /// </summary>
    private const float LargestHeight = 3f;

    /// <summary>World units the row may span: the camera shows about 21 across, and the notebook lines run on a little.</summary>
    private const float RowWidth = 19f;

    /// <summary>
    /// Used both when no preview is asked for and when none of the names asked for is known.
    /// </summary>
    private static readonly string[] DefaultParts = ["1", "2", "3", "4", "5"];

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>(c => c.BackgroundColor = Color.FromHex("#FFF8E7"));

        var library = TraceFigureLibrary.Read(Runtime.Current.Content);
        var parts = ChooseParts(library, Environment.GetEnvironmentVariable(PreviewVariable));
        // The parts are joined into one figure, named by their texts run together, such as "12345"
        // for the default row.
        var figure = library.Compose(string.Concat(parts), parts);
        // A long row (a whole alphabet) is drawn smaller so that it stays on the screen.
        var height = MathF.Min(LargestHeight, RowWidth / (figure.Width + 1f));
        // Worked out from the same parts, in the same order, as the composed figure, so the start
        // positions match its strokes.
        var steps = PartSteps(library, parts);

        var demo = new GameObject("Trace Demo");
        var filler = demo.AddComponent<TraceFiller>();
        var canvas = Canvas();
        var controls = Controls(canvas.Transform);
        var tutorial = Tutorial();
        demo.AddComponent<TraceDemo>(d =>
        {
            // The callback keeps the composed figure and its height, and builds the objects under
            // whatever parent it is given.
            d.DemoComponents = [new DemoTraceComponents(ComponentsType.Sprite, parent => Figure(parent, figure, height))];
            d.TraceFiller = filler;
            d.geometrySteps = steps;
            d.Restart = controls.Restart;
            d.HideTutorial = controls.HideHint;
            d.Fill = controls.Fill;
            d.SliderText = controls.Percent;
            d.AutoFill = controls.AutoFill;
            d.Cursor = controls.Cursor;
            d.Background = controls.Background;
            d.Follow = controls.Follow;
            d.Tutorial = tutorial.GameObject;
            d.TutorialContainer = tutorial;
        });
    }

    /// <summary>
    /// The figures the demo shows: a set named by <paramref name="preview"/>, or the figures it lists, or the digits
    /// 1 to 5 when it names nothing known. Unknown names are left out with a warning.
    /// </summary>
    public static string[] ChooseParts(TraceFigureLibrary library, string? preview)
    {
        if (string.IsNullOrWhiteSpace(preview)) return DefaultParts;
        var chosen = preview.Trim();
        // The whole trimmed text is tried as a set name before it is split, so a set wins over a
        // list. An empty set falls through and is treated as a list.
        if (library.Sets.TryGetValue(chosen, out var set) && set.Length > 0) return set;
        // Commas and spaces both separate, and empty pieces are dropped, so "a, b" gives two names
        // and "A a B b" gives four.
        var names = chosen.Split([',', ' '], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var unknown = names.Where(n => !library.TryGet(n, out _)).ToArray();
        if (unknown.Length > 0) Log.Warning($"{PreviewVariable}: no figure or set named {string.Join(", ", unknown.Select(n => $"'{n}'"))}.");
        var known = names.Where(n => library.TryGet(n, out _)).ToArray();
        // If only "zz" is unknown, "1,zz,3" shows 1 and 3 after a warning, and "zz" alone shows
        // the digits. A text of nothing but commas has no names, so it gives the digits without a
        // warning.
        return known.Length > 0 ? known : DefaultParts;
    }

    private static GameObject Figure(Transform parent, TraceFigureData figure, float height)
    {
        var pen = Runtime.Current.Content.Sprite("pictures/objects/Star.png");
        var parts = TraceFigureObject.Create(parent, figure, height, new Vector3(0f, 0.6f, 0f), Color.FromHex("#FF7A59"), Color.FromHex("#7B5CFF"), pen);
        // The lines hang under the figure's root and use the same height, so they move with the
        // figure and fit it.
        var lines = NotebookLines(parts.Root.Transform, figure, height);
        parts.Root.AddComponent<Background>(b => b.BackgroundObject = lines);
        return parts.Root;
    }

    /// <summary>Cap line, dashed middle line and base line, as in a first writing book.</summary>
    private static GameObject NotebookLines(Transform parent, TraceFigureData figure, float height)
    {
        var lines = new GameObject("Notebook Lines", parent);
        var width = (figure.Width + 1f) * height;
        // Half the height above and below the root's origin, with the dashed line at 0 midway
        // between them.
        Line(lines.Transform, height / 2f, width, Color.FromHex("#9DB7E0"));
        Line(lines.Transform, -height / 2f, width, Color.FromHex("#E07A7A"));
        // Each dash starts 0.01 after its step and is 0.28 long, leaving a gap of 0.22 before the
        // next. A width of 18 gives 36 dashes, the last one ending at about 8.79, inside the right
        // end at 9.
        for (var x = -width / 2f; x < width / 2f; x += 0.5f)
        {
            var dash = new GameObject("Dash", lines.Transform);
            dash.Transform.LocalPosition = new Vector3(x + 0.15f, 0f, 0f);
            dash.AddComponent<ShapeRenderer>(s =>
            {
                s.Kind = ShapeKind.Rectangle;
                s.Size = new Vector2(0.28f, 0.04f);
                s.FillColor = Color.FromHex("#C9D6EE");
                s.SortingOrder = -5;
            });
        }
        return lines;
    }

    private static void Line(Transform parent, float y, float width, Color colour)
    {
        var line = new GameObject("Line", parent);
        line.Transform.LocalPosition = new Vector3(0f, y, 0f);
        line.AddComponent<ShapeRenderer>(s =>
        {
            s.Kind = ShapeKind.Rectangle;
            s.Size = new Vector2(width, 0.06f);
            s.FillColor = colour;
            // The negative order, also used for the dashes, keeps the lines behind shapes sorted
            // at 0 or above.
            s.SortingOrder = -5;
        });
    }

    /// <summary>
    /// Finds the index of the first path of each part within the composed row. Parts with 2, 1 and
    /// 3 paths give 0, 2 and 3; the final total of 6 is not stored.
    /// </summary>
    private static int[] PartSteps(TraceFigureLibrary library, IReadOnlyList<string> parts)
    {
        var steps = new List<int>();
        var strokes = 0;
        foreach (var part in parts)
        {
            steps.Add(strokes);
            // Paths are counted after parsing because one stroke text can hold several. A part the
            // library lacks adds nothing, so the part after it gets the same start.
            if (library.TryGet(part, out var figure)) strokes += figure.Strokes.Sum(s => TracePath.Parse(s).Count);
        }
        return [.. steps];
    }

    private static Canvas Canvas()
    {
        var holder = new GameObject("Demo Canvas");
        return holder.AddComponent<Canvas>(c => c.SortingOrder = 50);
    }

    /// <summary>
    /// Carries the finished controls back to Build, which copies them into TraceDemo's fields.
    /// </summary>
    private sealed record DemoControls(Button Restart, Button HideHint, Slider Fill, Label Percent, Toggle AutoFill, Toggle Cursor, Toggle Background, Toggle Follow);

    /// <summary>
    /// Offsets are measured from the centre of a bar 1820 wide, so its edges lie at -910 and 910.
    /// Restart begins at -875 and the last switch ends at 885. Neighbours have little room, for
    /// instance 10 units between Pen and Lines, so widening one control means moving others.
    /// </summary>
    private static DemoControls Controls(Transform canvas)
    {
        var bar = Ui.Panel(canvas, "Controls", UiLayout.Pinned(UiAnchor.Bottom, new Vector2(0f, 24f), new Vector2(1820f, 150f)), PanelStyle.Smooth(Color.FromHex("#FFFFFF"), 28f));
        var style = new TextStyle(34f, Color.FromHex("#2B2D42"));
        var restart = Button(bar.Transform, "Restart", new Vector2(-760f, 0f), style);
        var hide = Button(bar.Transform, "Hide hint", new Vector2(-500f, 0f), style);
        var fill = DemoSlider(bar.Transform, new Vector2(-130f, 0f));
        var percent = Ui.Text(bar.Transform, "Percent", UiLayout.Centred(new Vector2(150f, 0f), new Vector2(120f, 60f)), style, "0 %");
        var autoFill = Switch(bar.Transform, "Auto fill", new Vector2(300f, 0f), false, style);
        var cursor = Switch(bar.Transform, "Pen", new Vector2(490f, 0f), true, style);
        var background = Switch(bar.Transform, "Lines", new Vector2(650f, 0f), true, style);
        var follow = Switch(bar.Transform, "Turn", new Vector2(810f, 0f), false, style);
        return new DemoControls(restart, hide, fill, percent, autoFill, cursor, background, follow);
    }

    /// <summary>
    /// The text serves as both the object's name and the visible label. The label is a separate
    /// child, and only the Button component is returned.
    /// </summary>
    private static Button Button(Transform parent, string text, Vector2 at, TextStyle style)
    {
        var button = Ui.Button(parent, text, UiLayout.Centred(at, new Vector2(230f, 96f)), new ButtonStyle(Color.FromHex("#FFD166"), Color.FromHex("#E0A800"), 24f, 6f));
        Ui.Text(button.Root.Transform, "Label", UiLayout.Centred(Vector2.Zero, new Vector2(210f, 80f)), style, text);
        return button.Button;
    }

    private static Slider DemoSlider(Transform parent, Vector2 at)
    {
        var root = Ui.Rect(parent, "Fill Slider", UiLayout.Centred(at, new Vector2(380f, 64f)));
        // A clear panel on the 380 by 64 root becomes the slider's target graphic, so that area is
        // taller than the visible 18-unit track.
        var hit = Ui.Panel(root, new PanelStyle(Color.Clear));
        var track = Ui.Panel(root.Transform, "Track", UiLayout.Centred(Vector2.Zero, new Vector2(380f, 18f)), PanelStyle.Flat(Color.FromHex("#DDE3F0"), 9f));
        var fill = RectTransform.Create("Fill", track.Transform, r => r.StretchToParent());
        Ui.Panel(fill, PanelStyle.Flat(Color.FromHex("#7B5CFF"), 9f));
        // The handle moves in an area of its own, stretched over the root and given to the slider
        // as its track, while the coloured fill belongs to the thinner visible track.
        var area = RectTransform.Create("Handle Area", root.Transform, r => r.StretchToParent());
        var handle = RectTransform.Create("Handle", area.Transform, r => r.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(64f, 0f)));
        Ui.Panel(handle, PanelStyle.Smooth(Color.FromHex("#7B5CFF"), 32f));
        return root.GameObject.AddComponent<Slider>(s =>
        {
            s.TargetGraphic = hit;
            s.MinValue = 0f;
            s.MaxValue = 1f;
            s.FillRect = fill;
            s.HandleRect = handle;
            s.TrackRect = area;
        });
    }

    private static Toggle Switch(Transform parent, string text, Vector2 at, bool on, TextStyle style)
    {
        var root = Ui.Rect(parent, text, UiLayout.Centred(at, new Vector2(150f, 110f)));
        var box = Ui.Panel(root.Transform, "Box", UiLayout.Centred(new Vector2(0f, 20f), new Vector2(56f, 56f)), PanelStyle.Smooth(Color.FromHex("#DDE3F0"), 14f, takesTouches: true));
        var tick = Ui.Panel(box.Transform, "Tick", UiLayout.Centred(Vector2.Zero, new Vector2(36f, 36f)), PanelStyle.Smooth(Color.FromHex("#2EC4B6"), 10f));
        // The with expression makes a smaller copy, so the style shared with the buttons and the
        // percent text keeps its size of 34.
        Ui.Text(root.Transform, "Label", UiLayout.Centred(new Vector2(0f, -34f), new Vector2(150f, 40f)), style with { Size = 26f }, text);
        return root.GameObject.AddComponent<Toggle>(t =>
        {
            t.TargetGraphic = box;
            t.Checkmark = tick;
            // The start state is set while the bar is being built, before TraceDemo exists, so the
            // demo is handed switches that already show it.
            t.SetIsOnSilently(on);
        });
    }

    /// <summary>
    /// Returns the outer object, which Build passes on both as a GameObject and as a Transform. The
    /// hand is its child and keeps a small offset down and to the right wherever the hint is moved.
    /// </summary>
    private static Transform Tutorial()
    {
        var hint = new GameObject("Trace Hint");
        var hand = new GameObject("Hand", hint.Transform);
        hand.Transform.LocalPosition = new Vector3(0.2f, -0.2f, 0f);
        TutorialHand.Build(hand.Transform);
        // Switched off once the hand is built, so the hint stays hidden until something activates
        // it.
        hint.SetActive(false);
        return hint.Transform;
    }
}
