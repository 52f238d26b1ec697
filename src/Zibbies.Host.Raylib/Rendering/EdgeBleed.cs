namespace Zibbies.Host.Raylib.Rendering;

/// <summary>
/// Gives fully transparent pixels the colour of their visible neighbours. Pictures are drawn with smooth
/// filtering and mipmaps, which blend in the colour of transparent pixels too; left black, they would put a dark
/// rim around every cut-out picture.
/// </summary>
internal static class EdgeBleed
{
    private const int Passes = 4;

    /// <summary>Works in place on RGBA pixels, row-major; alpha is left untouched.</summary>
    public static void Apply(Span<byte> rgba, int width, int height)
    {
        if (rgba.Length < width * height * 4) return;
        var filled = new bool[width * height];
        var any = false;
        for (var i = 0; i < filled.Length; i++)
        {
            filled[i] = rgba[i * 4 + 3] != 0;
            any |= filled[i];
        }
        if (!any) return;
        var newlyFilled = new List<int>();
        for (var pass = 0; pass < Passes; pass++)
        {
            newlyFilled.Clear();
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var index = y * width + x;
                    if (filled[index]) continue;
                    if (Average(rgba, filled, width, height, x, y)) newlyFilled.Add(index);
                }
            }
            if (newlyFilled.Count == 0) return;
            foreach (var index in newlyFilled) filled[index] = true;
        }
    }

    private static bool Average(Span<byte> rgba, bool[] filled, int width, int height, int x, int y)
    {
        int r = 0, g = 0, b = 0, n = 0;
        for (var dy = -1; dy <= 1; dy++)
        {
            var ny = y + dy;
            if (ny < 0 || ny >= height) continue;
            for (var dx = -1; dx <= 1; dx++)
            {
                var nx = x + dx;
                if (nx < 0 || nx >= width || (dx == 0 && dy == 0)) continue;
                var neighbour = ny * width + nx;
                if (!filled[neighbour]) continue;
                r += rgba[neighbour * 4];
                g += rgba[neighbour * 4 + 1];
                b += rgba[neighbour * 4 + 2];
                n++;
            }
        }
        if (n == 0) return false;
        var own = (y * width + x) * 4;
        rgba[own] = (byte)(r / n);
        rgba[own + 1] = (byte)(g / n);
        rgba[own + 2] = (byte)(b / n);
        return true;
    }
}
