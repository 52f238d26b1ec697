/*
 * Builds the garage picture out of flat shapes parented to one transform, in a single pass from
 * the back layer to the front. Positions are local to that transform with the ground at y = 0, and
 * the integer passed in is the base drawing order that each part adds its own offset to, up to 19.
 * The roof sign and the traffic light are groups with their own origin, so their parts are placed
 * relative to the group and move with it.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Menus.World.Art.Rooms;

/// <summary>The garage: a blue workshop with a striped roller door, a car sign, tyres, a traffic light and its road.</summary>
public static class GarageArt
{
    public static void Draw(Transform art, int o)
    {
        // The road comes out of the garage door and runs off to the left edge of the world.
        Paint.Mesh(art, "Road", Vector2.Zero, o, m =>
        {
            Vector2[] road = [new(-0.35f, 0.15f), new(-1.1f, -0.35f), new(-2.3f, -0.75f), new(-4.6f, -1.05f)];
            var curve = WorldCurve.Smooth(road, 6);
            // The widths are counted from the smoothed curve, not from the four control points,
            // because smoothing changes the number of points.
            MeshPainter.Ribbon(m, curve, WorldCurve.Widths(curve.Count, 1.45f, 1.9f), Paint.Hex("#7B808C"), Paint.Hex("#5E636E"));
        });
        (float X, float Y, float A)[] dashes = [(-1.35f, -0.43f, -18f), (-2.25f, -0.72f, -12f), (-3.2f, -0.9f, -6f), (-4.15f, -1.02f, -3f)];
        // The dashes are placed and tilted by hand and do not read the curve, so a change to the
        // road points needs matching changes to them.
        foreach (var (x, y, a) in dashes) Paint.Box(art, "Road Line", new Vector2(x, y), new Vector2(0.45f, 0.09f), Paint.Hex("#FFF2B3"), o + 1, 0.03f, a);

        var wall = Paint.Hex("#9CCBF0");
        // A box is placed by its centre: half of 1.84 is 0.92, which puts the foot of the wall on
        // the ground.
        Paint.Box(art, "Walls", new Vector2(0f, 0.92f), new Vector2(3.0f, 1.84f), wall, o + 2, 0.1f).Inked(0.07f, 0.68f);
        Paint.Box(art, "Wall Shade", new Vector2(1.25f, 0.92f), new Vector2(0.45f, 1.78f), Paint.Darker(wall, 0.92f), o + 3, 0.08f);
        Paint.Box(art, "Roof", new Vector2(0f, 1.95f), new Vector2(3.35f, 0.38f), Paint.Hex("#E8574F"), o + 4, 0.1f).Inked(0.06f, 0.7f);

        // The roller door, shut and striped.
        Paint.Box(art, "Door Frame", new Vector2(-0.38f, 0.7f), new Vector2(1.86f, 1.44f), Paint.Hex("#5E7FA8"), o + 5, 0.08f).Inked(0.05f, 0.7f);
        Paint.Box(art, "Roller", new Vector2(-0.38f, 0.66f), new Vector2(1.64f, 1.28f), Paint.Hex("#DCE4EE"), o + 6);
        // Slat centres run from 0.12 to 1.17, inside the roller's span of 0.02 to 1.30.
        for (var i = 0; i < 6; i++) Paint.Box(art, "Slat", new Vector2(-0.38f, 0.12f + i * 0.21f), new Vector2(1.64f, 0.04f), Paint.Hex("#AFBBCB"), o + 7);
        Paint.Box(art, "Handle", new Vector2(-0.38f, 0.16f), new Vector2(0.34f, 0.07f), Paint.Hex("#5E636E"), o + 8, 0.03f);

        // Orders o + 10 to o + 12 are used by nothing else here; the sign starts at o + 13.
        RoomArt.Window(art, new Vector2(1.05f, 1.15f), new Vector2(0.58f, 0.58f), Color.White, o + 9);

        // The sign on the roof with the car picture.
        var sign = Paint.Group(art, "Sign", new Vector2(0.05f, 2.62f)).Transform;
        // The posts reach down to 2.10 in room space, just under the roof's top edge at 2.14, so
        // no gap shows; the board covers their upper ends.
        Paint.Box(sign, "Post", new Vector2(-0.6f, -0.32f), new Vector2(0.08f, 0.4f), Paint.Hex("#5E636E"), o + 13);
        Paint.Box(sign, "Post", new Vector2(0.6f, -0.32f), new Vector2(0.08f, 0.4f), Paint.Hex("#5E636E"), o + 13);
        Paint.Box(sign, "Board", Vector2.Zero, new Vector2(1.9f, 0.82f), Paint.Hex("#FFD45C"), o + 14, 0.14f).Inked(0.06f, 0.72f);
        Paint.Box(sign, "Board Face", Vector2.Zero, new Vector2(1.66f, 0.6f), Paint.Hex("#FFF6D6"), o + 15, 0.1f);
        Paint.Picture(sign, "Picture", "pictures/objects/Car.png", new Vector2(0f, 0.02f), 0.7f, o + 16);
        foreach (var x in new[] { -0.62f, 0.62f })
        {
            Paint.Shape(sign, "Chequer", ShapeKind.Rectangle, new Vector2(x, 0.12f), new Vector2(0.14f, 0.14f), Paint.Hex("#2B2B33"), o + 16);
            // The sign of x steps the second square outwards on both sides, to -0.76 and 0.76, so
            // the pattern is mirrored and ends flush with the board face at 0.83.
            Paint.Shape(sign, "Chequer", ShapeKind.Rectangle, new Vector2(x + 0.14f * MathF.Sign(x), -0.02f), new Vector2(0.14f, 0.14f), Paint.Hex("#2B2B33"), o + 16);
        }

        // A stack of tyres by the wall and a traffic light at the corner.
        for (var i = 0; i < 3; i++)
        {
            var y = 0.17f + i * 0.24f;
            // Tyres are 0.34 high but only 0.24 apart, so each overlaps the one below and needs
            // the higher order that i gives it.
            Paint.Ellipse(art, "Tyre", new Vector2(1.85f, y), new Vector2(0.74f, 0.34f), Paint.Hex("#4A4E58"), o + 17 + i).Inked(0.04f, 0.6f);
            Paint.Ellipse(art, "Tyre Hole", new Vector2(1.85f, y + 0.02f), new Vector2(0.34f, 0.12f), Paint.Hex("#2B2D33"), o + 17 + i);
        }
        var light = Paint.Group(art, "Traffic Light", new Vector2(-1.9f, 0f)).Transform;
        Paint.Box(light, "Pole", new Vector2(0f, 0.7f), new Vector2(0.09f, 1.4f), Paint.Hex("#5E636E"), o + 17);
        Paint.Box(light, "Box", new Vector2(0f, 1.55f), new Vector2(0.36f, 0.92f), Paint.Hex("#3A3D45"), o + 18, 0.1f);
        string[] lamps = ["#F2544B", "#FFD93D", "#43B94F"];
        for (var i = 0; i < lamps.Length; i++)
        {
            var lamp = Paint.Ellipse(light, "Lamp", new Vector2(0f, 1.83f - i * 0.28f), new Vector2(0.22f, 0.22f), Paint.Hex(lamps[i]), o + 19);
            // The callback reads i, a single variable shared by the whole loop, so it has to run
            // before the next pass for the lamps to get phases 0, 2.1 and 4.2 and pulse out of
            // step.
            lamp.GameObject.AddComponent<Breathe>(b => { b.amount = 0.12f; b.period = 2.4f; b.phase = i * 2.1f; });
        }
    }
}
