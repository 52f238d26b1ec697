/*
 * Paints the meadow as stacked layers: grass with patches and blade marks, then river and pond,
 * then paths with a bridge. Build calls one helper for each, and the order constants decide what
 * covers what. River and paths are smoothed from lists of stops in the layer's coordinates. The
 * two lists share one point, where the bridge stands, so moving that crossing means changing both.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Menus.World.Art;

/// <summary>The meadow the rooms stand on: the grass, a river from the hills into a pond, and the sandy paths.</summary>
public static class MeadowArt
{
    /// <summary>
    /// Ground uses orders 100 to 102, water 110 to 117 and paths 120 to 126. An offset of ten or
    /// more would run into the next group.
    /// </summary>
    public const int GroundOrder = 100;
    public const int WaterOrder = 110;
    public const int PathOrder = 120;

    /// <summary>Where the paths run: from the garage past every door to the playroom (the river is crossed by a bridge).</summary>
    public static readonly Vector2[] PathStops =
    [
        new(-14.5f, -3.6f), new(-10.2f, -2.85f), new(-8.4f, -0.9f), new(-6.3f, 0.5f), new(-4.7f, -1.3f), new(-2.6f, -2.95f),
        new(-0.6f, -2.1f), new(0.75f, -1.2f), new(2.1f, -0.3f), new(3.2f, 0.5f), new(5.2f, -1.0f), new(6.9f, -2.85f),
        new(8.9f, -1.3f), new(10.5f, 0.4f), new(14.5f, 1.2f),
    ];

    /// <summary>The stop of <see cref="PathStops"/> where the path crosses the river.</summary>
    public const int BridgeStop = 7;

    /// <summary>
    /// The fourth stop equals PathStops[BridgeStop], which puts the water under the bridge. The
    /// last one lies inside the pond, so the river's end is hidden there.
    /// </summary>
    private static readonly Vector2[] RiverStops =
    [
        new(-0.2f, 2.25f), new(0.5f, 1.7f), new(0.1f, 0.7f), new(0.75f, -1.2f), new(0.2f, -2.4f), new(1.0f, -3.6f),
    ];

    public static void Build(Transform layer)
    {
        Paint.Mesh(layer, "Meadow", Vector2.Zero, GroundOrder, m =>
        {
            MeshPainter.Band(m, WorldCurve.Meadow, -SkyArt.HalfWidth, SkyArt.HalfWidth, -12f, Paint.Hex("#86CF5C"), Paint.Hex("#4C9F3C"), 96);
            MeshPainter.Rim(m, WorldCurve.Meadow, -SkyArt.HalfWidth, SkyArt.HalfWidth, 0.45f, Paint.Hex("#B4E683").WithAlpha(0.9f), 96);
        });
        Patches(layer);
        Strokes(layer);
        River(layer);
        Pond(layer, new Vector2(1.4f, -4.05f));
        Paths(layer);
    }

    // Lighter and darker soft patches make the grass look mown and sunlit rather than flat.
    private static void Patches(Transform layer)
    {
        (Vector2 P, Vector2 S, bool Light)[] patches =
        [
            (new(-9f, -0.5f), new(3.2f, 0.9f), true), (new(-3.5f, 0.4f), new(3.6f, 0.8f), true), (new(5.5f, 0.3f), new(3.8f, 0.8f), true),
            (new(11f, -1.6f), new(3f, 0.9f), true), (new(-6.5f, -4.2f), new(5f, 1.3f), true), (new(7.5f, -4.6f), new(5.5f, 1.4f), false),
            (new(-12f, -5.8f), new(4f, 1.2f), false), (new(2f, -6.6f), new(7f, 1.6f), false),
        ];
        foreach (var (p, s, light) in patches)
        {
            var colour = light ? Paint.Hex("#A6DE78") : Paint.Hex("#5FAF48");
            // The same colour fades from 0.7 alpha to nothing, so a patch melts into the grass
            // without an edge.
            Paint.Mesh(layer, "Patch", p, GroundOrder + 1, m => MeshPainter.Glow(m, Vector2.Zero, s, colour.WithAlpha(0.7f), colour.WithAlpha(0f)));
        }
    }

    // Little blade marks over the open grass, all in one mesh: texture without hundreds of objects.
    private static void Strokes(Transform layer)
    {
        // The fixed seed gives the same meadow on each build.
        var random = new Random(31);
        var dark = Paint.Hex("#5FAE45");
        var light = Paint.Hex("#A5DC74");
        Paint.Mesh(layer, "Grass Strokes", Vector2.Zero, GroundOrder + 2, m =>
        {
            for (var i = 0; i < 90; i++)
            {
                var x = -15f + (float)random.NextDouble() * 30f;
                var y = -7.5f + (float)random.NextDouble() * 8f;
                // Marks less than 0.4 below the meadow's top edge are dropped, so fewer than 90
                // may remain. A dropped mark draws no random size, so changing the curve can also
                // shift the marks after it.
                if (y > WorldCurve.Meadow(x) - 0.4f) continue;
                var colour = i % 3 == 0 ? light : dark;
                var size = 0.16f + (float)random.NextDouble() * 0.12f;
                var foot = new Vector2(x, y);
                // Three blades share one foot: left, middle and right. With size 0.2 the foot
                // spans -0.12 to 0.12, and the tips rise 0.26, 0.36 and 0.24.
                m.AddTriangle(foot + new Vector2(-size * 0.6f, 0f), colour, foot + new Vector2(-size * 0.2f, 0f), colour, foot + new Vector2(-size * 0.75f, size * 1.3f), colour);
                m.AddTriangle(foot + new Vector2(-size * 0.2f, 0f), colour, foot + new Vector2(size * 0.2f, 0f), colour, foot + new Vector2(0f, size * 1.8f), colour);
                m.AddTriangle(foot + new Vector2(size * 0.2f, 0f), colour, foot + new Vector2(size * 0.6f, 0f), colour, foot + new Vector2(size * 0.8f, size * 1.2f), colour);
            }
        });
    }

    private static void River(Transform layer)
    {
        var path = WorldCurve.Smooth(RiverStops, 8);
        // Bank and water follow the same path with one width per point. The bank is wider by 0.1
        // at one end and 0.25 at the other, which leaves a sandy rim.
        var banks = WorldCurve.Widths(path.Count, 0.35f, 1.35f);
        var water = WorldCurve.Widths(path.Count, 0.25f, 1.1f);
        Paint.Mesh(layer, "River Bank", Vector2.Zero, WaterOrder, m => MeshPainter.Ribbon(m, path, banks, Paint.Hex("#E8D9A8"), Paint.Hex("#D9C58A")));
        Paint.Mesh(layer, "River", Vector2.Zero, WaterOrder + 1, m => MeshPainter.Ribbon(m, path, water, Paint.Hex("#7FD0F5"), Paint.Hex("#46A6DE")));
        // Little glints that drift down the stream.
        for (var i = 2; i < path.Count - 2; i += 5)
        {
            // Glints lengthen with their place along the path, from about 0.17 towards 0.45.
            var glint = Paint.Box(layer, "Glint", path[i] + new Vector2(0.05f, 0f), new Vector2(0.28f * (0.6f + i / (float)path.Count), 0.05f), Color.White.WithAlpha(0.75f), WaterOrder + 2, 0.02f);
            // Bob floats each glint up and down about its place, and the index as phase keeps
            // neighbours out of step.
            glint.GameObject.AddComponent<Bob>(b => { b.height = 0.05f; b.period = 1.6f; b.phase = i; });
        }
    }

    private static void Pond(Transform layer, Vector2 at)
    {
        var pond = Paint.Group(layer, "Pond", at).Transform;
        Paint.Ellipse(pond, "Bank", Vector2.Zero, new Vector2(4.4f, 1.6f), Paint.Hex("#E8D9A8"), WaterOrder).Inked(0.05f, 0.8f);
        // Two orders above the bank puts the pond's water over the river's ribbon, while the bank
        // stays under it. The stream therefore crosses the bank and vanishes into the pond.
        Paint.Ellipse(pond, "Water", new Vector2(0f, 0.02f), new Vector2(4f, 1.3f), Paint.Hex("#4FAEE3"), WaterOrder + 2);
        Paint.Ellipse(pond, "Light Water", new Vector2(-0.2f, 0.12f), new Vector2(3.1f, 0.85f), Paint.Hex("#7FD0F5"), WaterOrder + 3);
        Paint.Box(pond, "Glint", new Vector2(-0.8f, 0.3f), new Vector2(0.7f, 0.06f), Color.White.WithAlpha(0.8f), WaterOrder + 4, 0.03f);
        Paint.Box(pond, "Glint", new Vector2(0.6f, -0.2f), new Vector2(0.45f, 0.05f), Color.White.WithAlpha(0.7f), WaterOrder + 4, 0.03f);
        // Each pair is a position and a width; the height is 0.45 of the width, so 0.5 gives
        // 0.225.
        foreach (var (p, s) in new[] { (new Vector2(1.35f, 0.05f), 0.5f), (new Vector2(-1.4f, -0.15f), 0.42f) })
        {
            Paint.Ellipse(pond, "Lily Pad", p, new Vector2(s, s * 0.45f), Paint.Hex("#5DB94B"), WaterOrder + 5).Inked(0.03f, 0.7f);
            Paint.Ellipse(pond, "Lily", p + new Vector2(0.05f, 0.08f), new Vector2(0.16f, 0.14f), Paint.Hex("#FF9EBB"), WaterOrder + 6);
        }
        var duck = Paint.Picture(pond, "Duck", "pictures/animals/Duck.png", new Vector2(0.35f, 0.35f), 0.8f, WaterOrder + 7);
        // Bob rocks at half the pace it floats, so the duck rises and falls in 2.4 seconds and
        // tilts over 4.8.
        duck.GameObject.AddComponent<Bob>(b => { b.height = 0.05f; b.rockDegrees = 5f; b.period = 2.4f; });
    }

    private static void Paths(Transform layer)
    {
        var path = WorldCurve.Smooth(PathStops, 12);
        var line = WorldCurve.ToLine(path);
        // The edge is the same line drawn wider underneath, which shows as a darker border of 0.09
        // on either side.
        Paint.Line(layer, "Path Edge", line, 0.78f, Paint.Hex("#D8B877"), PathOrder);
        Paint.Line(layer, "Path", line, 0.6f, Paint.Hex("#F4DDA6"), PathOrder + 1);
        // The odd step makes the index switch between odd and even: 3 goes below the middle, 10
        // above, 17 below. An even step would put the pebbles on one side.
        for (var i = 3; i < path.Count; i += 7)
        {
            var side = i % 2 == 0 ? 0.14f : -0.14f;
            Paint.Ellipse(layer, "Pebble", path[i] + new Vector2(0f, side), new Vector2(0.16f, 0.1f), Paint.Hex("#E3C58C"), PathOrder + 2);
        }
        // The line between the stops before and after the bridge gives its direction, so
        // BridgeStop needs a neighbour on both sides. Here that is (2.7, 1.8), about 34 degrees.
        Bridge(layer, PathStops[BridgeStop], PathStops[BridgeStop + 1] - PathStops[BridgeStop - 1]);
    }

    private static void Bridge(Transform layer, Vector2 at, Vector2 along)
    {
        var angle = MathF.Atan2(along.Y, along.X) * MathUtil.Rad2Deg;
        var bridge = Paint.Group(layer, "Bridge", at).Transform;
        // The whole group is turned, so the parts below are laid out as if the path ran straight
        // along x.
        bridge.LocalEulerAngles = new Vector3(0f, 0f, angle);
        Paint.Box(bridge, "Deck", Vector2.Zero, new Vector2(1.9f, 0.8f), Paint.Hex("#C48A57"), PathOrder + 3, 0.12f).Inked(0.05f, 0.7f);
        // Seven planks 0.26 apart run from -0.78 to 0.78, centred on the deck and inside its ends
        // at 0.95.
        for (var i = 0; i < 7; i++) Paint.Box(bridge, "Plank", new Vector2(-0.78f + i * 0.26f, 0f), new Vector2(0.04f, 0.74f), Paint.Hex("#A06C42"), PathOrder + 4);
        // The deck's sides are at 0.4, so rails centred at 0.42 overlap its edges and leave no
        // gap.
        foreach (var y in new[] { 0.42f, -0.42f })
        {
            Paint.Box(bridge, "Rail", new Vector2(0f, y), new Vector2(2f, 0.1f), Paint.Hex("#8A5A36"), PathOrder + 5, 0.05f);
            foreach (var x in new[] { -0.9f, 0f, 0.9f }) Paint.Ellipse(bridge, "Post", new Vector2(x, y), new Vector2(0.18f, 0.18f), Paint.Hex("#8A5A36"), PathOrder + 6);
        }
    }
}
