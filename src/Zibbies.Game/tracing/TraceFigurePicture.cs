using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Tracing;

/// <summary>
/// Paints a figure as a picture: a thick rounded stroke with a soft rim, in a colour gradient from top to bottom.
/// The same drawing in pale grey is the guide a child traces over; in colour it is what the tracing reveals.
/// </summary>
public static class TraceFigurePicture
{
    /// <summary>Pixels the picture gives one letter height; the stroke is a sixth of that.</summary>
    public const int PixelsPerHeight = 300;

    private const float Thickness = 1f / 6f;
    private const float Margin = 0.2f;

    /// <summary>Points sampled along each piece of a stroke.</summary>
    private const int Steps = 48;

    /// <summary>
    /// The picture's size in letter heights: centred on the figure's box, so it sits where the strokes are, and
    /// reaching every stroke with a margin all round — a háček above a capital, the tail of a g below the base
    /// line and the bar of a đ left of its stem would otherwise be cut off.
    /// </summary>
    public static Vector2 BoxSize(TraceFigureData figure)
    {
        var centre = Centre(figure);
        var reach = centre;
        foreach (var path in figure.Strokes)
        {
            foreach (var piece in TracePath.Parse(path))
            {
                for (var i = 0; i <= Steps; i++) reach = Vector2.Max(reach, Vector2.Abs(Sample(piece, (float)i / Steps) - centre));
            }
        }
        return 2f * (reach + new Vector2(Margin));
    }

    public static Texture Paint(TraceFigureData figure, Color top, Color bottom, string name)
    {
        var box = BoxSize(figure);
        var corner = Centre(figure) - box / 2f;
        var width = Math.Max(1, (int)(box.X * PixelsPerHeight));
        var height = Math.Max(1, (int)(box.Y * PixelsPerHeight));
        var coverage = new float[width * height];
        var radius = Thickness * PixelsPerHeight / 2f;
        foreach (var path in figure.Strokes)
        {
            foreach (var piece in TracePath.Parse(path))
            {
                var previous = ToPixels(Sample(piece, 0f), corner);
                Disc(coverage, width, height, previous, radius);
                for (var i = 1; i <= Steps; i++)
                {
                    var next = ToPixels(Sample(piece, (float)i / Steps), corner);
                    var length = Vector2.Distance(previous, next);
                    var stamps = Math.Max(1, (int)length);
                    for (var s = 1; s <= stamps; s++) Disc(coverage, width, height, Vector2.Lerp(previous, next, (float)s / stamps), radius);
                    previous = next;
                }
            }
        }
        return Texture.FromPixels(name, width, height, Colour(coverage, width, height, top, bottom));
    }

    /// <summary>The middle of the figure's box, where the picture is centred, as the strokes are.</summary>
    private static Vector2 Centre(TraceFigureData figure) => new(figure.Width / 2f, 0.5f);

    private static Vector2 ToPixels(Vector2 boxPoint, Vector2 corner) => (boxPoint - corner) * PixelsPerHeight;

    private static Vector2 Sample(TracePath.Piece piece, float t) => piece.Kind == Geometry.Type.Curve
        ? MathHelper.CalculateCubicBezierPoint(t, new Vector3(piece.Start, 0f), new Vector3(piece.StartTangent, 0f), new Vector3(piece.EndTangent, 0f), new Vector3(piece.End, 0f)).XY()
        : Vector2.Lerp(piece.Start, piece.End, t);

    private static void Disc(float[] coverage, int width, int height, Vector2 centre, float radius)
    {
        var x0 = Math.Max(0, (int)(centre.X - radius - 1));
        var x1 = Math.Min(width - 1, (int)(centre.X + radius + 1));
        var y0 = Math.Max(0, (int)(centre.Y - radius - 1));
        var y1 = Math.Min(height - 1, (int)(centre.Y + radius + 1));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre);
                var edge = Math.Clamp(radius + 0.5f - d, 0f, 1f);
                if (edge <= 0f) continue;
                // Above 1 marks the stroke's inside, so the rim round it can be shaded darker afterwards.
                var value = d < radius * 0.72f ? 2f : edge;
                ref var cell = ref coverage[y * width + x];
                cell = MathF.Max(cell, value);
            }
        }
    }

    private static byte[] Colour(float[] coverage, int width, int height, Color top, Color bottom)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var fill = Color.Lerp(top, bottom, (float)y / height);
            var rim = new Color(fill.R * 0.72f, fill.G * 0.72f, fill.B * 0.72f, 1f);
            for (var x = 0; x < width; x++)
            {
                var c = coverage[y * width + x];
                if (c <= 0f) continue;
                var colour = c > 1f ? fill : rim;
                var alpha = MathF.Min(1f, c);
                var i = (y * width + x) * 4;
                rgba[i] = (byte)(colour.R * 255f);
                rgba[i + 1] = (byte)(colour.G * 255f);
                rgba[i + 2] = (byte)(colour.B * 255f);
                rgba[i + 3] = (byte)(alpha * 255f);
            }
        }
        return rgba;
    }
}
