using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Pets.Looks;

/// <summary>
/// A pet's background for its card or the selection screen: a vertical gradient with soft dots in the
/// pattern colour. <see cref="Paint"/> makes a picture of it at run time, so no image files are needed.
/// </summary>
public sealed record ZibbyBackdrop(Color Top, Color Bottom, Color Pattern)
{
    public static ZibbyBackdrop FromHex(string top, string bottom, string pattern) =>
        new(Color.FromHex(top), Color.FromHex(bottom), Color.FromHex(pattern));

    /// <summary>RGBA pixels, row-major from the top: gradient plus a staggered grid of soft dots.</summary>
    public Texture Paint(int width, int height, string name = "backdrop")
    {
        var pixels = new byte[width * height * 4];
        var spacing = Math.Max(8f, Math.Min(width, height) / 5f);
        var radius = spacing * 0.17f;
        for (var y = 0; y < height; y++)
        {
            var row = Color.Lerp(Top, Bottom, height <= 1 ? 0f : y / (float)(height - 1));
            var cellY = y / spacing;
            var band = (int)MathF.Floor(cellY);
            var offsetX = band % 2 == 0 ? 0f : spacing / 2f;
            for (var x = 0; x < width; x++)
            {
                var dx = (x + offsetX) % spacing - spacing / 2f;
                var dy = (cellY - band) * spacing - spacing / 2f;
                var distance = MathF.Sqrt(dx * dx + dy * dy);
                // One pixel of soft edge keeps the dots smooth without any filtering.
                var cover = Math.Clamp(radius + 0.5f - distance, 0f, 1f) * Pattern.A;
                var c = Color.Lerp(row, Pattern with { A = 1f }, cover);
                var i = (y * width + x) * 4;
                pixels[i] = ToByte(c.R);
                pixels[i + 1] = ToByte(c.G);
                pixels[i + 2] = ToByte(c.B);
                pixels[i + 3] = ToByte(row.A);
            }
        }
        return Texture.FromPixels(name, width, height, pixels);
    }

    public Sprite CreateSprite(int width, int height, float pixelsPerUnit = 100f, string name = "backdrop") =>
        new(name, Paint(width, height, name), pixelsPerUnit);

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
