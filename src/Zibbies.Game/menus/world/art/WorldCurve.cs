using System.Numerics;

namespace Zibbies.Game.Menus.World.Art;

/// <summary>Smooth curves through hand-placed points (paths, the river), and the world's rolling skylines.</summary>
public static class WorldCurve
{
    /// <summary>A Catmull-Rom curve through <paramref name="points"/>, <paramref name="perSegment"/> samples between each two.</summary>
    public static List<Vector2> Smooth(IReadOnlyList<Vector2> points, int perSegment = 10)
    {
        var result = new List<Vector2>();
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var p0 = points[Math.Max(0, i - 1)];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = points[Math.Min(points.Count - 1, i + 2)];
            for (var s = 0; s < perSegment; s++)
            {
                var t = s / (float)perSegment;
                var t2 = t * t;
                var t3 = t2 * t;
                result.Add(0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3));
            }
        }
        result.Add(points[^1]);
        return result;
    }

    /// <summary>Widths along a sampled curve, eased from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static List<float> Widths(int count, float from, float to)
    {
        var widths = new List<float>(count);
        for (var i = 0; i < count; i++)
        {
            var t = count <= 1 ? 1f : i / (float)(count - 1);
            widths.Add(from + (to - from) * t * t);
        }
        return widths;
    }

    public static Vector3[] ToLine(IReadOnlyList<Vector2> points)
    {
        var line = new Vector3[points.Count];
        for (var i = 0; i < points.Count; i++) line[i] = new Vector3(points[i], 0f);
        return line;
    }

    /// <summary>The far hills' skyline.</summary>
    public static float FarHills(float x) => 3.05f + 0.65f * MathF.Sin(0.31f * x + 0.5f) + 0.3f * MathF.Sin(0.93f * x + 2f);

    /// <summary>The faint mountains behind the far hills.</summary>
    public static float Mountains(float x) => 3.7f + 0.9f * MathF.Sin(0.22f * x - 0.6f) + 0.35f * MathF.Sin(0.71f * x + 0.4f);

    /// <summary>The near hills' skyline (the windmill's hill).</summary>
    public static float MidHills(float x) => 2.05f + 0.5f * MathF.Sin(0.45f * x + 1.8f) + 0.28f * MathF.Sin(1.1f * x);

    /// <summary>Where the meadow the rooms stand on meets the hills.</summary>
    public static float Meadow(float x) => 1.3f + 0.28f * MathF.Sin(0.4f * x + 0.3f) + 0.14f * MathF.Sin(1.3f * x + 1f);

    /// <summary>Part of a circle as line points, from <paramref name="from"/> to <paramref name="to"/> radians (the upper half by default).</summary>
    public static Vector3[] Arc(Vector2 centre, float radius, int points = 12, float from = 0f, float to = MathF.PI)
    {
        var arc = new Vector3[points];
        for (var i = 0; i < points; i++)
        {
            var a = from + (to - from) * i / (points - 1);
            arc[i] = new Vector3(centre.X + MathF.Cos(a) * radius, centre.Y + MathF.Sin(a) * radius, 0f);
        }
        return arc;
    }
}
