using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Framework.UI;

namespace Zibbies.Game.Framework.Game;

/// <summary>
/// Builds a level progress bar: its own canvas over the game, a soft dark capsule at the top centre, the empty
/// and the filling line, and the circles 135 units apart, each a ring with a faint star that a dot with a bright
/// star fills when its level is reached.
/// </summary>
internal static class LevelProgressionBar
{
    public const int DefaultCircles = 10;
    public const int SortingOrder = 50;

    /// <summary>Room the capsule keeps around the first and last circle.</summary>
    public const float BackingMargin = 136f;

    private const float BackingHeight = 132f;
    private const float Ring = 96f;
    private const float DotSize = 72f;
    private const float StarSize = 48f;
    private static readonly Color BackingColour = new(0.13f, 0.16f, 0.36f, 0.4f);
    private static readonly Color Shadow = new(0.1f, 0.14f, 0.32f);

    public static LevelProgression Build(Transform? parent, int circleCount)
    {
        var root = new GameObject("Level Progression", parent);
        root.AddComponent<Canvas>(c => c.SortingOrder = SortingOrder);
        var bar = Ui.Rect(root.Transform, "Bar", UiLayout.Pinned(UiAnchor.Top, new Vector2(0f, -26f), new Vector2(0f, BackingHeight)));

        var backing = Ui.Rect(bar.Transform, "Backing", UiLayout.Pinned(UiAnchor.Centre, Vector2.Zero, new Vector2(BackingMargin, BackingHeight), UiAnchor.Centre));
        Ui.ShadowLayers(Ui.Stretch(backing.Transform, "Shadow").Transform, new ShadowStyle(Shadow, BackingHeight / 2f, 1.4f));
        Ui.Panel(Ui.Stretch(backing.Transform, "Face"), PanelStyle.Smooth(BackingColour, BackingHeight / 2f));

        var track = Ui.Rect(bar.Transform, "Track", UiLayout.Pinned(UiAnchor.Centre, Vector2.Zero, Vector2.Zero, UiAnchor.Centre));
        var emptyLine = Line("Empty Line", track.Transform);
        var line = Line("Line", track.Transform);
        var holder = Ui.Rect(track.Transform, "Circles", UiLayout.Pinned(UiAnchor.Centre, Vector2.Zero, Vector2.Zero, UiAnchor.Centre));
        for (var i = 0; i < circleCount; i++) Circle(holder.Transform, i);

        bar.GameObject.SetActive(false);
        return root.AddComponent<LevelProgression>(p =>
        {
            p.bar = bar.GameObject;
            p.backing = backing;
            p.circlesHolderTransform = holder.Transform;
            p.emptyLineTransform = emptyLine;
            p.lineTransform = line;
        });
    }

    private static RectTransform Line(string name, Transform track)
    {
        var line = Ui.Rect(track, name, UiLayout.Pinned(UiAnchor.Centre, Vector2.Zero, new Vector2(0f, LevelProgression.LineThickness), new Vector2(0f, 0.5f)));
        Ui.Panel(line, PanelStyle.Smooth(Color.White, LevelProgression.LineThickness / 2f));
        return line;
    }

    private static void Circle(Transform holder, int index)
    {
        var ring = Ui.Circle(holder, "Circle " + (index + 1), UiLayout.Pinned(UiAnchor.Centre, new Vector2(index * LevelProgression.CircleSpacing, 0f), new Vector2(Ring), UiAnchor.Centre), Color.White);
        // The dot must stay the circle's first child: the bar finds it there.
        var dot = Ui.Circle(ring.Transform, "Dot", UiLayout.Pinned(UiAnchor.Centre, Vector2.Zero, new Vector2(DotSize), UiAnchor.Centre), Color.White);
        StarGraphic.Create("Star", dot.Transform, UiAnchor.Centre, new Vector2(0f, -2f), StarSize, Color.White);
        dot.Transform.LocalScale = Vector3.Zero;
        // Drawn over the dot: a faint star in an empty ring, lost in the bright one once the dot is in.
        StarGraphic.Create("Hint", ring.Transform, UiAnchor.Centre, new Vector2(0f, -2f), StarSize, Color.White.WithAlpha(0.55f));
    }
}
