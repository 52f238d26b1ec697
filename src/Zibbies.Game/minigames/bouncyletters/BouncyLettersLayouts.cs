/*
 * Turns a fixed table of room layouts into ready-made but inactive scene objects. Build hands each
 * entry to BuildLayout, which paints the cushions and bumpers with matching colliders, adds
 * disabled boxes that mark the letter spots, and ties these to a BouncyLettersObstacles component
 * on the layout's root. Positions in the table are grid units and go through Fit, while sizes,
 * radii and angles are used as they stand. The controller keeps the built list as a pool; a room
 * draws a layout from it, moves the root to its own position and activates it.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.BouncyLetters;

/// <summary>
/// The obstacle layouts the rooms draw from: soft cushions (boxes) and round bumpers, each layout with eight
/// spawn boxes kept clear of its obstacles and of the pet's start at the room's left.
/// </summary>
public static class BouncyLettersLayouts
{
    /// <summary>
    /// In room units, not scaled by Fit. Two spawn boxes stay apart only if their grid centres
    /// differ by more than 1.25 across (1.0 / 0.8) or about 0.94 up (0.8 / 0.85).
    /// </summary>
    public static readonly Vector2 SpawnBoxSize = new(1.0f, 0.8f);

    private sealed record Block(Vector2 Centre, Vector2 Size, float Angle);

    private sealed record Bumper(Vector2 Centre, float Radius);

    private sealed record Layout(string Name, Block[] Blocks, Bumper[] Bumpers, Vector2[] Spawns);

    /// <summary>
    /// A drawn layout leaves the controller's pool, so a game of three rooms needs at least three
    /// entries here; a room that gets none holds no letters.
    /// </summary>
    private static readonly Layout[] Layouts =
    [
        new("Pillars",
            [new(new(10f, -4.6f), new(3.4f, 1.2f), 0f)],
            [new(new(-5f, 1.5f), 1.3f), new(new(0.5f, -3f), 1.4f), new(new(6f, 1.8f), 1.2f)],
            [new(-9f, 3.5f), new(-4.5f, -4.8f), new(-1.5f, 3.8f), new(7.7f, -1.5f), new(3f, 4.3f), new(5f, -5f), new(12.5f, 4f), new(13f, -1f)]),
        new("Shelves",
            [new(new(-4f, 0f), new(6f, 0.9f), 0f), new(new(7f, -2f), new(6f, 0.9f), 15f)],
            [new(new(2f, 4f), 1f)],
            [new(-8f, 3.5f), new(-3f, 3f), new(-3.5f, -4.5f), new(2.5f, 0f), new(6.5f, 3.5f), new(7f, -5.2f), new(12.5f, 1.5f), new(12.5f, -5f)]),
        new("Zigzag",
            [new(new(-6f, -1.5f), new(4.5f, 0.9f), 35f), new(new(1f, 1.5f), new(4.5f, 0.9f), -35f), new(new(8f, -1.5f), new(4.5f, 0.9f), 35f)],
            [],
            [new(-8f, 3.8f), new(-3.5f, 4f), new(-4f, -4.5f), new(6f, -6f), new(5f, 4f), new(11.5f, 2.5f), new(12.5f, -4.5f), new(1f, -5f)]),
        new("Bumpers",
            [],
            [new(new(-6f, -2.5f), 1.2f), new(new(-2f, 3.2f), 1f), new(new(3f, -1f), 1.3f), new(new(9f, 3f), 1f), new(new(10f, -4f), 1f)],
            [new(-8.5f, 3.5f), new(-2f, -4.5f), new(-1.5f, 0f), new(2.5f, 4f), new(6.5f, -4.5f), new(6.5f, 0.6f), new(13f, 0.5f), new(13f, -5.5f)]),
    ];

    private static readonly Color[] CushionColours = [Paint.Hex("#E85D75"), Paint.Hex("#4CC38A"), Paint.Hex("#F2A541"), Paint.Hex("#5FB8E8")];

    public static List<BouncyLettersObstacles> Build(Transform parent)
    {
        var built = new List<BouncyLettersObstacles>();
        foreach (var layout in Layouts) built.Add(BuildLayout(parent, layout));
        return built;
    }

    /// <summary>The layouts are drawn on a 30 × 13 grid; the rooms are a little smaller.</summary>
    private static readonly Vector2 GridToRoom = new(0.8f, 0.85f);

    /// <summary>
    /// Scales each axis on its own: (10, -4.6) becomes (8, -3.91). Call it only once the static
    /// fields are set: GridToRoom is initialised after Layouts, so using Fit inside that table
    /// would multiply by zero.
    /// </summary>
    private static Vector2 Fit(Vector2 grid) => grid * GridToRoom;

    private static BouncyLettersObstacles BuildLayout(Transform parent, Layout layout)
    {
        var root = new GameObject("Layout " + layout.Name, parent);
        var colour = 0;
        foreach (var block in layout.Blocks)
        {
            // The counter runs on from the blocks into the bumpers and wraps after the last
            // colour, so a fifth obstacle repeats the first one's colour.
            var fill = CushionColours[colour++ % CushionColours.Length];
            var shape = Paint.Box(root.Transform, "Cushion", Fit(block.Centre), block.Size, fill, 30, 0.4f, block.Angle).Inked(0.08f, 0.6f);
            // Placed relative to the cushion, so it follows its tilt. The width is 0.6 less than
            // the cushion's, so a block must be wider than that.
            Paint.Box(shape.Transform, "Cushion Shine", new Vector2(0f, block.Size.Y * 0.18f), new Vector2(block.Size.X - 0.6f, block.Size.Y * 0.25f), Color.White.WithAlpha(0.35f), 31, 0.1f);
            // Sits on the painted object and takes the same size, which keeps the bounce edge on
            // the visible edge.
            shape.GameObject.AddComponent<BoxCollider2D>(c =>
            {
                c.Size = block.Size;
                c.Bounciness = 0.8f;
                c.Friction = 0f;
            });
        }
        foreach (var bumper in layout.Bumpers)
        {
            var fill = CushionColours[colour++ % CushionColours.Length];
            // The ellipse takes full width and height, hence the doubling: radius 1.3 is drawn 2.6
            // across, matching the collider below.
            var shape = Paint.Ellipse(root.Transform, "Bumper", Fit(bumper.Centre), new Vector2(bumper.Radius * 2f), fill, 30).Inked(0.08f, 0.6f);
            Paint.Ellipse(shape.Transform, "Bumper Ring", Vector2.Zero, new Vector2(bumper.Radius * 1.2f), Paint.Lighter(fill, 0.25f), 31);
            Paint.Ellipse(shape.Transform, "Bumper Shine", new Vector2(-bumper.Radius * 0.35f, bumper.Radius * 0.4f), new Vector2(bumper.Radius * 0.6f, bumper.Radius * 0.3f), Color.White.WithAlpha(0.45f), 32);
            shape.GameObject.AddComponent<CircleCollider2D>(c =>
            {
                c.Radius = bumper.Radius;
                c.Bounciness = 0.9f;
                c.Friction = 0f;
            });
        }
        var area = new GameObject("Spawn Area", root.Transform);
        var boxes = new List<BoxCollider2D>();
        foreach (var spawn in layout.Spawns)
        {
            var box = new GameObject("Spawn Box", area.Transform);
            box.Transform.LocalPosition = new Vector3(Fit(spawn), 0f);
            // Marks only where letters may appear: no collider of its own in the world.
            boxes.Add(box.AddComponent<BoxCollider2D>(c =>
            {
                c.Size = SpawnBoxSize;
                c.Enabled = false;
            }));
        }
        var obstacles = root.AddComponent<BouncyLettersObstacles>(o =>
        {
            o.spawnArea = area;
            o.spawnColliders = boxes;
        });
        // Stays hidden until a room draws it, so the layouts, all built under one parent, do not
        // collide on top of each other.
        root.SetActive(false);
        return obstacles;
    }
}
