/*
 * Draws the factory's scenery as shape objects under a parent passed in by the caller, and keeps
 * no state of its own. Wall, belt, shelf and bowl are separate entry points; the wall uses helpers
 * for its windows and pipes, and all of them build their pieces through Shape. Depth comes from
 * the sorting order and from z, where nearer pieces get the smaller value. Belt and Bowl return
 * the transform of their moving part, so it can be shifted while the rest stands still.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.MixingJuice;

/// <summary>
/// The juice factory drawn in shapes: a warm tiled wall with round windows onto an orchard, pipes and a gauge, the
/// belt's frame and rollers, the shelf the bottles stand on, and the juicer bowl on its stand.
/// </summary>
public static class FactoryArt
{
    /// <summary>
    /// These four orders are bases to which pieces add small offsets, from -2 up to +6. The gaps
    /// must stay wider than the offsets: wall pieces reach -118, still behind the decor at -100,
    /// and belt pieces reach 12, behind the shelf at 40.
    /// </summary>
    public const int WallOrder = -120;
    public const int DecorOrder = -100;
    public const int BeltOrder = 10;
    public const int ShelfOrder = 40;
    public const float GaugeX = 11.7f;

    private static readonly Color[] WallBands =
    [
        Color.FromHex("#FBE3B8"), Color.FromHex("#F8DAA9"), Color.FromHex("#F5D19B"), Color.FromHex("#F2C88D"), Color.FromHex("#EFBF80"),
    ];

    public static void Wall(Transform parent)
    {
        const float top = 10f;
        const float bottom = -10f;
        // Five bands over 20 units are 4 high each, with centres at 8, 4, 0, -4 and -8; adding a
        // colour to WallBands makes them thinner by itself.
        var band = (top - bottom) / WallBands.Length;
        for (var i = 0; i < WallBands.Length; i++)
        {
            // The extra 0.02 makes neighbouring bands overlap, so no gap opens between them.
            Shape(parent, "Wall", new Vector3(0f, top - (i + 0.5f) * band, 2f), WallOrder, ShapeKind.Rectangle, new Vector2(34f, band + 0.02f), WallBands[i]);
        }
        for (var x = -16f; x < 16f; x += 1.6f)
        {
            Shape(parent, "Tile Joint", new Vector3(x, -5.6f, 1.98f), WallOrder + 1, ShapeKind.Rectangle, new Vector2(0.06f, 3.8f), Color.FromHex("#D9A86A"));
        }
        // The alpha of 0.55 lets the wall bands show through the tiles. The panel ends at -3.7,
        // under the skirting, which covers -3.725 to -3.475.
        Shape(parent, "Tiles", new Vector3(0f, -5.6f, 1.99f), WallOrder + 1, ShapeKind.Rectangle, new Vector2(34f, 3.8f), new Color(0.55f, 0.78f, 0.72f, 0.55f));
        Shape(parent, "Skirting", new Vector3(0f, -3.6f, 1.97f), WallOrder + 2, ShapeKind.Rectangle, new Vector2(34f, 0.25f), Color.FromHex("#4E8F83"));
        foreach (var x in new[] { -8f, -1f, 6f })
        {
            Window(parent, new Vector3(x, 5.4f, 1.9f));
        }
        Pipe(parent, -12.6f);
        Pipe(parent, 12.4f);
        // Mounted on the pipe's inner side, so the whole dial stays in view at the screen's edge.
        Shape(parent, "Gauge Rim", new Vector3(GaugeX, 3.4f, 1.8f), DecorOrder + 3, ShapeKind.Ellipse, new Vector2(1.5f, 1.5f), Color.FromHex("#5C6B73"));
        Shape(parent, "Gauge Face", new Vector3(GaugeX, 3.4f, 1.79f), DecorOrder + 4, ShapeKind.Ellipse, new Vector2(1.2f, 1.2f), Color.FromHex("#FFFDF5"));
        var needle = Shape(parent, "Gauge Needle", new Vector3(GaugeX, 3.4f, 1.78f), DecorOrder + 5, ShapeKind.Polygon, Vector2.One, Color.FromHex("#D9412B"));
        // The points are relative to the gauge's centre. The tip at (0.35, 0.35) is about 0.49
        // away, inside the face's radius of 0.6.
        needle.Points = [new Vector2(-0.05f, 0f), new Vector2(0.35f, 0.35f), new Vector2(0.05f, 0f)];
    }

    private static void Window(Transform parent, Vector3 at)
    {
        Shape(parent, "Window Frame", at, DecorOrder, ShapeKind.Ellipse, new Vector2(3.6f, 3.6f), Color.FromHex("#9A6A3C"));
        Shape(parent, "Window Sky", at + new Vector3(0f, 0f, -0.01f), DecorOrder + 1, ShapeKind.Ellipse, new Vector2(3f, 3f), Color.FromHex("#8FD0F2"));
        Shape(parent, "Window Hill", at + new Vector3(0f, -0.9f, -0.02f), DecorOrder + 2, ShapeKind.Ellipse, new Vector2(3f, 1.4f), Color.FromHex("#7CC04B"));
        Shape(parent, "Orchard Tree", at + new Vector3(-0.6f, -0.1f, -0.03f), DecorOrder + 3, ShapeKind.Ellipse, new Vector2(0.9f, 0.9f), Color.FromHex("#4E9A3A"));
        Shape(parent, "Orchard Fruit", at + new Vector3(-0.45f, 0f, -0.04f), DecorOrder + 4, ShapeKind.Ellipse, new Vector2(0.18f, 0.18f), Color.FromHex("#E8452C"));
        Shape(parent, "Orchard Tree", at + new Vector3(0.7f, -0.3f, -0.03f), DecorOrder + 3, ShapeKind.Ellipse, new Vector2(0.7f, 0.7f), Color.FromHex("#5BA842"));
        Shape(parent, "Window Bar", at + new Vector3(0f, 0f, -0.05f), DecorOrder + 5, ShapeKind.Rectangle, new Vector2(0.14f, 3f), Color.FromHex("#9A6A3C"));
        Shape(parent, "Window Bar", at + new Vector3(0f, 0f, -0.05f), DecorOrder + 5, ShapeKind.Rectangle, new Vector2(3f, 0.14f), Color.FromHex("#9A6A3C"));
    }

    private static void Pipe(Transform parent, float x)
    {
        Shape(parent, "Pipe", new Vector3(x, 1f, 1.85f), DecorOrder, ShapeKind.Rectangle, new Vector2(0.7f, 20f), Color.FromHex("#8FA3AD"));
        Shape(parent, "Pipe Shine", new Vector3(x - 0.18f, 1f, 1.84f), DecorOrder + 1, ShapeKind.Rectangle, new Vector2(0.12f, 20f), Color.FromHex("#C5D3D9"));
        // Rings land at -3, 0.5, 4 and 7.5, and stand out 0.125 past each side of the pipe.
        for (var y = -3f; y < 9f; y += 3.5f)
        {
            Shape(parent, "Pipe Ring", new Vector3(x, y, 1.83f), DecorOrder + 2, ShapeKind.RoundedRectangle, new Vector2(0.95f, 0.3f), Color.FromHex("#6D818B"), 0.1f);
        }
    }

    /// <summary>The belt: a dark band over rollers on a steel frame; the cleats move so the belt is seen to run.</summary>
    public static Transform Belt(Transform parent, float left, float right, float top)
    {
        var width = right - left;
        var centre = (left + right) / 2f;
        Shape(parent, "Belt Leg", new Vector3(left + 1f, top - 2.4f, 0.5f), BeltOrder - 2, ShapeKind.Rectangle, new Vector2(0.5f, 4f), Color.FromHex("#6D818B"));
        Shape(parent, "Belt Leg", new Vector3(right - 1f, top - 2.4f, 0.5f), BeltOrder - 2, ShapeKind.Rectangle, new Vector2(0.5f, 4f), Color.FromHex("#6D818B"));
        Shape(parent, "Belt Frame", new Vector3(centre, top - 0.55f, 0.4f), BeltOrder - 1, ShapeKind.RoundedRectangle, new Vector2(width + 0.6f, 1.1f), Color.FromHex("#8FA3AD"), 0.5f);
        // The band's upper edge lies exactly at top, being centred 0.2 below it and 0.4 high.
        // MixingJuiceBelt lays fruits on its own top, so the two values have to agree for a fruit
        // to touch the drawn surface.
        Shape(parent, "Belt", new Vector3(centre, top - 0.2f, 0.3f), BeltOrder, ShapeKind.RoundedRectangle, new Vector2(width, 0.4f), Color.FromHex("#3B3F46"), 0.2f);
        for (var x = left + 0.5f; x < right; x += 1.4f)
        {
            Shape(parent, "Roller", new Vector3(x, top - 0.65f, 0.2f), BeltOrder + 1, ShapeKind.Ellipse, new Vector2(0.55f, 0.55f), Color.FromHex("#C5D3D9"));
            Shape(parent, "Roller Hub", new Vector3(x, top - 0.65f, 0.19f), BeltOrder + 2, ShapeKind.Ellipse, new Vector2(0.18f, 0.18f), Color.FromHex("#5C6B73"));
        }
        var cleats = new GameObject("Belt Cleats", parent);
        cleats.Transform.LocalPosition = new Vector3(0f, top - 0.2f, 0.29f);
        // The step has to equal cleatSpacing in MixingJuiceBelt, 1.2 by default: the belt shifts
        // the whole row between -1.2 and 0, and its jump back by one spacing goes unseen only if
        // the cleats are that far apart. Starting at left + 1.5 leaves room for the shift, as the
        // first cleat never goes below left + 0.3.
        for (var x = left + 1.5f; x < right - 0.2f; x += 1.2f)
        {
            Shape(cleats.Transform, "Cleat", new Vector3(x, 0f, 0f), BeltOrder + 1, ShapeKind.Rectangle, new Vector2(0.12f, 0.36f), Color.FromHex("#595F69"));
        }
        return cleats.Transform;
    }

    /// <summary>The shelf in front of the bottles' feet: it hides the juice that has not risen into view yet.</summary>
    public static void Shelf(Transform parent, float topY)
    {
        // The plank reaches 0.05 above topY and overlaps the front board by 0.05, so no slit shows
        // between them.
        Shape(parent, "Shelf Top", new Vector3(-3f, topY - 0.15f, -2f), ShelfOrder, ShapeKind.RoundedRectangle, new Vector2(19f, 0.4f), Color.FromHex("#B97A3E"), 0.15f);
        Shape(parent, "Shelf Front", new Vector3(-3f, topY - 2.2f, -2f), ShelfOrder, ShapeKind.Rectangle, new Vector2(18.4f, 3.8f), Color.FromHex("#C98B4B"));
        for (var x = -12f; x < 2f; x += 4.6f)
        {
            // The loop value is not the centre: a panel begins at x + 0.1 and is 3.6 wide.
            Shape(parent, "Shelf Panel", new Vector3(x + 1.9f, topY - 2.2f, -2.01f), ShelfOrder + 1, ShapeKind.RoundedRectangle, new Vector2(3.6f, 3f), Color.FromHex("#B97A3E"), 0.3f);
        }
    }

    public static Transform Bowl(Transform parent, Vector3 at)
    {
        // Stand and foot hang on the parent, not on the returned picture, so they stay still when
        // the bowl is shaken.
        Shape(parent, "Bowl Stand", at + new Vector3(0f, -3f, 0.3f), BeltOrder - 2, ShapeKind.Rectangle, new Vector2(1f, 4f), Color.FromHex("#6D818B"));
        Shape(parent, "Bowl Foot", at + new Vector3(0f, -5f, 0.3f), BeltOrder - 2, ShapeKind.RoundedRectangle, new Vector2(3f, 0.5f), Color.FromHex("#5C6B73"), 0.2f);
        var bowl = new GameObject("Bowl Picture", parent);
        bowl.Transform.LocalPosition = at;
        // The back sorts at 9 and the body at 45, so something drawn between those orders appears
        // to sit inside the bowl.
        Shape(bowl.Transform, "Bowl Back", new Vector3(0f, 0.1f, 0.2f), BeltOrder - 1, ShapeKind.Ellipse, new Vector2(4.4f, 1f), Color.FromHex("#8A3D6B"));
        var body = Shape(bowl.Transform, "Bowl", new Vector3(0f, 0f, -1f), ShelfOrder + 5, ShapeKind.Polygon, Vector2.One, Color.FromHex("#C2578F"));
        body.Points = [new Vector2(-2.2f, 0.1f), new Vector2(-1.6f, -1.5f), new Vector2(1.6f, -1.5f), new Vector2(2.2f, 0.1f)];
        Shape(bowl.Transform, "Bowl Rim", new Vector3(0f, 0.1f, -1.01f), ShelfOrder + 6, ShapeKind.RoundedRectangle, new Vector2(4.6f, 0.3f), Color.FromHex("#E07BB0"), 0.15f);
        Shape(bowl.Transform, "Bowl Band", new Vector3(0f, -0.8f, -1.02f), ShelfOrder + 6, ShapeKind.Rectangle, new Vector2(3.7f, 0.22f), Color.FromHex("#F6C6DE"));
        return bowl.Transform;
    }

    /// <summary>
    /// Positions are local to the parent, so moving a parent such as the cleats or the bowl picture
    /// carries its pieces along. A polygon's outline is no parameter; callers set Points on the
    /// returned renderer.
    /// </summary>
    public static ShapeRenderer Shape(Transform parent, string name, Vector3 at, int order, ShapeKind kind, Vector2 size, Color colour, float corner = 0f)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = at;
        return part.AddComponent<ShapeRenderer>(s =>
        {
            s.Kind = kind;
            s.Size = size;
            s.FillColor = colour;
            s.CornerRadius = corner;
            s.SortingOrder = order;
        });
    }
}
