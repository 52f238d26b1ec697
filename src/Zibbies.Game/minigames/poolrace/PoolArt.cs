/*
 * Paints the swimming hall once, as shapes under the given transform, and keeps no state. Draw
 * works from the back wall forward through windows, flags, tiles and deck to the water, but the
 * order numbers do the layering. The hall's own heights are set here, while the lane edges, the
 * rope and the swimmers' heights come from RaceLayout, so the water follows the race when that
 * layout changes.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.PoolRace;

/// <summary>
/// The swimming hall the race is swum in, painted from shapes: tall windows onto the sky above a tiled wall, the
/// white deck with a ladder, and the water in two lanes split by a rope of floats. The water's surface runs
/// in front of the swimmers' bodies, so the pets look half in the water.
/// </summary>
public static class PoolArt
{
    /// <summary>
    /// The hall is 34 units wide around x = 0, and the wall, tiles, deck and water share these
    /// edges.
    /// </summary>
    private const float Left = -17f;
    private const float Right = 17f;
    private const int Order = RaceLayout.BackdropOrder;
    /// <summary>
    /// The tiles end and the deck begins at this height, so moving it keeps the two joined.
    /// </summary>
    private const float DeckTop = -0.55f;

    /// <summary>Above both pets, below the board and the buttons.</summary>
    private const int SurfaceOrder = 4;

    public static void Draw(Transform place)
    {
        Paint.Mesh(place, "Wall", Vector2.Zero, Order, m =>
            MeshPainter.Stripes(m, Left, Right, (12f, Color.FromHex("#D6F1F6")), (2f, Color.FromHex("#EAF8FA")), (DeckTop, Color.FromHex("#CFEDF2"))));
        Windows(place);
        Bunting(place);
        Tiles(place);
        Deck(place);
        Water(place);
    }

    private static void Windows(Transform place)
    {
        // Gives six windows, at x = -12, -7.8, -3.6, 0.6, 4.8 and 9; the next, at 13.2, is past
        // the limit.
        for (var x = -12f; x <= 12.5f; x += 4.2f)
        {
            var window = Paint.Group(place, "Window", new Vector2(x, 2.4f));
            var t = window.Transform;
            Paint.Arch(t, "Frame", new Vector2(0f, -0.15f), new Vector2(3.2f, 5.4f), Color.White, Order + 2);
            // The sky is 2.7 wide inside a frame of 3.2, which leaves 0.25 of white on each side.
            // The arch below rounds off its top.
            Paint.Mesh(t, "Sky", Vector2.Zero, Order + 3, m =>
                MeshPainter.Stripes(m, -1.35f, 1.35f, (3.8f, Color.FromHex("#6FC3F0")), (0f, Color.FromHex("#BDE6FB"))));
            Paint.Arch(t, "Sky Top", new Vector2(0f, 2.45f), new Vector2(2.7f, 2.7f), Color.FromHex("#6FC3F0"), Order + 3);
            Paint.Ellipse(t, "Cloud", new Vector2(-0.3f, 1.9f), new Vector2(1.3f, 0.55f), Color.White.WithAlpha(0.9f), Order + 4);
            Paint.Box(t, "Bar", new Vector2(0f, 1.7f), new Vector2(0.14f, 4.6f), Color.White, Order + 5);
            Paint.Box(t, "Cross Bar", new Vector2(0f, 1.6f), new Vector2(2.7f, 0.14f), Color.White, Order + 5);
        }
    }

    /// <summary>Strings of little flags hung across the hall, sagging between their hooks.</summary>
    private static void Bunting(Transform place)
    {
        string[] colours = ["#F25C54", "#FFD166", "#2BB3C0", "#8FD694", "#C3A6F2"];
        for (var hook = -16f; hook < 16f; hook += 8f)
        {
            // Counted per string, so each of the four strings starts again with the first colour.
            var flags = 0;
            for (var x = hook + 0.5f; x < hook + 8f; x += 0.9f)
            {
                var t = (x - hook) / 8f;
                // A parabola that is 5.2 at both hooks and lowest halfway: t = 0.5 gives 5.2 - 4 *
                // 0.25 * 0.9 = 4.3. The string below uses the same formula; change both together
                // or the flags come off it.
                var y = 5.2f - 4f * t * (1f - t) * 0.9f;
                Paint.Polygon(place, "Flag", new Vector2(x, y), [new Vector2(-0.35f, 0f), new Vector2(0.35f, 0f), new Vector2(0f, -0.7f)],
                    Color.FromHex(colours[flags++ % colours.Length]), Order + 6);
            }
            // Seventeen points make sixteen straight pieces, enough for the sag to look curved,
            // and dividing by length - 1 puts the last point exactly on the next hook.
            var line = new Vector3[17];
            for (var i = 0; i < line.Length; i++)
            {
                var t = i / (line.Length - 1f);
                line[i] = new Vector3(hook + 8f * t, 5.2f - 4f * t * (1f - t) * 0.9f, 0f);
            }
            Paint.Line(place, "String", line, 0.05f, Color.FromHex("#7A8A94"), Order + 6);
        }
    }

    private static void Tiles(Transform place)
    {
        const float top = 0.45f;
        // The centre is the mean of the two edges and the height their difference, here -0.05 and
        // 1, so the box fits exactly between them.
        Paint.Box(place, "Tiled Wall", new Vector2(0f, (top + DeckTop) / 2f), new Vector2(Right - Left, top - DeckTop), Color.FromHex("#4FB8D8"), Order + 6);
        for (var x = Left; x < Right; x += 0.8f)
        {
            Paint.Box(place, "Tile Seam", new Vector2(x, (top + DeckTop) / 2f), new Vector2(0.05f, top - DeckTop), Color.FromHex("#3A9DBD"), Order + 7);
        }
        Paint.Box(place, "Tile Band", new Vector2(0f, top), new Vector2(Right - Left, 0.16f), Color.FromHex("#FFD166"), Order + 7);
    }

    private static void Deck(Transform place)
    {
        var deckMiddle = (DeckTop + RaceLayout.LanesTop) / 2f;
        // The height is positive only while LanesTop lies below DeckTop.
        Paint.Box(place, "Deck", new Vector2(0f, deckMiddle), new Vector2(Right - Left, DeckTop - RaceLayout.LanesTop), Color.FromHex("#F7F4EE"), Order + 8);
        // The strip reaches from 0.01 below the lane edge to 0.11 above it and so covers the line
        // where deck and water meet.
        Paint.Box(place, "Deck Edge", new Vector2(0f, RaceLayout.LanesTop + 0.05f), new Vector2(Right - Left, 0.12f), Color.FromHex("#C9C2B6"), Order + 9);
        // A ladder into the water beyond the finish.
        var ladder = Paint.Group(place, "Ladder", new Vector2(12.2f, RaceLayout.LanesTop));
        // Runs for -1 and 1 only, one rail on each side. The step is 0.9 wide and so reaches from
        // the middle of one rail to the middle of the other.
        for (var side = -1; side <= 1; side += 2)
        {
            Paint.Box(ladder.Transform, "Rail", new Vector2(side * 0.45f, 0.1f), new Vector2(0.14f, 1.6f), Color.FromHex("#B8C4CC"), Order + 10, 0.07f);
        }
        Paint.Box(ladder.Transform, "Step", new Vector2(0f, -0.25f), new Vector2(0.9f, 0.1f), Color.FromHex("#B8C4CC"), Order + 10);
    }

    private static void Water(Transform place)
    {
        var top = RaceLayout.LanesTop;
        Paint.Mesh(place, "Water", Vector2.Zero, RaceLayout.LaneOrder, m =>
            MeshPainter.Stripes(m, Left, Right, (top, Color.FromHex("#5ED3E6")), (-5f, Color.FromHex("#2FB2D1")), (-12f, Color.FromHex("#1E8FB8"))));
        // The fixed seed scatters the ripples the same way each time the hall is drawn. Each
        // ripple takes three numbers in turn, x, y and width, so an added or moved call shifts the
        // ones after it.
        var random = new Random(7);
        for (var i = 0; i < 34; i++)
        {
            var at = new Vector2(Left + (float)random.NextDouble() * (Right - Left), top - 0.4f - (float)random.NextDouble() * 6.5f);
            Paint.Ellipse(place, "Ripple", at, new Vector2(0.9f + (float)random.NextDouble() * 1.2f, 0.12f), Color.White.WithAlpha(0.35f), RaceLayout.LaneOrder + 1);
        }
        // The floats between the lanes, red and white in turn.
        var rope = 0;
        for (var x = Left; x < Right; x += 0.55f)
        {
            // The colours change in pairs: floats 0 and 1 are red, 2 and 3 white, 4 and 5 red
            // again.
            var colour = rope++ % 4 < 2 ? Color.FromHex("#F25C54") : Color.White;
            Paint.Ellipse(place, "Float", new Vector2(x, RaceLayout.LanesMiddle), new Vector2(0.5f, 0.34f), colour, RaceLayout.LaneOrder + 3).Inked(0.04f);
        }
        // One see-through sheet per lane, placed by that swimmer's starting height. It runs from
        // 0.6 above that height to 0.4 below and gets denser downwards.
        foreach (var feet in (ReadOnlySpan<float>)[RaceLayout.EnemyStart.Y, RaceLayout.PlayerStart.Y])
        {
            Paint.Mesh(place, "Surface", Vector2.Zero, SurfaceOrder, m =>
                MeshPainter.Stripes(m, Left, Right, (feet + 0.6f, Color.FromHex("#7FE0EE").WithAlpha(0.45f)), (feet - 0.4f, Color.FromHex("#3CB9D6").WithAlpha(0.7f))));
            for (var x = Left; x < Right; x += 1.1f)
            {
                // Waves 1.2 wide at steps of 1.1 overlap slightly, so the crest along the sheet's
                // upper edge has no gaps.
                Paint.Ellipse(place, "Wave", new Vector2(x, feet + 0.6f), new Vector2(1.2f, 0.24f), Color.FromHex("#BFF1F7").WithAlpha(0.7f), SurfaceOrder + 1);
            }
        }
    }
}
