/*
 * Builds the still backdrop of the line tracing game as children of one "Space" object. Build
 * works out the left and right edges from the number of levels, paints the night over that width,
 * adds nebula glows and one far body per level, and hands the same edges to Stars. Nothing is
 * random and no state is kept, so equal arguments give an equal sky. What covers what is decided
 * by the sorting orders.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.LineTracing;

/// <summary>
/// Outer space under every line: a deep blue night fading to violet, soft nebula glows, twinkling stars of a
/// few sizes and, far off, a ringed planet and a small moon drifting in the distance.
/// </summary>
public static class LineTracingSpace
{
    /// <summary>
    /// Four layers, back to front. The parts of a far body use FarOrder up to FarOrder + 3, that is
    /// -270 to -267, so a new layer in front must start above that.
    /// </summary>
    private const int SkyOrder = -300;
    private const int GlowOrder = -290;
    private const int StarOrder = -280;
    private const int FarOrder = -270;

    public static void Build(Transform parent, int levels, float spacing)
    {
        var space = new GameObject("Space", parent).Transform;
        var left = -18f;
        // Levels stand spacing apart from x = 0, with 18 units of sky beyond the first and the
        // last: 3 levels at a spacing of 20 give -18 to 58.
        var right = (levels - 1) * spacing + 18f;
        Paint.Mesh(space, "Night", Vector2.Zero, SkyOrder, m => MeshPainter.Stripes(m, left, right,
            (9f, Paint.Hex("#0B1640")), (3f, Paint.Hex("#1C2A6B")), (-3f, Paint.Hex("#3A2C7A")), (-9f, Paint.Hex("#55307E"))));
        for (var level = 0; level < levels; level++)
        {
            // Declared inside the loop so that the mesh callback captures this level's own x,
            // whenever it runs.
            var x = level * spacing;
            Paint.Mesh(space, "Nebula", Vector2.Zero, GlowOrder, m =>
            {
                // Both colours of a glow are the same hue and only the alpha falls to 0, so the
                // rim melts into the night without a tinted edge.
                MeshPainter.Glow(m, new Vector2(x - 6f, 3.5f), new Vector2(7f, 3.5f), Paint.Hex("#6F4BD8").WithAlpha(0.35f), Paint.Hex("#6F4BD8").WithAlpha(0f), 36);
                MeshPainter.Glow(m, new Vector2(x + 5f, -4f), new Vector2(6f, 3f), Paint.Hex("#D84B9E").WithAlpha(0.25f), Paint.Hex("#D84B9E").WithAlpha(0f), 36);
            });
            FarPlanets(space, x, level);
        }
        Stars(space, left, right);
    }

    /// <summary>A regular scatter that looks random: a golden-ratio walk, so the same sky comes back every game.</summary>
    private static void Stars(Transform space, float left, float right)
    {
        // The count grows with the width, which keeps the density even: 76 units give 167 stars.
        var count = (int)((right - left) * 2.2f);
        for (var i = 0; i < count; i++)
        {
            // Only the fraction of each product counts, so star 0 lands on the left edge, star 1
            // at 61.8% of the width and star 2 at 23.6%. The height uses another factor, which
            // keeps the stars from lining up, and stays between -7.5 and 7.5.
            var x = left + (right - left) * ((i * 0.618034f) % 1f);
            var y = -7.5f + 15f * ((i * 0.754878f + 0.31f) % 1f);
            // The test for 11 comes first, so star 44 is big although 4 divides it too. The same
            // test picks the shape below; keep the two in step.
            var size = i % 11 == 0 ? 0.22f : i % 4 == 0 ? 0.13f : 0.07f;
            var colour = i % 7 == 0 ? Paint.Hex("#FFE9A8") : Paint.Hex("#FFFFFF");
            var star = i % 11 == 0
                ? Paint.Star(space, "Star", new Vector2(x, y), size * 2f, colour, StarOrder, 4, 0.4f)
                : Paint.Ellipse(space, "Star", new Vector2(x, y), new Vector2(size), colour.WithAlpha(0.85f), StarOrder);
            if (i % 9 == 0) star.GameObject.AddComponent<Breathe>(b => { b.amount = 0.35f; b.period = 1.5f + i % 3; });
        }
    }

    private static void FarPlanets(Transform space, float x, int level)
    {
        if (level % 2 == 0)
        {
            var ringed = Paint.Group(space, "Far Ringed Planet", new Vector2(x - 3.5f, 4.9f), 0.8f).Transform;
            // The ring is split in two: this half lies under the globe, and "Ring Front" is drawn
            // over globe and shine, so the ring seems to pass around the planet.
            Paint.Ellipse(ringed, "Ring Back", Vector2.Zero, new Vector2(3.2f, 0.7f), Paint.Hex("#B69CFF").WithAlpha(0.5f), FarOrder);
            Paint.Ellipse(ringed, "Globe", Vector2.Zero, new Vector2(1.6f), Paint.Hex("#8C6FE0"), FarOrder + 1);
            Paint.Ellipse(ringed, "Shine", new Vector2(-0.3f, 0.3f), new Vector2(0.6f), Paint.Hex("#A98CF5"), FarOrder + 2);
            Paint.Box(ringed, "Ring Front", new Vector2(0f, -0.12f), new Vector2(3.0f, 0.12f), Paint.Hex("#D6C8FF").WithAlpha(0.7f), FarOrder + 3, 0.06f);
        }
        else
        {
            var moon = Paint.Group(space, "Far Moon", new Vector2(x + 2.5f, -5.6f), 0.7f).Transform;
            Paint.Ellipse(moon, "Moon", Vector2.Zero, new Vector2(1.4f), Paint.Hex("#C9CCE0"), FarOrder);
            Paint.Ellipse(moon, "Crater", new Vector2(-0.25f, 0.2f), new Vector2(0.35f), Paint.Hex("#A9ADC6"), FarOrder + 1);
            Paint.Ellipse(moon, "Crater", new Vector2(0.3f, -0.2f), new Vector2(0.25f), Paint.Hex("#A9ADC6"), FarOrder + 1);
        }
    }
}
