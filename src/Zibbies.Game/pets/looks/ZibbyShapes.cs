using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Rigging;

namespace Zibbies.Game.Pets.Looks;

/// <summary>
/// The shape vocabulary of the pets: leaves, flames, petals, crescents, bolts, hearts, stars.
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

    /// <summary>A copy of any visual moved, for building drawings out of drawings.</summary>
    public static RigVisual Move(RigVisual visual, float x, float y) => visual.Transformed(Matrix3x2.CreateTranslation(x, y));

    /// <summary>A copy of any visual turned about the origin.</summary>
    public static RigVisual Turn(RigVisual visual, float degrees) => visual.Transformed(Matrix3x2.CreateRotation(degrees * MathUtil.Deg2Rad));

    /// <summary>A mirror image of any visual (left-right).</summary>
    public static RigVisual Mirror(RigVisual visual) => visual.Transformed(Matrix3x2.CreateScale(-1f, 1f));

    /// <summary>A small four-pointed sparkle, centred on the origin.</summary>
    public static RigShape Sparkle(float size, Color color) => RigShape.Star(4, size / 2f, size * 0.14f, ZibbyInk.Solid(color));
}
