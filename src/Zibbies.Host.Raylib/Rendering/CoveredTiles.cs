using System.Runtime.InteropServices;
using Zibbies.Engine.Rendering;

namespace Zibbies.Host.Raylib.Rendering;

/// <summary>
/// The parts of a still run's texture that hold anything: the tiles its commands touch, joined into strips.
/// A run of flowers strewn over a meadow covers the meadow's width but little of it; showing only these parts
/// spares the blending of the empty rest, which software rendering pays for pixel by pixel.
/// </summary>
internal static class CoveredTiles
{
    public const int TileSize = 32;

    /// <summary>Strips of touched tiles within <paramref name="area"/>, in screen pixels; together they hold every command's pixels.</summary>
    public static List<PixelRect> Of(DrawList list, int start, int end, PixelRect area, int width, int height)
    {
        var pieces = new List<PixelRect>();
        if (area.IsEmpty) return pieces;
        var columns = (area.Width + TileSize - 1) / TileSize;
        var rows = (area.Height + TileSize - 1) / TileSize;
        var touched = new bool[columns * rows];
        var vertices = CollectionsMarshal.AsSpan(list.Vertices);
        for (var i = start; i < end; i++)
        {
            var bounds = CommandBounds.Of(list.Commands[i], vertices, width, height).Intersect(area);
            if (bounds.IsEmpty) continue;
            var x1 = (bounds.Right - 1 - area.Left) / TileSize;
            var y1 = (bounds.Bottom - 1 - area.Top) / TileSize;
            for (var y = (bounds.Top - area.Top) / TileSize; y <= y1; y++)
            {
                for (var x = (bounds.Left - area.Left) / TileSize; x <= x1; x++) touched[y * columns + x] = true;
            }
        }
        for (var y = 0; y < rows; y++)
        {
            var top = area.Top + y * TileSize;
            var bottom = Math.Min(area.Bottom, top + TileSize);
            var x = 0;
            while (x < columns)
            {
                if (!touched[y * columns + x])
                {
                    x++;
                    continue;
                }
                var first = x;
                while (x < columns && touched[y * columns + x]) x++;
                var strip = new PixelRect(area.Left + first * TileSize, top, Math.Min(area.Right, area.Left + x * TileSize), bottom);
                // The same strip in the row above grows down instead: fewer, taller pieces.
                var above = pieces.FindLastIndex(p => p.Left == strip.Left && p.Right == strip.Right && p.Bottom == strip.Top);
                if (above >= 0) pieces[above] = pieces[above] with { Bottom = bottom };
                else pieces.Add(strip);
            }
        }
        return pieces;
    }
}
