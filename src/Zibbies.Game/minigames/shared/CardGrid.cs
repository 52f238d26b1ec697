using System.Numerics;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>Places rows of cards centred in a table area, as big as fits (small tables for the youngest get big cards, up to 1.4 times full size).</summary>
public static class CardGrid
{
    public const float Gap = 0.42f;
    public const float MaxScale = 1.4f;

    public static float Scale(int[] rows, float areaWidth, float areaHeight)
    {
        var widest = rows.Length == 0 ? 0 : rows.Max();
        var width = widest * CardArt.Width + Math.Max(0, widest - 1) * Gap;
        var height = rows.Length * CardArt.Height + Math.Max(0, rows.Length - 1) * Gap;
        if (width <= 0f || height <= 0f) return 1f;
        return MathF.Min(MaxScale, MathF.Min(areaWidth / width, areaHeight / height));
    }

    /// <summary>Card centres relative to the area's centre, row by row from the top, left to right.</summary>
    public static List<Vector2> Positions(int[] rows, float scale)
    {
        var result = new List<Vector2>();
        var stepX = (CardArt.Width + Gap) * scale;
        var stepY = (CardArt.Height + Gap) * scale;
        var top = (rows.Length - 1) / 2f * stepY;
        for (var r = 0; r < rows.Length; r++)
        {
            var left = -(rows[r] - 1) / 2f * stepX;
            for (var c = 0; c < rows[r]; c++) result.Add(new Vector2(left + c * stepX, top - r * stepY));
        }
        return result;
    }
}
