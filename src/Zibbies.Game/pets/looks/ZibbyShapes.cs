using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Rigging;

namespace Zibbies.Game.Pets.Looks;

/// <summary>
/// The shape vocabulary of the pets: leaves, flames, petals, crescents, bolts, hearts, wings, clouds.
/// Unless said otherwise a shape grows from the origin along +y, so a part placed at a joint sticks out from it.
/// </summary>
public static class ZibbyShapes
{
    /// <summary>Round base at the origin, point at (0, length); <paramref name="bend"/> curls the tip sideways like a flame.</summary>
    public static RigShape Teardrop(float width, float length, RigStyle style, float bend = 0f, float sharpness = 1.6f)
    {
        var points = new List<Vector2>(48);
        const int samples = 48;
        for (var i = 0; i < samples; i++)
        {
            var t = i * MathF.Tau / samples;
            var y = (MathF.Cos(t) + 1f) / 2f * length;
            var x = width / 2f * MathF.Sin(t) * MathF.Pow(MathF.Abs(MathF.Sin(t / 2f)), sharpness);
            var along = y / length;
            points.Add(new Vector2(x + bend * along * along, y - width * 0.08f));
        }
        return RigShape.Polygon(points, style);
    }

    /// <summary>Pointed at both ends, widest in the middle, from the origin to (0, length).</summary>
    public static RigShape Leaf(float width, float length, RigStyle style, float bend = 0f)
    {
        var points = new List<Vector2>(40);
        const int half = 20;
        for (var i = 0; i <= half; i++)
        {
            var s = i / (float)half;
            points.Add(new Vector2(width / 2f * MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.PI * s)), 0.8f) + bend * s * s, length * s));
        }
        for (var i = half - 1; i > 0; i--)
        {
            var s = i / (float)half;
            points.Add(new Vector2(-width / 2f * MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.PI * s)), 0.8f) + bend * s * s, length * s));
        }
        return RigShape.Polygon(points, style);
    }

    /// <summary>A leaf with its middle vein.</summary>
    public static RigDrawing VeinedLeaf(float width, float length, Color fill, float outline, float bend = 0f) =>
        new(Leaf(width, length, ZibbyInk.Lined(fill, outline), bend),
            RigShape.Stroke([new(0f, length * 0.12f), new(bend * 0.2f, length * 0.5f), new(bend * 0.55f, length * 0.8f)], outline * 0.8f, ZibbyInk.OutlineFor(fill).WithAlpha(0.55f)));

    /// <summary>A petal: narrow at the origin, round at the far end.</summary>
    public static RigShape Petal(float width, float length, RigStyle style) =>
        Teardrop(width, length, style, 0f, 1.4f).Transformed(Matrix3x2.CreateScale(1f, -1f) * Matrix3x2.CreateTranslation(0f, length - width * 0.08f));

    /// <summary>A crescent moon opening to the right, centred on the origin.</summary>
    public static RigShape Crescent(float radius, float thickness, RigStyle style)
    {
        var tipAngle = 62f * MathUtil.Deg2Rad;
        var tip = new Vector2(MathF.Cos(tipAngle), MathF.Sin(tipAngle)) * radius;
        // The inner circle passes through both tips; its centre sits so the back of the moon is as thick as asked.
        var innerLeft = -radius + thickness;
        var centre = (tip.X * tip.X + tip.Y * tip.Y - innerLeft * innerLeft) / (2f * (tip.X - innerLeft));
        var innerRadius = centre - innerLeft;
        var points = new List<Vector2>(64);
        for (var i = 0; i <= 32; i++)
        {
            var a = tipAngle + (MathF.Tau - 2f * tipAngle) * i / 32f;
            points.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
        var from = MathF.Atan2(-tip.Y, tip.X - centre) + MathF.Tau;
        var to = MathF.Atan2(tip.Y, tip.X - centre);
        for (var i = 1; i < 32; i++)
        {
            var a = from + (to - from) * i / 32f;
            points.Add(new Vector2(centre + MathF.Cos(a) * innerRadius, MathF.Sin(a) * innerRadius));
        }
        return RigShape.Polygon(points, style);
    }

    /// <summary>A zigzag lightning bolt from the origin up to (0, length).</summary>
    public static RigShape Bolt(float width, float length, RigStyle style)
    {
        var w = width / 2f;
        Vector2[] points =
        [
            new(-w * 0.25f, 0f), new(w * 0.55f, length * 0.46f), new(w * 0.02f, length * 0.5f),
            new(w * 0.9f, length), new(-w * 0.75f, length * 0.42f), new(-w * 0.12f, length * 0.4f),
            new(-w * 0.8f, length * 0.02f),
        ];
        return RigShape.Polygon(points, style);
    }

    /// <summary>A heart centred on the origin.</summary>
    public static RigShape Heart(float size, RigStyle style)
    {
        var points = new List<Vector2>(48);
        for (var i = 0; i < 48; i++)
        {
            var t = i * MathF.Tau / 48f;
            var sin = MathF.Sin(t);
            var x = 16f * sin * sin * sin;
            var y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t);
            points.Add(new Vector2(x, y + 2f) * (size / 34f));
        }
        return RigShape.Polygon(points, style);
    }

    /// <summary>A soft five-pointed (or more) star with rounded tips.</summary>
    public static RigShape SoftStar(float radius, RigStyle style, int points = 5, float inner = 0.5f)
    {
        var control = new List<Vector2>(points * 2);
        for (var i = 0; i < points * 2; i++)
        {
            var a = (90f + i * 180f / points) * MathUtil.Deg2Rad;
            var r = i % 2 == 0 ? radius : radius * inner;
            control.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
        return RigShape.Blob(control, style, 5);
    }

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

    /// <summary>The top of an ellipse (centred on the origin) above a fraction of its height: coloured ear tips.</summary>
    public static RigShape EllipseCap(float width, float height, float fromFraction, RigStyle style)
    {
        var cut = (fromFraction - 0.5f) * height;
        var points = new List<Vector2>(34);
        var start = MathF.Asin(Math.Clamp(cut / (height / 2f), -1f, 1f));
        for (var i = 0; i <= 32; i++)
        {
            var a = start + (MathF.PI - 2f * start) * i / 32f;
            points.Add(new Vector2(MathF.Cos(a) * width / 2f, MathF.Sin(a) * height / 2f));
        }
        return RigShape.Polygon(points, style);
    }

    /// <summary>A fan of feathers (big to small, lighter towards the tips) spreading up and back from the origin.</summary>
    public static RigDrawing FeatherFan(int count, float length, float width, Color baseColor, Color tipColor, float outline, float startDegrees = 20f, float sweepDegrees = 70f)
    {
        var layers = new List<RigVisual>(count);
        for (var i = count - 1; i >= 0; i--)
        {
            var t = count == 1 ? 0f : i / (float)(count - 1);
            var fill = Color.Lerp(baseColor, tipColor, t);
            var feather = Teardrop(width * (1f - 0.15f * t), length * (1f - 0.3f * t), ZibbyInk.Lined(fill, outline), bend: 0f, sharpness: 1.2f);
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
        Placed(tip, lean, height));

    private static RigVisual Placed(RigVisual visual, float x, float y) => visual.Transformed(Matrix3x2.CreateTranslation(x, y));

    /// <summary>A copy of any visual moved, for building drawings out of drawings.</summary>
    public static RigVisual Move(RigVisual visual, float x, float y) => Placed(visual, x, y);

    /// <summary>A copy of any visual turned about the origin.</summary>
    public static RigVisual Turn(RigVisual visual, float degrees) => visual.Transformed(Matrix3x2.CreateRotation(degrees * MathUtil.Deg2Rad));

    /// <summary>A mirror image of any visual (left-right).</summary>
    public static RigVisual Mirror(RigVisual visual) => visual.Transformed(Matrix3x2.CreateScale(-1f, 1f));

    /// <summary>A flower of round petals around a centre, centred on the origin.</summary>
    public static RigDrawing Flower(float size, int petals, Color petal, Color centre, float outline)
    {
        var layers = new List<RigVisual>(petals + 1);
        var style = ZibbyInk.Lined(petal, outline);
        for (var i = 0; i < petals; i++) layers.Add(Petal(size * 0.36f, size * 0.5f, style).Turned(360f * i / petals));
        layers.Add(RigShape.Circle(size * 0.34f, ZibbyInk.Lined(centre, outline)));
        layers.Add(RigShape.Circle(size * 0.1f, ZibbyInk.Solid(ZibbyInk.Lighter(centre, 0.6f))).Moved(-size * 0.05f, size * 0.05f));
        return new RigDrawing([.. layers]);
    }

    /// <summary>A small four-pointed sparkle, centred on the origin.</summary>
    public static RigShape Sparkle(float size, Color color) => RigShape.Star(4, size / 2f, size * 0.14f, ZibbyInk.Solid(color));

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
