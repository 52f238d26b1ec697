/*
 * Draws one level's backdrop from simple coloured shapes under a single "Room" group, so moving
 * the parent moves all of it. Build paints the wall and its dots, then calls one helper per
 * furnishing, handing each the room transform and, for most, an anchor point. The shapes overlap
 * on purpose, and sort orders counted up or down from WallOrder, DecorOrder and FrameOrder decide
 * what covers what. EmotionsScene reads the public frame and canvas values to fit the pet's
 * picture and its veil, so changing them moves both sides together.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.Emotions;

/// <summary>
/// The painting corner of the feelings game, one per level: a softly shaded wall with painted dots, a window
/// onto a sunny garden, a paper garland, a wooden floor, a plant and paint pots, and the easel with its
/// golden frame where the pet's picture hangs. The wall's colour changes from level to level.
/// </summary>
public static class EmotionsRoom
{
    // Half the level spacing: the rooms of neighbouring levels meet, so the camera never passes a gap.
    public const float HalfWidth = 20f;
    /// <summary>
    /// The wall's shading ends and the floor begins at this height. Skirting, seams, rug, plant and
    /// paint pots are placed relative to it, but the easel is not: it hangs from the picture
    /// position.
    /// </summary>
    public const float FloorTop = -5.2f;
    public static readonly Vector2 FrameSize = new(7.4f, 8.2f);
    /// <summary>
    /// Measured from the level's origin. EmotionsScene passes it to Build as the easel's anchor and
    /// also centres the veil on it.
    /// </summary>
    public static readonly Vector3 FramePosition = new(0f, 0.6f, 0f);
    public static readonly Color CanvasColour = Color.FromHex("#FFFBF1");

    /// <summary>
    /// The three bases leave room for the offsets added to them: wall and floor use -100 to -95,
    /// decor -90 to -81, the easel -45 to -38. All stay below 0, the order of the pet's picture, so
    /// the room remains behind it.
    /// </summary>
    private const int WallOrder = -100;
    private const int DecorOrder = -90;
    private const int FrameOrder = -40;

    private static readonly (string Top, string Bottom, string Dots)[] Walls =
    [
        ("#FFE3C8", "#FFC9A8", "#FFF3E6"),
        ("#D8F2E4", "#B5E3CB", "#EFFBF4"),
        ("#E6DDFB", "#CDBDF3", "#F5F0FE"),
    ];

    private static readonly string[] Bunting = ["#FF7A8A", "#FFC94D", "#6CCB8F", "#61B4F2", "#B892F0"];

    /// <summary>
    /// The picture point is local to the parent, like everything else here. The level must not be
    /// negative; beyond the last palette the walls start over, so level 3 gets the colours of level
    /// 0.
    /// </summary>
    public static void Build(Transform parent, int level, Vector3 picture)
    {
        var room = Paint.Group(parent, "Room", Vector2.Zero).Transform;
        var wall = Walls[level % Walls.Length];
        // The first two stops share a colour, which keeps the wall plain from 9 down to 2 and
        // confines the shading to the stretch between 2 and the floor.
        Paint.Mesh(room, "Wall", Vector2.Zero, WallOrder, m => MeshPainter.Stripes(m, -HalfWidth, HalfWidth,
            (9f, Paint.Hex(wall.Top)), (2f, Paint.Hex(wall.Top)), (FloorTop, Paint.Hex(wall.Bottom))));
        for (var row = 0; row < 6; row++)
        {
            // Odd rows start 1.4 further right, half the 2.8 step, which staggers the dots. The
            // six rows run from 7.6 down to -3.4, so the lowest still clears the floor at -5.2.
            for (var x = -HalfWidth + (row % 2) * 1.4f; x < HalfWidth; x += 2.8f)
            {
                Paint.Ellipse(room, "Dot", new Vector2(x, 7.6f - row * 2.2f), new Vector2(0.42f), Paint.Hex(wall.Dots), WallOrder + 1);
            }
        }
        Floor(room);
        Window(room, new Vector2(-9.6f, 2.6f));
        Garland(room);
        Plant(room, new Vector2(11.2f, FloorTop - 0.4f));
        PaintPots(room, new Vector2(8.4f, FloorTop - 0.9f));
        Easel(room, picture);
    }

    private static void Floor(Transform room)
    {
        // Reaches from -5.25 to -4.85 and so hides the edge at -5.2 where wall and floor meet.
        Paint.Box(room, "Skirting", new Vector2(0f, FloorTop + 0.15f), new Vector2(HalfWidth * 2f, 0.4f), Paint.Hex("#F7F1E8"), DecorOrder).Inked(0.04f, 0.85f);
        Paint.Mesh(room, "Floor", Vector2.Zero, WallOrder + 2, m => MeshPainter.Stripes(m, -HalfWidth, HalfWidth,
            (FloorTop, Paint.Hex("#D9A46B")), (-10f, Paint.Hex("#B97E48"))));
        for (var i = 0; i < 4; i++)
        {
            // Gives seams at -6.1, -7.2, -8.3 and -9.4, all above the floor's lower edge at -10.
            var y = FloorTop - 0.9f - i * 1.1f;
            Paint.Box(room, "Board Seam", new Vector2(0f, y), new Vector2(HalfWidth * 2f, 0.05f), Paint.Hex("#A86F3D"), WallOrder + 3);
        }
        Paint.Ellipse(room, "Rug", new Vector2(0f, FloorTop - 1.7f), new Vector2(13f, 2.2f), Paint.Hex("#F2C14E"), WallOrder + 4).Inked(0.05f, 0.8f);
        Paint.Ellipse(room, "Rug Ring", new Vector2(0f, FloorTop - 1.7f), new Vector2(10.4f, 1.5f), Paint.Hex("#F7D778"), WallOrder + 5);
    }

    private static void Window(Transform room, Vector2 at)
    {
        var window = Paint.Group(room, "Window", at).Transform;
        Paint.Box(window, "Frame", Vector2.Zero, new Vector2(5.2f, 5.6f), Paint.Hex("#FFFFFF"), DecorOrder, 0.4f).Inked(0.06f, 0.8f);
        // The sky is 4.6 by 5 inside a frame of 5.2 by 5.6, which leaves a white border of 0.3 all
        // round.
        Paint.Mesh(window, "Sky", Vector2.Zero, DecorOrder + 1, m => MeshPainter.Stripes(m, -2.3f, 2.3f,
            (2.5f, Paint.Hex("#63B7F0")), (-0.6f, Paint.Hex("#BFE6FA")), (-2.5f, Paint.Hex("#CDEFD0"))));
        Paint.Ellipse(window, "Sun", new Vector2(1.2f, 1.5f), new Vector2(1.1f), Paint.Hex("#FFD84D"), DecorOrder + 2);
        Paint.Ellipse(window, "Cloud", new Vector2(-0.9f, 1.2f), new Vector2(1.6f, 0.6f), Color.White, DecorOrder + 2);
        Paint.Ellipse(window, "Cloud Puff", new Vector2(-0.5f, 1.45f), new Vector2(0.9f, 0.6f), Color.White, DecorOrder + 2);
        Paint.Ellipse(window, "Hill", new Vector2(-1f, -2.3f), new Vector2(4.4f, 1.8f), Paint.Hex("#7CCB6B"), DecorOrder + 2);
        Paint.Ellipse(window, "Far Hill", new Vector2(1.6f, -2.1f), new Vector2(3.6f, 1.4f), Paint.Hex("#9AD98A"), DecorOrder + 2);
        // The bars sit one order above sun, clouds and hills, so the garden appears behind the
        // panes.
        Paint.Box(window, "Bar", Vector2.Zero, new Vector2(0.16f, 5f), Paint.Hex("#FFFFFF"), DecorOrder + 3);
        Paint.Box(window, "Cross Bar", Vector2.Zero, new Vector2(4.6f, 0.16f), Paint.Hex("#FFFFFF"), DecorOrder + 3);
        Paint.Box(window, "Sill", new Vector2(0f, -2.95f), new Vector2(5.8f, 0.42f), Paint.Hex("#F7F1E8"), DecorOrder + 4, 0.12f).Inked(0.04f, 0.8f);
    }

    private static void Garland(Transform room)
    {
        var points = new Vector3[25];
        for (var i = 0; i < points.Length; i++)
        {
            // The float factor comes first, so the division keeps its fraction: index 0 gives -20,
            // 12 gives 0 and 24 gives 20.
            var x = -HalfWidth + 2f * HalfWidth * i / (points.Length - 1);
            // Cosine is the same on both sides of zero, so both ends hang at about 6.45 and the
            // strings of neighbouring rooms join without a step. The string dips to 6.0 in the
            // middle and peaks at 7.2 near x = 8.3 and -8.3.
            points[i] = new Vector3(x, 6.6f - 0.6f * MathF.Cos(x * 0.38f), 0f);
        }
        Paint.Line(room, "String", points, 0.06f, Paint.Hex("#8A6A55"), DecorOrder + 5);
        // The end points carry no flag, since a neighbouring room's string ends at the same spot
        // and two flags would coincide. The other 23 take their colours in turn from Bunting.
        for (var i = 1; i < points.Length - 1; i++)
        {
            var p = points[i];
            var flag = Paint.Polygon(room, "Flag", new Vector2(p.X, p.Y), [new(-0.45f, 0f), new(0.45f, 0f), new(0f, -0.9f)], Paint.Hex(Bunting[i % Bunting.Length]), DecorOrder + 6);
            flag.Inked(0.04f, 0.75f);
        }
    }

    private static void Plant(Transform room, Vector2 at)
    {
        var plant = Paint.Group(room, "Plant", at).Transform;
        // Each entry is a leaf's centre and its turn in degrees. Leaves are drawn below the pot
        // and its rim, which cover them wherever they overlap.
        foreach (var (x, y, turn) in new[] { (-0.7f, 2.1f, 30f), (0.6f, 2.3f, -28f), (0f, 2.9f, 0f), (-1.1f, 1.5f, 55f), (1f, 1.6f, -52f) })
        {
            Paint.Shape(plant, "Leaf", ShapeKind.Ellipse, new Vector2(x, y), new Vector2(0.8f, 2f), Paint.Hex("#4FAF62"), DecorOrder + 7, turn).Inked(0.04f, 0.7f);
        }
        Paint.Polygon(plant, "Pot", new Vector2(0f, 0.55f), [new(-1f, 0.6f), new(1f, 0.6f), new(0.75f, -0.7f), new(-0.75f, -0.7f)], Paint.Hex("#E0774F"), DecorOrder + 8).Inked(0.05f, 0.75f);
        Paint.Box(plant, "Pot Rim", new Vector2(0f, 1.2f), new Vector2(2.2f, 0.36f), Paint.Hex("#EE8C63"), DecorOrder + 9, 0.1f).Inked(0.04f, 0.75f);
    }

    private static void PaintPots(Transform room, Vector2 at)
    {
        string[] colours = ["#FF6B6B", "#4DA3FF", "#FFD23F"];
        for (var i = 0; i < colours.Length; i++)
        {
            // Centres the row on the anchor with offsets of -0.95, 0 and 0.95, and lifts the
            // middle pot by 0.1 so the row looks less stiff.
            var pot = Paint.Group(room, "Paint Pot", at + new Vector2(i * 0.95f - 0.95f, i == 1 ? 0.1f : 0f)).Transform;
            Paint.Box(pot, "Tin", Vector2.Zero, new Vector2(0.8f, 0.9f), Paint.Hex("#D9DEE6"), DecorOrder + 7, 0.12f).Inked(0.04f, 0.7f);
            Paint.Ellipse(pot, "Paint", new Vector2(0f, 0.44f), new Vector2(0.8f, 0.3f), Paint.Hex(colours[i]), DecorOrder + 8);
        }
        var brush = Paint.Group(room, "Brush", at + new Vector2(0.1f, 0.9f)).Transform;
        Paint.Box(brush, "Handle", Vector2.Zero, new Vector2(0.14f, 1.5f), Paint.Hex("#B5763F"), DecorOrder + 9, 0.06f, -18f);
        // The tip is placed by hand at the upper end of the tilted handle: half of 1.5 turned by
        // 18 degrees ends near (0.23, 0.71). A new angle or length for the handle needs a new tip
        // position.
        Paint.Ellipse(brush, "Tip", new Vector2(0.26f, 0.72f), new Vector2(0.22f, 0.42f), Paint.Hex("#4DA3FF"), DecorOrder + 9);
    }

    private static void Easel(Transform room, Vector3 picture)
    {
        // Every part hangs from this point, so the easel follows the picture. Orders rise from the
        // back post through legs, shadow, frame, bevel, canvas and glow to the shelf.
        var at = new Vector2(picture.X, picture.Y);
        var wood = Paint.Hex("#B9824B");
        // The opposite tilts spread the feet and bring the tops together behind the frame.
        Paint.Box(room, "Easel Leg", at + new Vector2(-2.4f, -4.2f), new Vector2(0.36f, 5.4f), wood, FrameOrder - 4, 0.1f, -14f).Inked(0.05f, 0.7f);
        Paint.Box(room, "Easel Leg", at + new Vector2(2.4f, -4.2f), new Vector2(0.36f, 5.4f), wood, FrameOrder - 4, 0.1f, 14f).Inked(0.05f, 0.7f);
        Paint.Box(room, "Easel Back", at + new Vector2(0f, -3.2f), new Vector2(0.34f, 6f), Paint.Darker(wood, 0.85f), FrameOrder - 5, 0.1f).Inked(0.05f, 0.7f);
        Paint.Box(room, "Frame Shadow", at + new Vector2(0.25f, -0.3f), FrameSize + new Vector2(0.3f, 0.3f), new Color(0.3f, 0.15f, 0.1f, 0.22f), FrameOrder - 3, 0.5f);
        Paint.Box(room, "Frame", at, FrameSize, Paint.Hex("#E5B44C"), FrameOrder - 2, 0.45f).Inked(0.07f, 0.7f);
        // Each layer is smaller than the one beneath: the bevel leaves 0.25 of frame showing on
        // each side, and the canvas 0.3 of bevel. The canvas ends up 6.3 by 7.1, just larger than
        // the veil in EmotionsScene.
        Paint.Box(room, "Frame Bevel", at, FrameSize - new Vector2(0.5f, 0.5f), Paint.Hex("#F4CF6B"), FrameOrder - 1, 0.3f);
        Paint.Box(room, "Canvas", at, FrameSize - new Vector2(1.1f, 1.1f), CanvasColour, FrameOrder, 0.2f).Inked(0.04f, 0.8f);
        Paint.Ellipse(room, "Canvas Glow", at + new Vector2(0f, -0.2f), new Vector2(5.2f, 5.8f), Paint.Hex("#FFF1D6"), FrameOrder + 1);
        // Half the frame's height puts the shelf at its lower edge, and the highest easel order
        // lets it overlap the frame as if carrying it.
        Paint.Box(room, "Easel Shelf", at + new Vector2(0f, -FrameSize.Y / 2f - 0.1f), new Vector2(FrameSize.X + 0.8f, 0.4f), wood, FrameOrder + 2, 0.1f).Inked(0.05f, 0.7f);
    }
}
