using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.RotatingPuzzle;

/// <summary>
/// The shape a piece is cut with: a white rounded square made at run time, one unit across, stretched to the
/// piece's size. Shared by every piece, so the host keeps a single texture for it.
/// </summary>
public static class PieceMask
{
    private const int Size = 128;

    /// <summary>The corner radius as a share of the side.</summary>
    private const float Corner = 0.1f;

    public static Sprite Create()
    {
        var pixels = new byte[Size * Size * 4];
        var radius = Size * Corner;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Distance outside the rounded square's inner box, with half a pixel of soft edge.
                var dx = MathF.Max(0f, MathF.Abs(x + 0.5f - Size / 2f) - (Size / 2f - radius));
                var dy = MathF.Max(0f, MathF.Abs(y + 0.5f - Size / 2f) - (Size / 2f - radius));
                var cover = Math.Clamp(radius + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                var i = (y * Size + x) * 4;
                var value = (byte)MathF.Round(cover * 255f);
                pixels[i] = value;
                pixels[i + 1] = value;
                pixels[i + 2] = value;
                pixels[i + 3] = value;
            }
        }
        return new Sprite("puzzle piece mask", Texture.FromPixels("puzzle piece mask", Size, Size, pixels), Size);
    }
}
