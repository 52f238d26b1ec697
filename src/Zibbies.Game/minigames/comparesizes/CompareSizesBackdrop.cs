/*
 * Paints the scenery for the size comparison game from code, using shapes and meshes without
 * colliders. Build works from back to front, and the offsets added to Order fix the layering: sky,
 * sun, clouds, far hills, farmhouse, near hills, trees, meadow, flowers. Three height functions
 * describe the ridges; they shape the hill meshes and also tell Build where the farmhouse and
 * trees touch the ground. Only the sun's rays and the clouds are given components that move them.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.CompareSizes;

/// <summary>
/// A village green on a bright morning: a sky fading to warm light, a sun, soft clouds from which the animals
/// drop, rolling hills with a farmhouse, and a meadow with flowers where the women stand.
/// </summary>
public static class CompareSizesBackdrop
{
    /// <summary>
    /// Half the painted width. Sky, hills and meadow all run from -17 to 17, and the cloud limits
    /// derive from it too.
    /// </summary>
    public const float HalfWidth = 17f;
    /// <summary>
    /// Lowest draw order of the scene; the backdrop uses -400 to -338. The gaps between the offsets
    /// leave room for objects standing between two ridges.
    /// </summary>
    private const int Order = -400;

    public static void Build(Transform parent)
    {
        var back = Paint.Group(parent, "Backdrop", Vector2.Zero).Transform;
        back.LocalPosition = new Vector3(0f, 0f, 5f);
        // The sky ends at y = -1, which is enough because the far ridge never drops below -0.25.
        Paint.Mesh(back, "Sky", Vector2.Zero, Order, m => MeshPainter.Stripes(m, -HalfWidth, HalfWidth,
            (9f, Paint.Hex("#4FA8EC")),
            (5f, Paint.Hex("#7CC4F4")),
            (1.5f, Paint.Hex("#B9E3F8")),
            (-1f, Paint.Hex("#FFF0CF"))));
        Sun(back, new Vector2(-10.2f, 5.2f));
        // Each entry is x, y and scale.
        float[][] clouds = [[-4.5f, 5.6f, 1.2f], [3.6f, 6.1f, 0.9f], [10.5f, 5.0f, 1.1f], [-0.5f, 4.4f, 0.7f]];
        foreach (var c in clouds) Cloud(back, new Vector2(c[0], c[1]), c[2]);
        Paint.Mesh(back, "Far Hills", Vector2.Zero, Order + 10, m =>
        {
            MeshPainter.Band(m, FarHills, -HalfWidth, HalfWidth, -4f, Paint.Hex("#A7D8C0"), Paint.Hex("#CDEBD3"), 96);
            MeshPainter.Rim(m, FarHills, -HalfWidth, HalfWidth, 0.25f, Paint.Hex("#D4F0DC").WithAlpha(0.8f), 96);
        });
        // The height comes from the same function as the hill, so the house follows if the ridge
        // changes. At x = 5.2 the ridge is about 0.81 high, and the 0.15 sinks the base to about
        // 0.66 so that no gap shows beneath it.
        Farmhouse(back, new Vector2(5.2f, FarHills(5.2f) - 0.15f));
        Paint.Mesh(back, "Near Hills", Vector2.Zero, Order + 30, m =>
        {
            MeshPainter.Band(m, NearHills, -HalfWidth, HalfWidth, -8f, Paint.Hex("#8FCD68"), Paint.Hex("#6DB552"), 96);
            MeshPainter.Rim(m, NearHills, -HalfWidth, HalfWidth, 0.45f, Paint.Hex("#C4EC94").WithAlpha(0.9f), 96);
        });
        float[] trees = [-12.6f, -9.4f, -2.8f, 1.9f, 9.1f, 12.8f];
        // Sizes cycle through 0.8, 1.0 and 1.2, and each tree is sunk 0.1 into the near ridge.
        for (var i = 0; i < trees.Length; i++) Tree(back, new Vector2(trees[i], NearHills(trees[i]) - 0.1f), 0.8f + i % 3 * 0.2f);
        Paint.Mesh(back, "Meadow", Vector2.Zero, Order + 50, m =>
        {
            MeshPainter.Band(m, Meadow, -HalfWidth, HalfWidth, -8.5f, Paint.Hex("#7CC45A"), Paint.Hex("#5AA844"), 96);
            MeshPainter.Rim(m, Meadow, -HalfWidth, HalfWidth, 0.35f, Paint.Hex("#A8DE7C").WithAlpha(0.9f), 96);
        });
        Flowers(back);
    }

    /// <summary>
    /// Two sine waves of different length keep the ridge from looking regular. The amplitudes add
    /// up to 0.85, so the height stays between -0.25 and 1.45.
    /// </summary>
    public static float FarHills(float x) => 0.6f + 0.6f * MathF.Sin(0.28f * x + 0.8f) + 0.25f * MathF.Sin(0.9f * x);

    /// <summary>
    /// Stays between -2.05 and -0.75, so this ridge is below the far one at every x and never hides
    /// it completely.
    /// </summary>
    public static float NearHills(float x) => -1.4f + 0.45f * MathF.Sin(0.4f * x + 2.1f) + 0.2f * MathF.Sin(1.2f * x);

    /// <summary>
    /// Nearly flat, between -3.6 and -3.2; the flower rows in Flowers rely on staying below this
    /// edge.
    /// </summary>
    public static float Meadow(float x) => -3.4f + 0.2f * MathF.Sin(0.35f * x + 0.4f);

    private static void Sun(Transform back, Vector2 at)
    {
        var sun = Paint.Group(back, "Sun", at).Transform;
        Paint.Mesh(sun, "Glow", Vector2.Zero, Order + 2, m =>
            MeshPainter.Glow(m, Vector2.Zero, new Vector2(3.6f), Paint.Hex("#FFF4C2").WithAlpha(0.8f), Paint.Hex("#FFF4C2").WithAlpha(0f), 48));
        var rays = Paint.Star(sun, "Rays", Vector2.Zero, 3.2f, Paint.Hex("#FFD45C").WithAlpha(0.85f), Order + 3, 14, 0.62f);
        // The spin sits on the rays alone, so the disc and its off-centre light stay still. At 6
        // degrees per second a full turn takes a minute.
        rays.GameObject.AddComponent<Spin>(s => s.degreesPerSecond = 6f);
        Paint.Ellipse(sun, "Disc", Vector2.Zero, new Vector2(2f), Paint.Hex("#FFC531"), Order + 4).Inked(0.06f, 0.85f);
        Paint.Ellipse(sun, "Light", new Vector2(-0.15f, 0.15f), new Vector2(1.5f), Paint.Hex("#FFDA5E"), Order + 5);
    }

    private static void Cloud(Transform back, Vector2 at, float scale)
    {
        var cloud = Paint.Group(back, "Cloud", at, scale).Transform;
        // The limits lie 2 units beyond the painted width on both sides.
        cloud.GameObject.AddComponent<Drift>(d => { d.speed = 0.15f; d.minX = -HalfWidth - 2f; d.maxX = HalfWidth + 2f; });
        (Vector2 Position, Vector2 Size)[] puffs = [(new(-1.1f, -0.1f), new(1.8f, 1.3f)), (new(0f, 0.3f), new(2.2f, 1.9f)), (new(1.2f, -0.05f), new(1.9f, 1.4f))];
        // Drawn one order below the puffs, so only its lower part shows, as the cloud's shaded
        // base.
        Paint.Box(cloud, "Underside", new Vector2(0f, -0.45f), new Vector2(3.8f, 0.7f), Paint.Hex("#DDEBF7"), Order + 6, 0.35f);
        foreach (var (position, size) in puffs) Paint.Ellipse(cloud, "Puff", position, size, Paint.Hex("#FFFFFF"), Order + 7);
    }

    private static void Farmhouse(Transform back, Vector2 foot)
    {
        // Parts are placed relative to the foot, with the wall's lower edge at local y = 0, and
        // the 0.8 scale applies to the whole house.
        var house = Paint.Group(back, "Farmhouse", foot, 0.8f).Transform;
        Paint.Box(house, "Wall", new Vector2(0f, 0.7f), new Vector2(2.2f, 1.4f), Paint.Hex("#F6E3C4"), Order + 12).Inked(0.05f, 0.7f);
        // The eaves start at 1.35, just under the wall's top at 1.4, so roof and wall overlap
        // without a seam.
        Paint.Polygon(house, "Roof", Vector2.Zero, [new(-1.35f, 1.35f), new(1.35f, 1.35f), new(0f, 2.4f)], Paint.Hex("#D9604A"), Order + 13).Inked(0.05f, 0.7f);
        Paint.Box(house, "Door", new Vector2(0.45f, 0.4f), new Vector2(0.45f, 0.8f), Paint.Hex("#9A6440"), Order + 14);
        Paint.Box(house, "Window", new Vector2(-0.5f, 0.85f), new Vector2(0.5f, 0.45f), Paint.Hex("#8FD0F2"), Order + 14).Inked(0.04f, 0.6f);
    }

    private static void Tree(Transform back, Vector2 foot, float size)
    {
        // All measures are multiplied by size, so proportions hold; the trunk reaches up to 0.75
        // and the crown starts at 0.35, which hides the join.
        Paint.Box(back, "Trunk", foot + new Vector2(0f, 0.35f * size), new Vector2(0.28f * size, 0.8f * size), Paint.Hex("#8A6142"), Order + 34);
        Paint.Ellipse(back, "Crown", foot + new Vector2(0f, 1.2f * size), new Vector2(1.6f * size, 1.7f * size), Paint.Hex("#4FA34A"), Order + 35).Inked(0.05f, 0.75f);
        Paint.Ellipse(back, "Crown Light", foot + new Vector2(-0.3f * size, 1.45f * size), new Vector2(0.7f * size, 0.6f * size), Paint.Hex("#7CC85E"), Order + 36);
    }

    private static void Flowers(Transform back)
    {
        string[] petals = ["#FF8FB1", "#FFFFFF", "#FFD34E", "#B59CFF"];
        for (var i = 0; i < 22; i++)
        {
            // Scatters the flowers by arithmetic instead of chance, so the meadow looks the same
            // each time. Flower 4 lands at x = -15.5 + 5.8 + 0.3 = -9.4.
            var x = -15.5f + i * 1.45f + (i % 3) * 0.3f;
            // The remainder runs through 0, 2, 4, 1, 3, which spreads neighbours over five rows
            // from -4.3 down to -6.5. Flower 4 has 28 % 5 = 3 and so y = -5.95.
            var y = -4.3f - (i * 7 % 5) * 0.55f;
            var flower = Paint.Group(back, "Flower", new Vector2(x, y), 0.8f + (i % 2) * 0.2f).Transform;
            Paint.Box(flower, "Stem", new Vector2(0f, -0.2f), new Vector2(0.06f, 0.4f), Paint.Hex("#3F8E3A"), Order + 60);
            for (var p = 0; p < 5; p++)
            {
                // Five petals 72 degrees apart on a circle of radius 0.13; the heart is drawn over
                // the middle where they meet.
                var a = p * MathF.Tau / 5f;
                Paint.Ellipse(flower, "Petal", new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.13f, new Vector2(0.17f), Paint.Hex(petals[i % petals.Length]), Order + 61);
            }
            Paint.Ellipse(flower, "Heart", Vector2.Zero, new Vector2(0.12f), Paint.Hex("#F2A33A"), Order + 62);
        }
    }
}
