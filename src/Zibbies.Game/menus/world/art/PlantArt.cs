/*
 * Assembles plants from Paint shapes, each under a group placed at the plant's foot, so the
 * coordinates inside are relative to the ground point and grow with the scale. Tree, Flower and
 * Grass attach a GrassSway to the part that should move and hand it the wind material passed in,
 * while Bush stands still. The seed varies phase, colours and apples without random numbers, so
 * the same arguments give the same plant. Each plant uses a few orders from its base upwards, five
 * above it for a tree, and a caller must leave room for them.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Menus.World.Art;

/// <summary>Trees, bushes, flowers and grass tufts; the small ones bend in the menu's shared wind.</summary>
public static class PlantArt
{
    /// <summary>
    /// Flower picks from these by seed, and compares with the second entry to choose the colour of
    /// the heart, so the yellow has to stay in second place.
    /// </summary>
    private static readonly Color[] PetalColours =
    [
        Color.FromHex("#FF6F91"), Color.FromHex("#FFD93D"), Color.White, Color.FromHex("#C77DFF"), Color.FromHex("#FF9A3C"), Color.FromHex("#6EC6FF"),
    ];

    /// <summary>A round, leafy tree with a few apples; its crown sways a touch.</summary>
    public static void Tree(Transform parent, Vector2 foot, float scale, int order, GrassSwayMaterial wind, int seed)
    {
        var tree = Paint.Group(parent, "Tree", foot, scale).Transform;
        Paint.Mesh(tree, "Shadow", new Vector2(0.1f, 0.02f), order, m => MeshPainter.Glow(m, Vector2.Zero, new Vector2(1.2f, 0.28f), Paint.Hex("#2E6B24").WithAlpha(0.4f), Paint.Hex("#2E6B24").WithAlpha(0f)));
        Paint.Polygon(tree, "Trunk", Vector2.Zero, [new(-0.2f, 0f), new(0.2f, 0f), new(0.12f, 1.3f), new(-0.12f, 1.3f)], Paint.Hex("#9A6A45"), order + 1).Inked(0.05f, 0.7f);
        // The crown's origin lies at 1.15, a little below the trunk's top at 1.3, so the two
        // overlap. Only what hangs under this group sways; trunk and shadow stay put.
        var crown = Paint.Group(tree, "Crown", new Vector2(0f, 1.15f)).Transform;
        crown.GameObject.AddComponent<GrassSway>(g => { g.material = wind; g.bendDegrees = 2.5f; g.phase = seed; });
        var leaf = Paint.Hex("#4FAE44");
        (Vector2 P, float S)[] puffs = [(new(-0.55f, 0.45f), 1.05f), (new(0.55f, 0.5f), 1.0f), (new(0f, 1.05f), 1.2f), (new(0f, 0.35f), 1.2f)];
        // Two passes make one outline: all the inked puffs go down first, then slightly smaller
        // fills one order higher cover the lines where puffs overlap. Filling each puff straight
        // after its ink at the same order would leave lines inside the crown.
        foreach (var (p, size) in puffs) Paint.Ellipse(crown, "Leaves", p, new Vector2(size), leaf, order + 2).Inked(0.06f, 0.72f);
        foreach (var (p, size) in puffs) Paint.Ellipse(crown, "Leaves Fill", p, new Vector2(size * 0.94f), leaf, order + 3);
        Paint.Ellipse(crown, "Light", new Vector2(-0.3f, 1.2f), new Vector2(0.6f, 0.42f), Paint.Hex("#7FD061"), order + 4);
        Paint.Ellipse(crown, "Light", new Vector2(0.45f, 0.8f), new Vector2(0.36f, 0.26f), Paint.Hex("#7FD061"), order + 4);
        Vector2[] apples = [new(-0.5f, 0.3f), new(0.35f, 0.2f), new(0.15f, 0.95f), new(-0.25f, 0.75f)];
        for (var i = 0; i < apples.Length; i++)
        {
            // For a seed of zero or more, just one of the four apples is left out: seed 0 drops
            // the last, seed 1 the third. Three remain.
            if ((seed + i) % 4 == 3) continue;
            Paint.Ellipse(crown, "Apple", apples[i], new Vector2(0.2f, 0.2f), Paint.Hex("#F2544B"), order + 5);
        }
    }

    public static void Bush(Transform parent, Vector2 foot, float scale, int order)
    {
        var bush = Paint.Group(parent, "Bush", foot, scale).Transform;
        var colour = Paint.Hex("#5CB84C");
        (Vector2 P, float S)[] puffs = [(new(-0.4f, 0.3f), 0.7f), (new(0.4f, 0.3f), 0.72f), (new(0f, 0.45f), 0.9f)];
        foreach (var (p, size) in puffs) Paint.Ellipse(bush, "Leaves", p, new Vector2(size * 1.2f, size), colour, order).Inked(0.05f, 0.72f);
        // The same trick as in the tree's crown: the fills hide the inner ink lines, and the rim
        // of the inked puffs stays visible around the outside.
        foreach (var (p, size) in puffs) Paint.Ellipse(bush, "Leaves Fill", p, new Vector2(size * 1.13f, size * 0.94f), colour, order + 1);
        Paint.Ellipse(bush, "Light", new Vector2(-0.15f, 0.7f), new Vector2(0.45f, 0.22f), Paint.Hex("#86D46A"), order + 2);
        Paint.Ellipse(bush, "Berry", new Vector2(0.3f, 0.45f), new Vector2(0.14f, 0.14f), Paint.Hex("#FF6F91"), order + 2);
        Paint.Ellipse(bush, "Berry", new Vector2(-0.35f, 0.25f), new Vector2(0.14f, 0.14f), Paint.Hex("#FF6F91"), order + 2);
    }

    /// <summary>A five-petal flower on a stem, bending in the wind from its foot.</summary>
    public static void Flower(Transform parent, Vector2 foot, float scale, int order, GrassSwayMaterial wind, int seed)
    {
        var flower = Paint.Group(parent, "Flower", foot, scale).Transform;
        // The foot's x is part of the phase, so flowers with the same seed at different places
        // differ: seed 2 at x = 5 gives 1.4 + 2 = 3.4.
        flower.GameObject.AddComponent<GrassSway>(g => { g.material = wind; g.bendDegrees = 10f; g.phase = seed * 0.7f + foot.X * 0.4f; });
        Paint.Box(flower, "Stem", new Vector2(0f, 0.28f), new Vector2(0.05f, 0.56f), Paint.Hex("#3F8F33"), order);
        Paint.Ellipse(flower, "Leaf", new Vector2(0.12f, 0.22f), new Vector2(0.22f, 0.1f), Paint.Hex("#4FAE44"), order);
        var head = Paint.Group(flower, "Head", new Vector2(0f, 0.6f)).Transform;
        // The seed must not be negative, since the remainder would then be negative too and could
        // fall outside the array.
        var petal = PetalColours[seed % PetalColours.Length];
        for (var i = 0; i < 5; i++)
        {
            // Petals stand 72 degrees apart; the seed, taken as radians, turns the whole ring so
            // that heads do not look alike. At 0.12 from the centre and 0.19 wide, neighbours
            // overlap, and the heart covers the small gap in the middle.
            var a = i * MathF.Tau / 5f + seed;
            Paint.Ellipse(head, "Petal", new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.12f, new Vector2(0.19f, 0.19f), petal, order + 1);
        }
        // The usual heart has the same yellow as the second petal colour and would vanish on it,
        // so those flowers get an orange one.
        Paint.Ellipse(head, "Heart", Vector2.Zero, new Vector2(0.13f, 0.13f), petal == PetalColours[1] ? Paint.Hex("#FF9A3C") : Paint.Hex("#FFD93D"), order + 2);
    }

    /// <summary>A tuft of three blades of grass, bending in the wind from its foot.</summary>
    public static void Grass(Transform parent, Vector2 foot, float scale, int order, GrassSwayMaterial wind, int seed, bool light = false)
    {
        var tuft = Paint.Group(parent, "Grass", foot, scale).Transform;
        tuft.GameObject.AddComponent<GrassSway>(g => { g.material = wind; g.bendDegrees = 12f; g.phase = seed * 1.3f + foot.X * 0.5f; });
        var colour = light ? Paint.Hex("#7CCB55") : Paint.Hex("#4E9F3D");
        // All three blades are one outline: tips at 0.42, 0.6 and 0.46 with dips to 0.08 between
        // them, closed along the ground at height 0.
        Paint.Polygon(tuft, "Blades", Vector2.Zero,
        [
            new(-0.3f, 0f), new(-0.36f, 0.42f), new(-0.12f, 0.08f), new(0f, 0.6f), new(0.12f, 0.08f), new(0.38f, 0.46f), new(0.3f, 0f),
        ], colour, order);
    }
}
