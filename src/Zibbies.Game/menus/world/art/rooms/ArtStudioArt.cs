/*
 * Draws the art studio out of simple shapes, working from the chimney and walls at the back to the
 * details in front. Positions are relative to the middle of the cottage's foot, with the ground at
 * y 0. The palette and the easel are groups of their own, so each can be moved or tilted as one
 * piece.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Menus.World.Art.Rooms;

/// <summary>The art studio: a pink cottage with a painter's palette on its gable, paint splashes and an easel.</summary>
public static class ArtStudioArt
{
    /// <summary>
    /// The base sorting order is o, and the offsets given here run up to 19. WorldMenu starts this
    /// room at 200 and the next at 240, so new layers must stay below o + 40.
    /// </summary>
    public static void Draw(Transform art, int o)
    {
        var wall = Paint.Hex("#FFC7D9");
        Paint.Box(art, "Chimney", new Vector2(0.95f, 2.55f), new Vector2(0.38f, 0.8f), Paint.Hex("#D98AA8"), o).Inked(0.05f, 0.7f);
        Paint.Box(art, "Walls", new Vector2(0f, 0.95f), new Vector2(2.8f, 1.9f), wall, o + 1, 0.12f).Inked(0.07f, 0.7f);
        Paint.Box(art, "Wall Shade", new Vector2(1.15f, 0.95f), new Vector2(0.5f, 1.84f), Paint.Darker(wall, 0.93f), o + 2, 0.08f);
        // The roof covers the chimney's lower end, because the chimney was given the lowest order.
        // At x 0.95 the slope is at about 2.45, while the chimney begins at 2.15.
        Paint.Polygon(art, "Roof", Vector2.Zero, [new(-1.75f, 1.78f), new(1.75f, 1.78f), new(0f, 3.25f)], Paint.Hex("#9B6FD6"), o + 3).Inked(0.07f, 0.68f);
        Paint.Box(art, "Eaves", new Vector2(0f, 1.82f), new Vector2(3.6f, 0.2f), Paint.Hex("#7C55B8"), o + 4, 0.08f);

        // The palette on the gable carries the room's picture in its middle.
        var palette = Paint.Group(art, "Palette", new Vector2(0f, 2.38f)).Transform;
        // The tilt is set on the group, so the board, thumb hole, paints and picture lean
        // together.
        palette.LocalEulerAngles = new Vector3(0f, 0f, -6f);
        Paint.Ellipse(palette, "Board", Vector2.Zero, new Vector2(1.55f, 1.05f), Paint.Hex("#F6D7A7"), o + 5).Inked(0.05f, 0.72f);
        Paint.Ellipse(palette, "Thumb Hole", new Vector2(-0.5f, -0.22f), new Vector2(0.18f, 0.14f), Paint.Hex("#7C55B8"), o + 6);
        string[] paints = ["#F2544B", "#FFD93D", "#43B94F", "#4D96FF", "#C77DFF"];
        for (var i = 0; i < paints.Length; i++)
        {
            // The blobs follow an ellipse from 45 degrees in steps of 59.4, ending at 282.6, which
            // leaves a gap at the lower right. The first lands at about (0.39, 0.23), well within
            // the board's half size of 0.775 by 0.525.
            var a = MathF.PI * (0.25f + i * 0.33f);
            Paint.Ellipse(palette, "Paint", new Vector2(MathF.Cos(a) * 0.55f, MathF.Sin(a) * 0.33f), new Vector2(0.2f, 0.16f), Paint.Hex(paints[i]), o + 6);
        }
        Paint.Picture(palette, "Picture", "pictures/objects/Crayon.png", new Vector2(0.08f, 0.02f), 0.62f, o + 7);

        RoomArt.Door(art, new Vector2(-0.7f, 0f), new Vector2(0.66f, 1.05f), Paint.Hex("#4FB6C2"), o + 8);
        RoomArt.Window(art, new Vector2(0.62f, 1.05f), new Vector2(0.86f, 0.86f), Color.White, o + 12, round: true);
        (float X, float Y, string C)[] splashes = [(-1.15f, 1.55f, "#4D96FF"), (-0.2f, 0.35f, "#FFD93D"), (1.1f, 0.4f, "#F2544B"), (-1.15f, 0.45f, "#43B94F")];
        foreach (var (x, y, c) in splashes)
        {
            Paint.Ellipse(art, "Splash", new Vector2(x, y), new Vector2(0.24f, 0.18f), Paint.Hex(c), o + 16);
            Paint.Ellipse(art, "Drop", new Vector2(x + 0.12f, y - 0.14f), new Vector2(0.08f, 0.08f), Paint.Hex(c), o + 16);
        }

        // An easel with a painting in progress.
        var easel = Paint.Group(art, "Easel", new Vector2(1.85f, 0f)).Transform;
        Paint.Box(easel, "Leg", new Vector2(-0.22f, 0.55f), new Vector2(0.07f, 1.15f), Paint.Hex("#A06C42"), o + 17, 0f, -10f);
        Paint.Box(easel, "Leg", new Vector2(0.22f, 0.55f), new Vector2(0.07f, 1.15f), Paint.Hex("#A06C42"), o + 17, 0f, 10f);
        Paint.Box(easel, "Canvas", new Vector2(0f, 0.95f), new Vector2(0.7f, 0.58f), Color.White, o + 18, 0.04f).Inked(0.04f, 0.75f);
        string[] rainbow = ["#F2544B", "#FFB13D", "#FFD93D", "#43B94F", "#4D96FF"];
        // Radii shrink from 0.25 to 0.07 in steps of 0.045, the same as the line width, so the
        // bands touch without gaps. A seventh colour would make the radius negative.
        for (var i = 0; i < rainbow.Length; i++) Paint.Line(easel, "Rainbow", WorldCurve.Arc(new Vector2(0f, 0.74f), 0.25f - i * 0.045f), 0.045f, Paint.Hex(rainbow[i]), o + 19);
    }
}
