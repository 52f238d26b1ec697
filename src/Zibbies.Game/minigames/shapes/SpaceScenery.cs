/*
 * Builds the backdrop of the game once, as a tree of painted objects under one "Space" group.
 * Build paints from back to front: sky, stars, planet, moon, two bands of ground, craters and last
 * the ship, whose door component it hands back so that a caller can open it later. Overlaps are
 * settled by the sorting orders, which are small offsets from three base values. No state is kept
 * here, so each call to Build adds another complete set.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.Shapes;

/// <summary>
/// Where the shapes game is played: a violet evening sky full of stars over a soft moon ground, a ringed planet, and
/// the little spaceship parked on the right whose door opens at the end.
/// </summary>
public static class SpaceScenery
{
    public const float HalfWidth = 16f;
    /// <summary>
    /// The bases leave gaps for offsets: the far things go up to FarOrder + 4 (-86) and the ship up
    /// to GroundOrder + 9 (-71). An offset of 10 on FarOrder would already reach the ground.
    /// </summary>
    private const int SkyOrder = -100;
    private const int FarOrder = -90;
    private const int GroundOrder = -80;

    public static SpaceshipDoor Build(Transform parent)
    {
        var space = Paint.Group(parent, "Space", Vector2.Zero).Transform;
        Paint.Mesh(space, "Sky", Vector2.Zero, SkyOrder, m => MeshPainter.Stripes(m, -HalfWidth, HalfWidth,
            (9f, Paint.Hex("#2B2F77")),
            (3f, Paint.Hex("#4B3F9E")),
            (-3f, Paint.Hex("#7E64C4")),
            (-9f, Paint.Hex("#A88BDB"))));
        // Positions come from the index, not from chance, so the sky is the same on every build.
        // The remainders keep x from -15.5 to below 15.5, inside HalfWidth, and y from -1 to below
        // 7.5, above both grounds. For i = 3, x is -15.5 + 2.9 = -12.6, y is -1 + 0.1 = -0.9 and
        // size is 0.25.
        for (var i = 0; i < 46; i++)
        {
            var x = -15.5f + (i * 11.3f) % 31f;
            var y = -1f + (i * 5.7f) % 8.5f;
            var size = 0.1f + (i % 4) * 0.05f;
            if (i % 5 == 0) Paint.Star(space, "Star", new Vector2(x, y), size * 2.4f, Paint.Hex("#FFF3B0"), FarOrder, 4, 0.4f);
            else Paint.Ellipse(space, "Star", new Vector2(x, y), new Vector2(size, size), new Color(1f, 1f, 1f, 0.85f), FarOrder);
        }
        Planet(space, new Vector2(-9.4f, 3.4f));
        Paint.Mesh(space, "Glow", new Vector2(9.8f, 5.6f), FarOrder, m => MeshPainter.Glow(m, Vector2.Zero, new Vector2(1.6f, 1.6f), Paint.Hex("#FFFFFF").WithAlpha(0.35f), Paint.Hex("#FFFFFF").WithAlpha(0f), 28));
        Paint.Ellipse(space, "Moon", new Vector2(9.8f, 5.6f), new Vector2(1.1f, 1.1f), Paint.Hex("#FFF8E1"), FarOrder + 1);
        // The far ridge runs between -3.1 and -2.1 and the near one between -4.25 and -3.55, so a
        // strip of far ground shows along the whole width.
        Paint.Mesh(space, "Far Ground", Vector2.Zero, GroundOrder, m => MeshPainter.Band(m, x => -2.6f + 0.5f * MathF.Sin(x * 0.35f + 1f), -HalfWidth, HalfWidth, -9f, Paint.Hex("#B9A6E8"), Paint.Hex("#9C86D6"), 48));
        Paint.Mesh(space, "Ground", Vector2.Zero, GroundOrder + 1, m => MeshPainter.Band(m, x => -3.9f + 0.35f * MathF.Cos(x * 0.5f), -HalfWidth, HalfWidth, -9f, Paint.Hex("#D7CBF2"), Paint.Hex("#B7A5E6"), 48));
        foreach (var (x, y, w) in new[] { (-12.5f, -4.6f, 1.6f), (-1.5f, -6.9f, 1.2f), (12.6f, -6.6f, 1.8f), (7.4f, -4.5f, 0.9f) })
        {
            Paint.Ellipse(space, "Crater", new Vector2(x, y), new Vector2(w, w * 0.35f), Paint.Hex("#A993DD"), GroundOrder + 2);
            Paint.Ellipse(space, "Crater Rim", new Vector2(x, y + w * 0.06f), new Vector2(w * 0.8f, w * 0.22f), Paint.Hex("#C4B4EE"), GroundOrder + 3);
        }
        return Spaceship(space, new Vector2(11.2f, -1.2f));
    }

    private static void Planet(Transform space, Vector2 at)
    {
        var planet = Paint.Group(space, "Planet", at).Transform;
        Paint.Ellipse(planet, "Ring Back", new Vector2(0f, 0f), new Vector2(4.2f, 1.1f), Paint.Hex("#FFCC80"), FarOrder + 1);
        // The gap is a filled ellipse, not a hole, so its violet has to follow the sky colours if
        // they change.
        Paint.Ellipse(planet, "Ring Gap", new Vector2(0f, 0.02f), new Vector2(3.4f, 0.7f), Paint.Hex("#3F3A8C"), FarOrder + 1);
        Paint.Ellipse(planet, "Body", Vector2.Zero, new Vector2(2.4f, 2.4f), Paint.Hex("#FF8A65"), FarOrder + 2).Inked(0.05f, 0.75f);
        Paint.Ellipse(planet, "Band", new Vector2(0f, 0.3f), new Vector2(2.2f, 0.35f), Paint.Hex("#FFAB91"), FarOrder + 3);
        // The radii are half of Ring Back's 4.2 by 1.1; resize the two together or the front arc
        // leaves the ring.
        Paint.Polygon(planet, "Ring Front", Vector2.Zero, RingFront(2.1f, 0.55f, 0.35f), Paint.Hex("#FFCC80"), FarOrder + 4);
    }

    /// <summary>
    /// Traces the outer arc left to right through the lower half, then the inner arc back, so the
    /// outline closes without crossing itself. With 2.1, 0.55 and 0.35 the band is 0.35 wide at the
    /// sides but 0.105 at the front (y from -0.55 to -0.445), which flattens it like the ring.
    /// Thickness must stay below rx.
    /// </summary>
    private static Vector2[] RingFront(float rx, float ry, float thickness)
    {
        var points = new List<Vector2>();
        for (var i = 0; i <= 16; i++)
        {
            var a = MathF.PI + MathF.PI * i / 16f;
            points.Add(new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry));
        }
        for (var i = 16; i >= 0; i--)
        {
            var a = MathF.PI + MathF.PI * i / 16f;
            points.Add(new Vector2(MathF.Cos(a) * (rx - thickness), MathF.Sin(a) * (ry - thickness * 0.3f)));
        }
        return [.. points];
    }

    private static SpaceshipDoor Spaceship(Transform space, Vector2 at)
    {
        var ship = Paint.Group(space, "Spaceship", at).Transform;
        Paint.Polygon(ship, "Leg", new Vector2(-1f, -1.5f), [new(0f, 0.5f), new(0.25f, 0.5f), new(-0.3f, -0.5f), new(-0.6f, -0.5f)], Paint.Hex("#78909C"), GroundOrder + 4);
        Paint.Polygon(ship, "Leg", new Vector2(1f, -1.5f), [new(0f, 0.5f), new(-0.25f, 0.5f), new(0.3f, -0.5f), new(0.6f, -0.5f)], Paint.Hex("#78909C"), GroundOrder + 4);
        Paint.Ellipse(ship, "Body", new Vector2(0f, 0f), new Vector2(3f, 3.6f), Paint.Hex("#ECEFF1"), GroundOrder + 5).Inked(0.07f, 0.65f);
        Paint.Polygon(ship, "Nose", new Vector2(0f, 1.4f), [new(-0.7f, 0f), new(0.7f, 0f), new(0f, 1.2f)], Paint.Hex("#EF5350"), GroundOrder + 4).Inked(0.05f, 0.7f);
        Paint.Ellipse(ship, "Window", new Vector2(0f, 0.7f), new Vector2(1f, 1f), Paint.Hex("#4FC3F7"), GroundOrder + 6).Inked(0.07f, 0.6f);
        Paint.Ellipse(ship, "Window Shine", new Vector2(-0.18f, 0.88f), new Vector2(0.3f, 0.22f), new Color(1f, 1f, 1f, 0.7f), GroundOrder + 7);
        // Same place and size as the door but one order lower, so it fills the opening once the
        // door has slid away; OpenDoor makes it visible.
        var light = Paint.Box(ship, "Door Light", new Vector2(0f, -0.75f), new Vector2(1.0f, 1.3f), Paint.Hex("#FFE082"), GroundOrder + 6, 0.35f);
        light.Visible = false;
        var doorFrame = Paint.Box(ship, "Door Frame", new Vector2(0f, -0.75f), new Vector2(1.1f, 1.4f), Paint.Hex("#90A4AE"), GroundOrder + 5, 0.4f);
        _ = doorFrame;
        // OpenDoor moves this down by 1.3, its own height, from -0.75 to -2.05. Change the height
        // and that distance together, or the opening is not cleared exactly.
        var door = Paint.Box(ship, "Door", new Vector2(0f, -0.75f), new Vector2(1.0f, 1.3f), Paint.Hex("#B0BEC5"), GroundOrder + 7, 0.35f).Inked(0.05f, 0.7f);
        // A child of the door, so it slides along; its order stays below that of the hull piece
        // that covers the door.
        Paint.Ellipse(door.Transform, "Handle", new Vector2(0.3f, 0f), new Vector2(0.15f, 0.15f), Paint.Hex("#546E7A"), GroundOrder + 8);
        // The door slides down into the hull: a mask would hide it, so the hull below the door is drawn over it.
        Paint.Box(ship, "Hull Below", new Vector2(0f, -1.75f), new Vector2(1.6f, 0.7f), Paint.Hex("#ECEFF1"), GroundOrder + 9, 0.3f);
        return ship.GameObject.AddComponent<SpaceshipDoor>(d =>
        {
            // OpenDoor returns at once while this is null.
            d.door = door.Transform;
            d.light = light;
        });
    }
}
