/*
 * Paints the backdrop once, as one wide strip shared by all the seesaws. Build works from back to
 * front, giving each layer a higher sorting order than the one behind it, and stands the trees on
 * the same height function that draws the hills. Nothing is random: positions, sizes and colours
 * come from x or a counter, so equal arguments give the same park.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Menus.World.Art;

namespace Zibbies.Game.Minigames.Seesaw;

/// <summary>
/// The park the seesaws stand in, running under every level: a summer sky with a sun and clouds, far blue hills,
/// green hills with trees, a picket fence and a lawn with flowers and bushes.
/// </summary>
public static class SeesawPark
{
    /// <summary>
    /// The sky sits at this order and the other layers add 2 to 52, ending at -348, so the whole
    /// park stays behind the seesaw parts, whose orders start at 1. A new layer must fit between
    /// its neighbours' offsets.
    /// </summary>
    private const int Order = -400;

    public static void Build(Transform parent, int levels, float spacing)
    {
        // Each end reaches 17 units past the centre of the outermost seesaw. Five levels 30 apart
        // give -17 to 137, and 4 samples per unit make 616 for the hill curves.
        var left = -17f;
        var right = (levels - 1) * spacing + 17f;
        var samples = (int)((right - left) * 4f);
        var park = Paint.Group(parent, "Park", Vector2.Zero).Transform;
        park.LocalPosition = new Vector3(0f, 0f, 5f);
        Paint.Mesh(park, "Sky", Vector2.Zero, Order, m => MeshPainter.Stripes(m, left, right,
            (9f, Paint.Hex("#3E9FE8")),
            (5f, Paint.Hex("#74C0F2")),
            (1f, Paint.Hex("#BFE6F8")),
            (-2f, Paint.Hex("#FFF2D6"))));
        for (var level = 0; level < levels; level++)
        {
            // Sun and clouds repeat at the same offsets from each seesaw, so every level has the
            // same sky: for the second one x is 30 and the sun stands at 37.4.
            var x = level * spacing;
            Sun(park, new Vector2(x + 7.4f, 5.1f));
            Cloud(park, new Vector2(x - 6.5f, 5.4f), 1f);
            Cloud(park, new Vector2(x + 11.5f, 3.4f), 0.75f);
        }
        Paint.Mesh(park, "Far Hills", Vector2.Zero, Order + 10, m =>
        {
            // Band and Rim take the same function and samples, so the light edge follows the hill.
            // The flat bottom at -5 stays hidden, because the nearer hills cover everything from
            // -1.65 down to -6.
            MeshPainter.Band(m, FarHills, left, right, -5f, Paint.Hex("#9CC7E0"), Paint.Hex("#C9E2EC"), samples);
            MeshPainter.Rim(m, FarHills, left, right, 0.25f, Paint.Hex("#CFE6F2").WithAlpha(0.8f), samples);
        });
        Paint.Mesh(park, "Hills", Vector2.Zero, Order + 20, m =>
        {
            MeshPainter.Band(m, Hills, left, right, -6f, Paint.Hex("#93CF6A"), Paint.Hex("#76BC58"), samples);
            MeshPainter.Rim(m, Hills, left, right, 0.4f, Paint.Hex("#C6EC98").WithAlpha(0.9f), samples);
        });
        for (var x = left + 2f; x < right; x += 5.3f)
        {
            // Size runs from 0.8 to 1.3 with the sine of x: the first tree, at x = -15, gets about
            // 1.13. Its foot is sunk 0.1 below the hill's edge, so the trunk does not float where
            // the ground slopes.
            var size = 0.8f + MathF.Abs(MathF.Sin(x)) * 0.5f;
            Tree(park, new Vector2(x, Hills(x) - 0.1f), size);
        }
        Fence(park, left, right, -3.2f);
        Paint.Mesh(park, "Lawn", Vector2.Zero, Order + 40, m =>
        {
            MeshPainter.Band(m, Lawn, left, right, -8.5f, Paint.Hex("#7FC75C"), Paint.Hex("#5EAA45"), samples);
            MeshPainter.Rim(m, Lawn, left, right, 0.3f, Paint.Hex("#B2E287").WithAlpha(0.9f), samples);
        });
        Flowers(park, left, right);
    }

    /// <summary>
    /// Stays between 0.2 and 2.2, above the highest point of Hills (-0.15), so a strip of far hills
    /// shows everywhere. Changing either curve must keep that gap.
    /// </summary>
    public static float FarHills(float x) => 1.2f + 0.7f * MathF.Sin(0.21f * x + 0.3f) + 0.3f * MathF.Sin(0.7f * x + 1f);

    public static float Hills(float x) => -0.9f + 0.5f * MathF.Sin(0.33f * x + 1.4f) + 0.25f * MathF.Sin(0.95f * x);

    public static float Lawn(float x) => -4.1f + 0.12f * MathF.Sin(0.3f * x);

    private static void Sun(Transform park, Vector2 at)
    {
        var sun = Paint.Group(park, "Sun", at).Transform;
        Paint.Mesh(sun, "Glow", Vector2.Zero, Order + 2, m =>
            MeshPainter.Glow(m, Vector2.Zero, new Vector2(3.2f), Paint.Hex("#FFF4C2").WithAlpha(0.8f), Paint.Hex("#FFF4C2").WithAlpha(0f), 40));
        Paint.Star(sun, "Rays", Vector2.Zero, 2.9f, Paint.Hex("#FFD45C").WithAlpha(0.85f), Order + 3, 12, 0.62f);
        Paint.Ellipse(sun, "Disc", Vector2.Zero, new Vector2(1.8f), Paint.Hex("#FFC531"), Order + 4).Inked(0.06f, 0.85f);
        Paint.Ellipse(sun, "Light", new Vector2(-0.12f, 0.12f), new Vector2(1.35f), Paint.Hex("#FFDA5E"), Order + 5);
    }

    private static void Cloud(Transform park, Vector2 at, float scale)
    {
        var cloud = Paint.Group(park, "Cloud", at, scale).Transform;
        Paint.Box(cloud, "Underside", new Vector2(0f, -0.45f), new Vector2(3.8f, 0.7f), Paint.Hex("#DDEBF7"), Order + 6, 0.35f);
        (Vector2 Position, Vector2 Size)[] puffs = [(new(-1.1f, -0.1f), new(1.8f, 1.3f)), (new(0f, 0.3f), new(2.2f, 1.9f)), (new(1.2f, -0.05f), new(1.9f, 1.4f))];
        foreach (var (position, size) in puffs) Paint.Ellipse(cloud, "Puff", position, size, Paint.Hex("#FFFFFF"), Order + 7);
    }

    private static void Tree(Transform park, Vector2 foot, float size)
    {
        Paint.Box(park, "Trunk", foot + new Vector2(0f, 0.4f * size), new Vector2(0.3f * size, 0.9f * size), Paint.Hex("#8A6142"), Order + 24);
        Paint.Ellipse(park, "Crown", foot + new Vector2(0f, 1.3f * size), new Vector2(1.8f * size, 1.8f * size), Paint.Hex("#4E9E45"), Order + 25).Inked(0.05f, 0.75f);
        Paint.Ellipse(park, "Crown Light", foot + new Vector2(-0.35f * size, 1.6f * size), new Vector2(0.75f * size, 0.6f * size), Paint.Hex("#78C45A"), Order + 26);
    }

    private static void Fence(Transform park, float left, float right, float y)
    {
        Paint.Box(park, "Fence Rail", new Vector2((left + right) / 2f, y + 0.5f), new Vector2(right - left, 0.16f), Paint.Hex("#FFFFFF"), Order + 31);
        Paint.Box(park, "Fence Rail", new Vector2((left + right) / 2f, y + 0.05f), new Vector2(right - left, 0.16f), Paint.Hex("#FFFFFF"), Order + 31);
        for (var x = left; x < right; x += 0.9f)
        {
            Paint.Polygon(park, "Picket", new Vector2(x, y), [new(-0.17f, -0.5f), new(0.17f, -0.5f), new(0.17f, 0.75f), new(0f, 0.95f), new(-0.17f, 0.75f)], Paint.Hex("#FFFDF7"), Order + 32).Inked(0.03f, 0.8f);
        }
    }

    private static void Flowers(Transform park, float left, float right)
    {
        string[] petals = ["#FF8FB1", "#FFFFFF", "#FFD34E", "#B59CFF"];
        var i = 0;
        for (var x = left + 0.6f; x < right; x += 1.7f, i++)
        {
            // The row offset cycles through 0, 2, 4, 1, 3, giving y = -5.2, -6.04, -6.88, -5.62,
            // -6.46, all below the lawn's edge. Rows repeat every 5 flowers, colours every 4 and
            // sizes every 2, so the pattern returns only after 20.
            var y = -5.2f - (i * 7 % 5) * 0.42f;
            var flower = Paint.Group(park, "Flower", new Vector2(x, y), 0.8f + (i % 2) * 0.2f).Transform;
            Paint.Box(flower, "Stem", new Vector2(0f, -0.2f), new Vector2(0.06f, 0.4f), Paint.Hex("#3F8E3A"), Order + 50);
            for (var p = 0; p < 5; p++)
            {
                var a = p * MathF.Tau / 5f;
                Paint.Ellipse(flower, "Petal", new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.13f, new Vector2(0.17f), Paint.Hex(petals[i % petals.Length]), Order + 51);
            }
            Paint.Ellipse(flower, "Heart", Vector2.Zero, new Vector2(0.12f), Paint.Hex("#F2A33A"), Order + 52);
        }
    }
}
