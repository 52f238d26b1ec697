using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Rigging;

namespace Zibbies.Game.Pets.Looks;

/// <summary>
/// Bigger pieces built from several shapes: clouds of puffs, wings, shells, crystals, flowers, rainbows.
/// Like <see cref="ZibbyShapes"/>, they grow from the origin along +y unless said otherwise.
/// </summary>
public static class ZibbyOrnaments
{
    /// <summary>
    /// Overlapping circles with one outline around the whole: the outline colour is drawn a little larger
    /// under the fill, so inner edges disappear (clouds, fluff, manes).
    /// </summary>
    public static RigDrawing Puffs(IReadOnlyList<(Vector2 Centre, float Radius)> circles, Color fill, float outline)
    {
        var layers = new List<RigVisual>(circles.Count * 2);
        var ink = ZibbyInk.OutlineFor(fill);
        foreach (var (centre, radius) in circles) layers.Add(RigShape.Circle((radius + outline / 2f) * 2f, ZibbyInk.Solid(ink)).Moved(centre.X, centre.Y));
        foreach (var (centre, radius) in circles) layers.Add(RigShape.Circle((radius - outline / 2f) * 2f, ZibbyInk.Solid(fill)).Moved(centre.X, centre.Y));
        return new RigDrawing([.. layers]);
    }

    /// <summary>
    /// A bat wing spreading to the left and up from the shoulder at the origin: a curved arm to a little claw,
    /// then three finger tips with the membrane scalloped in between, and the finger bones drawn on it.
    /// </summary>
    public static RigDrawing BatWing(float span, float height, Color fill, float outline)
    {
        Vector2 P(float x, float y) => new(x * span, y * height);
        var wrist = P(-0.52f, 0.98f);
        Vector2[] fingers = [P(-1f, 0.6f), P(-0.8f, 0.12f), P(-0.44f, -0.04f)];
        var centre = P(-0.5f, 0.45f);
        var points = new List<Vector2> { P(0f, -0.1f), P(0.06f, 0.16f), P(-0.18f, 0.62f), P(-0.4f, 0.9f), wrist, P(-0.56f, 1.1f), P(-0.64f, 0.98f), P(-0.84f, 0.84f) };
        var from = fingers[0];
        points.Add(from);
        Scallop(points, fingers[0], fingers[1], height * 0.13f, centre);
        Scallop(points, fingers[1], fingers[2], height * 0.1f, centre);
        Scallop(points, fingers[2], P(0f, -0.1f), height * 0.08f, centre);
        points.RemoveAt(points.Count - 1);
        var bone = ZibbyInk.OutlineFor(fill).WithAlpha(0.6f);
        var layers = new List<RigVisual> { RigShape.Polygon(points, ZibbyInk.Lined(fill, outline)) };
        foreach (var tip in fingers) layers.Add(RigShape.Stroke([wrist, Vector2.Lerp(wrist, tip, 0.92f)], outline * 0.8f, bone, smooth: false));
        return new RigDrawing([.. layers]);
    }

    // An arc between two points curving towards the wing's middle: the soft membrane edge.
    private static void Scallop(List<Vector2> points, Vector2 from, Vector2 to, float depth, Vector2 inward)
    {
        var direction = to - from;
        var normal = Vector2.Normalize(new Vector2(-direction.Y, direction.X));
        if (Vector2.Dot(normal, inward - (from + to) / 2f) < 0f) normal = -normal;
        for (var i = 1; i <= 8; i++)
        {
            var t = i / 8f;
            points.Add(Vector2.Lerp(from, to, t) + normal * (depth * MathF.Sin(MathF.PI * t)));
        }
    }

    /// <summary>A fan of feathers (big to small, lighter towards the tips) spreading up and back from the origin.</summary>
    public static RigDrawing FeatherFan(int count, float length, float width, Color baseColor, Color tipColor, float outline, float startDegrees = 20f, float sweepDegrees = 70f)
    {
        var layers = new List<RigVisual>(count);
        for (var i = count - 1; i >= 0; i--)
        {
            var t = count == 1 ? 0f : i / (float)(count - 1);
            var fill = Color.Lerp(baseColor, tipColor, t);
            var feather = ZibbyShapes.Teardrop(width * (1f - 0.15f * t), length * (1f - 0.3f * t), ZibbyInk.Lined(fill, outline), bend: 0f, sharpness: 1.2f);
            layers.Add(feather.Turned(startDegrees + sweepDegrees * t));
        }
        return new RigDrawing([.. layers]);
    }

    /// <summary>A scallop shell standing on its hinge at the origin, with ribs.</summary>
    public static RigDrawing Seashell(float size, Color fill, float outline)
    {
        var r = size / 2f;
        var hinge = new Vector2(0f, 0f);
        var centre = new Vector2(0f, r * 0.35f);
        var edge = new List<Vector2>(64) { new(-r * 0.22f, -r * 0.05f), new(r * 0.22f, -r * 0.05f) };
        const int bumps = 5;
        for (var i = 0; i <= bumps * 8; i++)
        {
            var a = (-10f + 200f * i / (bumps * 8)) * MathUtil.Deg2Rad;
            var bump = 1f + 0.07f * MathF.Abs(MathF.Sin(i * MathF.PI / 8f));
            edge.Add(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * bump);
        }
        var layers = new List<RigVisual> { RigShape.Polygon(edge, ZibbyInk.Lined(fill, outline)) };
        var rib = ZibbyInk.OutlineFor(fill).WithAlpha(0.5f);
        for (var i = 1; i < bumps; i++)
        {
            var a = (-10f + 200f * i / bumps) * MathUtil.Deg2Rad;
            layers.Add(RigShape.Stroke([hinge + new Vector2(0f, r * 0.05f), centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.82f], outline * 0.7f, rib, smooth: false));
        }
        return new RigDrawing([.. layers]);
    }

    /// <summary>A glossy pearl centred on the origin.</summary>
    public static RigDrawing Pearl(float size, float outline) => new(
        RigShape.Circle(size, RigStyle.Lined(Color.FromHex("#FFF7FB"), Color.FromHex("#C79BB8"), outline)),
        RigShape.Circle(size * 0.35f, ZibbyInk.Solid(Color.White)).Moved(-size * 0.16f, size * 0.16f));

    /// <summary>A gem-like crystal standing on the origin, with a lighter facet on its left half.</summary>
    public static RigDrawing Crystal(float width, float height, Color fill, float outline)
    {
        var w = width / 2f;
        Vector2[] body = [new(0f, -height * 0.04f), new(w, height * 0.14f), new(w, height * 0.72f), new(0f, height), new(-w, height * 0.72f), new(-w, height * 0.14f)];
        Vector2[] facet = [new(0f, height * 0.06f), new(0f, height * 0.9f), new(-w * 0.7f, height * 0.68f), new(-w * 0.7f, height * 0.2f)];
        return new RigDrawing(
            RigShape.Polygon(body, ZibbyInk.Lined(fill, outline)),
            RigShape.Polygon(facet, ZibbyInk.Solid(ZibbyInk.Lighter(fill, 0.45f).WithAlpha(0.8f))));
    }

    /// <summary>A curved stalk from the origin ending in <paramref name="tip"/> (antennae, sprouts).</summary>
    public static RigDrawing Stalk(float height, float lean, float thickness, Color color, RigVisual tip) => new(
        RigShape.Stroke([Vector2.Zero, new(lean * 0.3f, height * 0.55f), new(lean, height)], thickness, color),
        ZibbyShapes.Move(tip, lean, height));

    /// <summary>A flower of round petals around a centre, centred on the origin.</summary>
    public static RigDrawing Flower(float size, int petals, Color petal, Color centre, float outline)
    {
        var layers = new List<RigVisual>(petals + 1);
        var style = ZibbyInk.Lined(petal, outline);
        for (var i = 0; i < petals; i++) layers.Add(ZibbyShapes.Petal(size * 0.36f, size * 0.5f, style).Turned(360f * i / petals));
        layers.Add(RigShape.Circle(size * 0.34f, ZibbyInk.Lined(centre, outline)));
        layers.Add(RigShape.Circle(size * 0.1f, ZibbyInk.Solid(ZibbyInk.Lighter(centre, 0.6f))).Moved(-size * 0.05f, size * 0.05f));
        return new RigDrawing([.. layers]);
    }

    /// <summary>A rainbow arc standing on the origin (outer radius, band per colour).</summary>
    public static RigDrawing Rainbow(float radius, float band, IReadOnlyList<Color> colors)
    {
        var layers = new List<RigVisual>(colors.Count);
        for (var i = 0; i < colors.Count; i++)
        {
            var outer = radius - i * band;
            var inner = outer - band;
            var points = new List<Vector2>(42);
            for (var s = 0; s <= 20; s++)
            {
                var a = MathF.PI * s / 20f;
                points.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * outer);
            }
            for (var s = 20; s >= 0; s--)
            {
                var a = MathF.PI * s / 20f;
                points.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * inner);
            }
            layers.Add(RigShape.Polygon(points, ZibbyInk.Solid(colors[i])));
        }
        return new RigDrawing([.. layers]);
    }
}
