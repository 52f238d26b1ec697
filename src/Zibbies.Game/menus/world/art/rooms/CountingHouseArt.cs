/*
 * Draws the counting house and its number decorations from simple shapes, back to front by sorting
 * order. The house comes first, then the swaying 1 2 3 sign, the abacus and a string of numbered
 * flags. Digits, beads and flags take their colours from one shared palette, so a change there
 * shows in all three. Offsets from the base order o reach 21, which fits the 40 orders WorldMenu
 * leaves before the next room.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Menus.World.Art.Rooms;

/// <summary>The counting house: a mint house under an orange roof, a big 1 2 3 sign, an abacus and number flags.</summary>
public static class CountingHouseArt
{
    /// <summary>
    /// The flags index this directly with 0 to 3, so it needs at least four entries; digits and
    /// beads wrap round its length.
    /// </summary>
    private static readonly string[] Colours = ["#F2544B", "#FFB13D", "#43B94F", "#4D96FF", "#C77DFF"];

    public static void Draw(Transform art, int o)
    {
        var wall = Paint.Hex("#BDEBC4");
        Paint.Box(art, "Chimney", new Vector2(-0.9f, 2.75f), new Vector2(0.36f, 0.7f), Paint.Hex("#D9825B"), o).Inked(0.05f, 0.7f);
        Paint.Box(art, "Walls", new Vector2(0f, 1.0f), new Vector2(2.8f, 2.0f), wall, o + 1, 0.1f).Inked(0.07f, 0.68f);
        Paint.Box(art, "Wall Shade", new Vector2(1.15f, 1.0f), new Vector2(0.5f, 1.94f), Paint.Darker(wall, 0.93f), o + 2, 0.08f);
        Paint.Polygon(art, "Roof", Vector2.Zero, [new(-1.7f, 1.92f), new(1.7f, 1.92f), new(1.15f, 2.85f), new(-1.15f, 2.85f)], Paint.Hex("#F39C4A"), o + 3).Inked(0.07f, 0.68f);
        Paint.Box(art, "Roof Ridge", new Vector2(0f, 2.86f), new Vector2(2.4f, 0.14f), Paint.Hex("#D9782F"), o + 4, 0.06f);
        // The rows rise from 2.1 to 2.7 and narrow from 3.2 to 2.12, following the roof's taper.
        for (var i = 0; i < 4; i++) Paint.Box(art, "Tile Row", new Vector2(0f, 2.1f + i * 0.2f), new Vector2(3.2f - i * 0.36f, 0.04f), Paint.Hex("#E0853A"), o + 4);

        // The sign: three fat, colourful digits the child already knows.
        var sign = Paint.Group(art, "Sign", new Vector2(0f, 3.35f)).Transform;
        // Bob sits on the sign's group, so the board, digits and post sway as one.
        sign.GameObject.AddComponent<Bob>(b => { b.height = 0.04f; b.rockDegrees = 2.5f; b.period = 3f; });
        Paint.Box(sign, "Board", Vector2.Zero, new Vector2(1.7f, 0.72f), Paint.Hex("#FFFDF6"), o + 5, 0.2f).Inked(0.06f, 0.7f);
        string[] digits = ["1", "2", "3"];
        for (var i = 0; i < digits.Length; i++)
        {
            // Digits stand at x -0.5, 0 and 0.5; the (i - 1) centres exactly three. Doubling the
            // index picks colours 0, 2 and 4, so neighbours differ clearly.
            Paint.Text(sign, "Digit", digits[i], new Vector2((i - 1) * 0.5f, -0.03f), 0.62f, Paint.Hex(Colours[i * 2 % Colours.Length]), o + 6, new Vector2(0.5f, 0.8f));
        }
        // The post ends at about y 2.70 in the house's space, below the ridge at 2.86, which
        // leaves slack for the sign's small bob.
        Paint.Box(sign, "Post", new Vector2(0f, -0.5f), new Vector2(0.08f, 0.3f), Paint.Hex("#8A6142"), o + 4);

        RoomArt.Door(art, new Vector2(-0.72f, 0f), new Vector2(0.66f, 1.05f), Paint.Hex("#5C8FE0"), o + 7);
        RoomArt.Window(art, new Vector2(-0.72f, 1.55f), new Vector2(0.5f, 0.5f), Color.White, o + 11, round: true);

        // An abacus on the wall, its beads in rainbow rows.
        var abacus = Paint.Group(art, "Abacus", new Vector2(0.62f, 1.05f)).Transform;
        Paint.Box(abacus, "Frame", Vector2.Zero, new Vector2(1.1f, 0.95f), Paint.Hex("#B7744A"), o + 15, 0.08f).Inked(0.05f, 0.7f);
        Paint.Box(abacus, "Back", Vector2.Zero, new Vector2(0.92f, 0.78f), Paint.Hex("#FFF3D6"), o + 16, 0.05f);
        for (var row = 0; row < 3; row++)
        {
            var y = 0.24f - row * 0.24f;
            Paint.Box(abacus, "Rod", new Vector2(0f, y), new Vector2(0.92f, 0.03f), Paint.Hex("#8A6142"), o + 17);
            // The rows hold 4, 3 and 2 beads, all starting from the left. A spacing of 0.17
            // against a width of 0.15 leaves a thin gap, and adding row to bead shifts the colours
            // by one on each rod.
            for (var bead = 0; bead < 4 - row; bead++)
            {
                Paint.Ellipse(abacus, "Bead", new Vector2(-0.34f + bead * 0.17f, y), new Vector2(0.15f, 0.17f), Paint.Hex(Colours[(row + bead) % Colours.Length]), o + 18);
            }
        }

        // Number flags strung from the chimney to a pole.
        Paint.Box(art, "Flag Pole", new Vector2(1.85f, 1.1f), new Vector2(0.07f, 2.2f), Paint.Hex("#8A6142"), o + 15);
        Paint.Line(art, "String", [new(-0.9f, 2.95f, 0f), new(0.4f, 2.55f, 0f), new(1.85f, 2.15f, 0f)], 0.03f, Paint.Hex("#8A6142"), o + 19);
        for (var i = 0; i < 4; i++)
        {
            // The fraction t runs 0.14, 0.36, 0.59, 0.82, keeping flags clear of both ends of the
            // string. Height is a straight fall of 0.8 less a sag that is 0 at the ends and 0.12
            // midway, so the first flag hangs at about (-0.53, 2.79).
            var t = (i + 0.6f) / 4.4f;
            var at = new Vector2(-0.9f + 2.75f * t, 2.95f - 0.8f * t - MathF.Sin(t * MathF.PI) * 0.12f);
            Paint.Polygon(art, "Flag", at, [new(-0.16f, 0f), new(0.16f, 0f), new(0f, -0.34f)], Paint.Hex(Colours[i]), o + 20).Inked(0.02f, 0.7f);
            // Invariant formatting keeps the numbers 1 to 4 independent of the device's culture.
            Paint.Text(art, "Number", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), at + new Vector2(0f, -0.12f), 0.16f, Color.White, o + 21, new Vector2(0.3f, 0.24f));
        }
    }
}
