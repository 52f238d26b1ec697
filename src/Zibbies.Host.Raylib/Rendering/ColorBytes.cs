/*
 * Converts the four channels independently, alpha included and not premultiplied.
 */
using Zibbies.Engine.Rendering;

namespace Zibbies.Host.Raylib.Rendering;

/// <summary>Engine colours (0..1 floats) as Raylib's bytes.</summary>
internal static class ColorBytes
{
    public static Raylib_cs.Color From(Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    /// <summary>
    /// Adding 0.5 makes the truncating cast round, so 0.5 gives 128; 1.2 gives 306, clamped to 255
    /// before the byte cast could wrap.
    /// </summary>
    private static byte Byte(float value) => (byte)Math.Clamp((int)(value * 255f + 0.5f), 0, 255);
}
