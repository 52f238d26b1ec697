/*
 * Builds the static backdrop of one level out of painted shapes and meshes. Build makes one group
 * at the level's position, then hands its transform to one helper per piece of scenery, so
 * coordinates inside are relative to the room, and those of the window, shelf and plant to their
 * own groups. Nothing is kept between calls. What covers what rests on the sorting orders, which
 * rise from wall through decor to counter, so the order of the helper calls does not carry the
 * layering.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.FillingBottles;

/// <summary>
/// The sunny kitchen the bottles are sorted in, one stretch per level: a warm wall with a papered band, a window onto
/// the sky with curtains, a shelf of little jars, a hanging plant and the wooden counter the bottles stand on.
/// </summary>
public static class BottleKitchen
{
    /// <summary>
    /// The room runs from -16 to 16. Wall, rail, tiles and counter stretch with this value, but
    /// window, shelf and plant stand at fixed places and must still fit if it shrinks.
    /// </summary>
    public const float HalfWidth = 16f;

    /// <summary>The counter's top, where the bottles' feet stand (level units).</summary>
    public const float CounterTop = -4.4f;

    /// <summary>
    /// The three bases leave room for small offsets: the wall uses -100 to -97, the decor -90 to
    /// -68 (the pot rim adds 22) and the counter -60 to -58. A decor offset of 30 or more would
    /// reach the counter's range.
    /// </summary>
    private const int WallOrder = -100;
    private const int DecorOrder = -90;
    private const int CounterOrder = -60;

    public static void Build(Transform parent, Vector3 levelPosition)
    {
        var room = Paint.Group(parent, "Kitchen", new Vector2(levelPosition.X, levelPosition.Y)).Transform;
        // Heights are listed from the top down. The wall stops at -4, just above the counter top
        // at -4.4; the tiles drawn over it reach down to -4.4 and close that gap.
        Paint.Mesh(room, "Wall", Vector2.Zero, WallOrder, m => MeshPainter.Stripes(m, -HalfWidth, HalfWidth,
            (9f, Paint.Hex("#FFE3B8")),
            (3f, Paint.Hex("#FFEFD2")),
            (-4f, Paint.Hex("#FFE6C2"))));
        Wallpaper(room);
        Window(room, new Vector2(-4.2f, 3.2f));
        Shelf(room, new Vector2(7.2f, 4.1f));
        PottedPlant(room, new Vector2(12.6f, CounterTop));
        Counter(room);
    }

    // Small soft dots in rows, every other row shifted: a papered wall rather than a flat colour.
    private static void Wallpaper(Transform room)
    {
        var dot = Paint.Hex("#F7CF98");
        for (var row = 0; row < 5; row++)
        {
            var y = 7f - row * 2.2f;
            // Odd rows start 1.1 further right, half the 2.2 spacing, so row 0 begins at -16 and
            // row 1 at -14.9. The fifth row, at height -1.8, ends up behind the tiles.
            for (var x = -HalfWidth + (row % 2) * 1.1f; x < HalfWidth; x += 2.2f)
            {
                Paint.Ellipse(room, "Dot", new Vector2(x, y), new Vector2(0.22f, 0.22f), dot, WallOrder + 1);
            }
        }
        // The rail's lower edge is -1.2 - 0.14 = -1.34, the height where the tiles begin; move one
        // and the other has to follow.
        Paint.Box(room, "Rail", new Vector2(0f, -1.2f), new Vector2(HalfWidth * 2f, 0.28f), Paint.Hex("#E9B57A"), WallOrder + 2);
        Paint.Mesh(room, "Tiles", Vector2.Zero, WallOrder + 2, m => MeshPainter.Stripes(m, -HalfWidth, HalfWidth,
            (-1.34f, Paint.Hex("#CDEBE4")),
            (CounterTop, Paint.Hex("#B9E0D6"))));
        // Centre and height both come from the tiled span, -1.34 down to -4.4: the middle is -2.87
        // and the length 3.06.
        for (var x = -HalfWidth; x < HalfWidth; x += 1.2f) Paint.Box(room, "Tile Seam", new Vector2(x, (CounterTop - 1.34f) / 2f), new Vector2(0.05f, -1.34f - CounterTop), Paint.Hex("#A9D3C8"), WallOrder + 3);
        Paint.Box(room, "Tile Row", new Vector2(0f, -2.85f), new Vector2(HalfWidth * 2f, 0.05f), Paint.Hex("#A9D3C8"), WallOrder + 3);
    }

    private static void Window(Transform room, Vector2 at)
    {
        var window = Paint.Group(room, "Window", at).Transform;
        var size = new Vector2(6.4f, 4.6f);
        Paint.Box(window, "Frame", Vector2.Zero, size + new Vector2(0.6f, 0.6f), Paint.Hex("#FFFFFF"), DecorOrder, 0.25f).Inked(0.06f, 0.8f);
        Paint.Mesh(window, "Sky", Vector2.Zero, DecorOrder + 1, m => MeshPainter.Stripes(m, -size.X / 2f, size.X / 2f,
            (size.Y / 2f, Paint.Hex("#5DB2EE")),
            (0f, Paint.Hex("#A6DDF7")),
            (-size.Y / 2f, Paint.Hex("#E2F4F6"))));
        Paint.Ellipse(window, "Sun", new Vector2(1.9f, 1.2f), new Vector2(1.3f, 1.3f), Paint.Hex("#FFD54F"), DecorOrder + 2);
        Paint.Ellipse(window, "Cloud", new Vector2(-1.4f, 0.9f), new Vector2(1.8f, 0.7f), Color.White, DecorOrder + 2);
        Paint.Ellipse(window, "Cloud Top", new Vector2(-1.2f, 1.2f), new Vector2(1.0f, 0.7f), Color.White, DecorOrder + 2);
        // The cosine keeps the hilltop between -1.55 and -0.85, below the sun and clouds, which
        // end at 0.55. They share its sorting order, so an overlap would have no defined front.
        Paint.Mesh(window, "Hill", Vector2.Zero, DecorOrder + 2, m => MeshPainter.Band(m, x => -1.2f + 0.35f * MathF.Cos(x * 0.9f), -size.X / 2f, size.X / 2f, -size.Y / 2f, Paint.Hex("#8BD36B"), Paint.Hex("#5FB45A"), 24));
        Paint.Box(window, "Cross Bar", Vector2.Zero, new Vector2(size.X, 0.18f), Color.White, DecorOrder + 3);
        Paint.Box(window, "Upright Bar", Vector2.Zero, new Vector2(0.18f, size.Y), Color.White, DecorOrder + 3);
        Paint.Box(window, "Sill", new Vector2(0f, -size.Y / 2f - 0.4f), new Vector2(size.X + 1.4f, 0.35f), Paint.Hex("#F2F2F2"), DecorOrder + 4, 0.12f).Inked(0.05f, 0.8f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Points are measured from the curtain's outer edge, and -side turns them towards the
            // middle of the window. For side 1 the edge sits at 3.6, the top reaches in to 2.3,
            // the waist only to 3.1 and the hem to 2.5.
            var curtain = new[]
            {
                new Vector2(0f, size.Y / 2f + 0.5f), new Vector2(1.3f * -side, size.Y / 2f + 0.5f),
                new Vector2(0.5f * -side, -0.4f), new Vector2(1.1f * -side, -size.Y / 2f - 0.2f), new Vector2(0f, -size.Y / 2f - 0.2f),
            };
            Paint.Polygon(window, "Curtain", new Vector2(side * (size.X / 2f + 0.4f), 0f), curtain, Paint.Hex("#F48FB1"), DecorOrder + 5).Inked(0.05f, 0.78f);
        }
        Paint.Box(window, "Rod", new Vector2(0f, size.Y / 2f + 0.6f), new Vector2(size.X + 3f, 0.16f), Paint.Hex("#A1887F"), DecorOrder + 6, 0.08f);
    }

    // Three little jars of the game's colours on a shelf: the sorted look the child is aiming for.
    private static void Shelf(Transform room, Vector2 at)
    {
        var shelf = Paint.Group(room, "Shelf", at).Transform;
        Paint.Box(shelf, "Board", Vector2.Zero, new Vector2(5.4f, 0.3f), Paint.Hex("#C98B55"), DecorOrder, 0.08f).Inked(0.05f);
        Paint.Polygon(shelf, "Bracket", new Vector2(-2f, -0.15f), [new(0f, 0f), new(0.5f, 0f), new(0f, -0.6f)], Paint.Hex("#A86F3E"), DecorOrder);
        Paint.Polygon(shelf, "Bracket", new Vector2(2f, -0.15f), [new(0f, 0f), new(-0.5f, 0f), new(0f, -0.6f)], Paint.Hex("#A86F3E"), DecorOrder);
        string[] jars = ["#E53935", "#1E88E5", "#FDD835", "#43A047"];
        for (var i = 0; i < jars.Length; i++)
        {
            // Four jars land at -1.95, -0.65, 0.65 and 1.95, centred on the board. A fifth would
            // be at 3.25, past the board's end at 2.7.
            var x = -1.95f + i * 1.3f;
            var height = i % 2 == 0 ? 1.1f : 0.85f;
            // 0.15 is half the board's thickness, so adding half the height stands the jar on the
            // board whatever its height.
            Paint.Box(shelf, "Jar", new Vector2(x, 0.15f + height / 2f), new Vector2(0.85f, height), new Color(0.9f, 0.97f, 1f, 0.8f), DecorOrder + 1, 0.18f).Inked(0.05f, 0.7f);
            // The filling spans 0.05 to 0.71 of the jar's height, leaving clear glass below the
            // lid.
            Paint.Box(shelf, "Jam", new Vector2(x, 0.15f + height * 0.38f), new Vector2(0.7f, height * 0.66f), Paint.Hex(jars[i]), DecorOrder + 2, 0.14f);
            Paint.Box(shelf, "Lid", new Vector2(x, 0.2f + height), new Vector2(0.95f, 0.2f), Paint.Hex("#FFB74D"), DecorOrder + 2, 0.06f).Inked(0.04f);
        }
    }

    // A potted plant at the far end of the counter, clear of the bottles and of the buttons above.
    private static void PottedPlant(Transform room, Vector2 foot)
    {
        var plant = Paint.Group(room, "Potted Plant", foot).Transform;
        for (var i = 0; i < 5; i++)
        {
            var angle = -40f + i * 20f;
            var length = 1.6f + (i % 2) * 0.5f;
            var a = angle * MathF.PI / 180f;
            // Half a length along the leaf's direction puts its lower tip at (0, 1.2) for every
            // angle, hidden behind the rim, which covers 0.97 to 1.27. At 40 degrees and length
            // 1.6 the centre is about (0.51, 1.81). The shape gets -angle because a positive angle
            // here leans right, while a positive rotation turns left.
            var centre = new Vector2(MathF.Sin(a) * length * 0.5f, 1.2f + MathF.Cos(a) * length * 0.5f);
            Paint.Shape(plant, "Leaf", ShapeKind.Ellipse, centre, new Vector2(0.5f, length), Paint.Hex(i % 2 == 0 ? "#66BB6A" : "#43A047"), DecorOrder + 20, -angle);
        }
        Paint.Polygon(plant, "Pot", new Vector2(0f, 0.55f), [new(-0.75f, 0.55f), new(0.75f, 0.55f), new(0.5f, -0.55f), new(-0.5f, -0.55f)], Paint.Hex("#E07A5F"), DecorOrder + 21).Inked(0.05f);
        Paint.Box(plant, "Pot Rim", new Vector2(0f, 1.12f), new Vector2(1.75f, 0.3f), Paint.Hex("#EF9467"), DecorOrder + 22, 0.1f);
    }

    private static void Counter(Transform room)
    {
        Paint.Mesh(room, "Counter Front", Vector2.Zero, CounterOrder, m => MeshPainter.Stripes(m, -HalfWidth, HalfWidth,
            (CounterTop - 0.3f, Paint.Hex("#C68A52")),
            (-9f, Paint.Hex("#9C6433"))));
        // The slab spans -4.34 to -4.76, overlapping the tiles above and the front below by 0.06
        // so no seam shows.
        Paint.Box(room, "Counter Top", new Vector2(0f, CounterTop - 0.15f), new Vector2(HalfWidth * 2f, 0.42f), Paint.Hex("#E0A968"), CounterOrder + 1);
        Paint.Box(room, "Counter Edge", new Vector2(0f, CounterTop - 0.4f), new Vector2(HalfWidth * 2f, 0.1f), Paint.Hex("#8C5A2E"), CounterOrder + 2);
        // Doors are centred at -13, -7, -1, 5 and 11; at 5.3 wide, a step of 6 leaves 0.7 between
        // them.
        for (var x = -HalfWidth + 3f; x < HalfWidth; x += 6f)
        {
            Paint.Box(room, "Door", new Vector2(x, -6.7f), new Vector2(5.3f, 3.6f), Paint.Hex("#B87C45"), CounterOrder + 1, 0.2f).Inked(0.06f, 0.75f);
            Paint.Ellipse(room, "Knob", new Vector2(x + 2f, -5.4f), new Vector2(0.3f, 0.3f), Paint.Hex("#FFE082"), CounterOrder + 2).Inked(0.04f);
        }
    }
}
