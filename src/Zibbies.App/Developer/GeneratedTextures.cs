/*
 * Computes textures pixel by pixel into a byte array with four bytes per pixel, row after row, and
 * hands it to Texture.FromPixels. The three public methods each choose a colour and an opacity for
 * a pixel, and Put and ToByte turn those into bytes.
 */
using Zibbies.Engine.Rendering;

namespace Zibbies.App.Developer;

/// <summary>Pictures drawn in code, so the demo has something to show even without a content folder.</summary>
internal static class GeneratedTextures
{
    /// <summary>A soft-edged disc in one colour on transparency.</summary>
    public static Texture Disc(string name, int size, Color color)
    {
        var pixels = new byte[size * size * 4];
        var radius = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // The half moves the sample to the pixel's centre, which keeps the disc
                // symmetrical.
                var dx = x + 0.5f - radius;
                var dy = y + 0.5f - radius;
                // Opacity falls from 1 to 0 over the last pixel of the radius: with size 128, a
                // distance of 63 gives 1, 63.5 gives 0.5, and 64 or more gives 0.
                var coverage = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                Put(pixels, (y * size + x) * 4, color, coverage);
            }
        }
        return Texture.FromPixels(name, size, size, pixels);
    }

    /// <summary>Diagonal stripes in two colours.</summary>
    public static Texture Stripes(string name, int size, Color a, Color b, int stripeWidth)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Pixels with the same x + y share a stripe. With a width of 12, sums 0 to 11 take
                // the first colour and 12 to 23 the second; a width of zero would throw.
                Put(pixels, (y * size + x) * 4, (x + y) / stripeWidth % 2 == 0 ? a : b, 1f);
            }
        }
        return Texture.FromPixels(name, size, size, pixels);
    }

    /// <summary>A playing-card face: a light card with a coloured border and a big dot, readable from either side.</summary>
    public static Texture Card(string name, int width, int height, Color border, Color dot)
    {
        var pixels = new byte[width * height * 4];
        var centreX = width / 2f;
        var centreY = height / 2f;
        var dotRadius = width * 0.28f;
        // Whole-number division: a width of 200 gives a 14-pixel border, and a width under 14
        // gives none.
        var edge = width / 14;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var inBorder = x < edge || y < edge || x >= width - edge || y >= height - edge;
                var dx = x + 0.5f - centreX;
                var dy = y + 0.5f - centreY;
                var dotCoverage = Math.Clamp(dotRadius - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                var paper = new Color(1f, 0.97f, 0.9f);
                var color = inBorder ? border : Color.Lerp(paper, dot, dotCoverage);
                Put(pixels, (y * width + x) * 4, color, 1f);
            }
        }
        return Texture.FromPixels(name, width, height, pixels);
    }

    /// <summary>
    /// Writes red, green, blue, alpha from the given byte offset. Opacity scales only the alpha
    /// byte, so the colour bytes stay at full strength along soft edges.
    /// </summary>
    private static void Put(byte[] pixels, int index, Color color, float alpha)
    {
        pixels[index] = ToByte(color.R);
        pixels[index + 1] = ToByte(color.G);
        pixels[index + 2] = ToByte(color.B);
        pixels[index + 3] = ToByte(color.A * alpha);
    }

    /// <summary>
    /// Adding a half before the cast rounds to the nearest step, so 0.5 becomes 128; the clamp
    /// keeps values outside 0 to 1 from wrapping round.
    /// </summary>
    private static byte ToByte(float value) => (byte)Math.Clamp((int)(value * 255f + 0.5f), 0, 255);
}
