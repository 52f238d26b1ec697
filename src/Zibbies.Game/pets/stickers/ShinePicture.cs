using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Pets.Stickers;

/// <summary>
/// A soft sunburst painted at run time (golden rays fading outwards) for things that have just been won: a new
/// sticker, the album button when stickers are waiting.
/// </summary>
public static class ShinePicture
{
    public const int Size = 128;
    public const int Rays = 12;

    private static Sprite? shared;

    /// <summary>One picture for the whole run: it is plain data, drawn by every shine.</summary>
    public static Sprite Shared => shared ??= new Sprite("shine", Paint(Size, Color.FromHex("#FFE27A")), Size);

    public static Texture Paint(int size, Color color)
    {
        var pixels = new byte[size * size * 4];
        var centre = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = x + 0.5f - centre;
                var dy = y + 0.5f - centre;
                var radius = MathF.Sqrt(dx * dx + dy * dy) / centre;
                var angle = MathF.Atan2(dy, dx);
                var ray = MathF.Pow(MathF.Max(0f, MathF.Cos(angle * Rays / 2f)), 6f);
                var fade = Math.Clamp(1f - radius, 0f, 1f);
                var glow = MathF.Pow(fade, 1.5f);
                var alpha = Math.Clamp(glow * (0.35f + 0.65f * ray), 0f, 1f) * color.A;
                var i = (y * size + x) * 4;
                pixels[i] = ToByte(color.R);
                pixels[i + 1] = ToByte(color.G);
                pixels[i + 2] = ToByte(color.B);
                pixels[i + 3] = ToByte(alpha);
            }
        }
        return Texture.FromPixels("shine", size, size, pixels);
    }

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
