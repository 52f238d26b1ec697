/*
 * Draws the puzzle tower from the back forwards: the annex first, then the tower that covers the
 * annex's inner edge, then roof, flag, sign, door and jigsaw pieces. The base order passed in is
 * raised by fixed offsets, up to 16, and those offsets decide what hides what. The flag and each
 * jigsaw piece are groups, so their parts share one origin and can turn or be moved together.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Menus.World.Art.Rooms;

/// <summary>The puzzle tower: a round lavender tower with a pointed roof and a flag, jigsaw pieces and a thinking annex.</summary>
public static class PuzzleTowerArt
{
    public static void Draw(Transform art, int o)
    {
        var wall = Paint.Hex("#D9CCF5");
        // The annex at the side, with a memory card pair on its wall.
        Paint.Box(art, "Annex", new Vector2(1.15f, 0.7f), new Vector2(1.3f, 1.4f), Paint.Hex("#C9E6FA"), o, 0.1f).Inked(0.06f, 0.7f);
        Paint.Polygon(art, "Annex Roof", Vector2.Zero, [new(0.4f, 1.35f), new(1.95f, 1.35f), new(1.95f, 1.85f)], Paint.Hex("#5C8FE0"), o + 1).Inked(0.05f, 0.7f);
        // Both cards have the same colour because they show a matching pair; change the two
        // together.
        foreach (var (x, colour) in new[] { (0.9f, "#FF8FB1"), (1.4f, "#FF8FB1") })
        {
            Paint.Box(art, "Card", new Vector2(x, 0.75f), new Vector2(0.36f, 0.5f), Paint.Hex(colour), o + 2, 0.06f).Inked(0.03f, 0.7f);
            Paint.Star(art, "Card Star", new Vector2(x, 0.75f), 0.26f, Paint.Hex("#FFD93D"), o + 3);
        }

        Paint.Box(art, "Tower", new Vector2(-0.25f, 1.5f), new Vector2(1.7f, 3.0f), wall, o + 4, 0.16f).Inked(0.07f, 0.68f);
        // The darker strip on the right and the lighter one on the left make the flat box look
        // round.
        Paint.Box(art, "Tower Shade", new Vector2(0.35f, 1.5f), new Vector2(0.4f, 2.94f), Paint.Darker(wall, 0.92f), o + 5, 0.1f);
        Paint.Box(art, "Tower Light", new Vector2(-0.85f, 1.5f), new Vector2(0.22f, 2.9f), Paint.Lighter(wall, 0.35f), o + 5, 0.1f);
        // Bands lie at 0.75, 1.6 and 2.45, one order above the shading strips so that they cross
        // them unbroken.
        for (var i = 0; i < 3; i++) Paint.Box(art, "Stone Band", new Vector2(-0.25f, 0.75f + i * 0.85f), new Vector2(1.7f, 0.05f), Paint.Darker(wall, 0.88f), o + 6);
        Paint.Polygon(art, "Roof", Vector2.Zero, [new(-1.25f, 2.95f), new(0.75f, 2.95f), new(-0.25f, 4.45f)], Paint.Hex("#7C5CC4"), o + 7).Inked(0.07f, 0.68f);
        // The rim covers y from 2.89 to 3.07, hiding where the roof's base at 2.95 meets the
        // tower's top at 3.0.
        Paint.Box(art, "Roof Rim", new Vector2(-0.25f, 2.98f), new Vector2(2.1f, 0.18f), Paint.Hex("#6346A8"), o + 8, 0.08f);
        // The flag's origin is 0.05 below the roof's tip, so the pole appears to grow out of it.
        var flag = Paint.Group(art, "Flag", new Vector2(-0.25f, 4.4f)).Transform;
        Paint.Box(flag, "Pole", new Vector2(0f, 0.3f), new Vector2(0.05f, 0.62f), Paint.Hex("#8A6142"), o + 7);
        var cloth = Paint.Polygon(flag, "Cloth", new Vector2(0.03f, 0.58f), [new(0f, 0f), new(0.5f, -0.12f), new(0f, -0.26f)], Paint.Hex("#FFD93D"), o + 8);
        cloth.GameObject.AddComponent<Bob>(b => { b.height = 0.02f; b.rockDegrees = 6f; b.period = 1.6f; });

        RoomArt.Plaque(art, new Vector2(-0.25f, 2.25f), 0.9f, "pictures/objects/Puzzle.png", Paint.Hex("#FFB13D"), o + 9);
        RoomArt.Door(art, new Vector2(-0.25f, 0f), new Vector2(0.66f, 1.0f), Paint.Hex("#7C5CC4"), o + 12);
        // Jigsaw pieces stuck on the tower like a half-finished puzzle.
        (float X, float Y, string Colour, float Turn)[] pieces = [(-0.78f, 1.3f, "#43B94F", 8f), (0.3f, 1.15f, "#F2544B", -12f)];
        foreach (var (x, y, colour, turn) in pieces)
        {
            var piece = Paint.Group(art, "Piece", new Vector2(x, y)).Transform;
            // Turning the group tilts the body and both knobs together.
            piece.LocalEulerAngles = new Vector3(0f, 0f, turn);
            Paint.Box(piece, "Body", Vector2.Zero, new Vector2(0.34f, 0.34f), Paint.Hex(colour), o + 16, 0.04f);
            // A knob centred 0.2 out with a radius of 0.075 overlaps the body's edge at 0.17.
            // Sharing colour and order, with no ink, makes the three shapes read as one piece.
            Paint.Ellipse(piece, "Knob", new Vector2(0f, 0.2f), new Vector2(0.15f, 0.15f), Paint.Hex(colour), o + 16);
            Paint.Ellipse(piece, "Knob", new Vector2(0.2f, 0f), new Vector2(0.15f, 0.15f), Paint.Hex(colour), o + 16);
        }
    }
}
