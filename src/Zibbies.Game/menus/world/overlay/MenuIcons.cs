using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Menus.World.Overlay;

/// <summary>
/// The menu buttons' white symbols, drawn in code (play triangle, gear, star) and tinted by their images.
/// Drawn once per process: they are plain pixel data.
/// </summary>
public static class MenuIcons
{
    private const int Size = 128;

    private static readonly Lazy<Sprite> PlayIcon = new(() => Make("menu-play", InPlayTriangle));
    private static readonly Lazy<Sprite> GearIcon = new(() => Make("menu-gear", InGear));
    private static readonly Lazy<Sprite> StarIcon = new(() => Make("menu-star", InStar));

    public static Sprite Play => PlayIcon.Value;

    public static Sprite Gear => GearIcon.Value;

    public static Sprite Star => StarIcon.Value;

    /// <summary>A triangle pointing right with rounded corners, nudged right so it looks centred in a circle.</summary>
    private static bool InPlayTriangle(Vector2 p)
    {
        // The corners are rounded by taking every point near a slightly smaller triangle.
        Vector2 a = new(0.36f, 0.26f), b = new(0.36f, 0.74f), c = new(0.77f, 0.5f);
        const float round = 0.07f;
        var inside = Side(p, a, b) <= 0 && Side(p, b, c) <= 0 && Side(p, c, a) <= 0;
        return inside || SegmentDistance(p, a, b) <= round || SegmentDistance(p, b, c) <= round || SegmentDistance(p, c, a) <= round;
    }

    private static bool InGear(Vector2 p)
    {
        var d = p - new Vector2(0.5f);
        var r = d.Length();
        if (r < 0.15f) return false;
        var angle = MathF.Atan2(d.Y, d.X);
        var tooth = (angle / MathF.Tau * 8f % 1f + 1f) % 1f;
        var outer = tooth < 0.5f ? 0.46f : 0.36f;
        return r < outer;
    }

    private static bool InStar(Vector2 p)
    {
        var d = p - new Vector2(0.5f, 0.53f);
        var angle = MathF.Atan2(-d.Y, d.X) - MathF.PI / 2f;
        var k = (angle / (MathF.Tau / 5f) % 1f + 1f) % 1f;
        // Distance of a five-pointed star's outline from its centre: points at k = 0, valleys at k = 0.5.
        var t = MathF.Abs(k - 0.5f) * 2f;
        var radius = 0.2f + (0.48f - 0.2f) * t * t;
        return d.Length() < radius;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static float Side(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    /// <summary>White pixels wherever the shape covers them, smoothed by sampling each pixel 4 × 4 times.</summary>
    private static Sprite Make(string name, Func<Vector2, bool> inside)
    {
        const int samples = 4;
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var hits = 0;
                for (var sy = 0; sy < samples; sy++)
                {
                    for (var sx = 0; sx < samples; sx++)
                    {
                        var p = new Vector2((x + (sx + 0.5f) / samples) / Size, (y + (sy + 0.5f) / samples) / Size);
                        if (inside(p)) hits++;
                    }
                }
                var i = (y * Size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(255 * hits / (samples * samples));
            }
        }
        return new Sprite(name, Texture.FromPixels(name, Size, Size, pixels));
    }
}
