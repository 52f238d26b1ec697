namespace Zibbies.WorksheetTool.Pictures;

/// <summary>
/// Makes a colouring page from a coloured picture: wherever the picture's colour or its edge changes between two
/// neighbouring pixels a black line is drawn, on white, at four times the picture's size with round pens so the
/// lines stay closed for colouring in.
/// </summary>
public static class OutlineDrawing
{
    public const int Scale = 4;
    public const int ColourStep = 60;
    public const double PenRadius = 2.4;

    public static (int Width, int Height, byte[] Grey) Make(RgbaImage picture)
    {
        var edges = FindEdges(picture);
        var width = picture.Width * Scale;
        var height = picture.Height * Scale;
        var grey = new byte[width * height];
        Array.Fill(grey, (byte)255);
        var reach = (int)Math.Ceiling(PenRadius);
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                if (!edges[y * picture.Width + x]) continue;
                var cx = x * Scale + Scale / 2.0;
                var cy = y * Scale + Scale / 2.0;
                for (var py = (int)cy - reach; py <= (int)cy + reach; py++)
                {
                    for (var px = (int)cx - reach; px <= (int)cx + reach; px++)
                    {
                        if (px < 0 || py < 0 || px >= width || py >= height) continue;
                        var (dx, dy) = (px + 0.5 - cx, py + 0.5 - cy);
                        if (dx * dx + dy * dy <= PenRadius * PenRadius) grey[py * width + px] = 0;
                    }
                }
            }
        }
        return (width, height, grey);
    }

    private static bool[] FindEdges(RgbaImage picture)
    {
        var (w, h) = (picture.Width, picture.Height);
        var colour = new int[w * h];
        var solid = new bool[w * h];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var (r, g, b, a) = picture.At(x, y);
                solid[y * w + x] = a >= 128;
                colour[y * w + x] = (r << 16) | (g << 8) | b;
            }
        }
        var edges = new bool[w * h];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var i = y * w + x;
                if (!solid[i]) continue;
                // The picture's border: a solid pixel beside a clear one (or beside the picture's own edge).
                var border = x == 0 || y == 0 || x == w - 1 || y == h - 1 || !solid[i - 1] || !solid[i + 1] || !solid[i - w] || !solid[i + w];
                var inside = (x + 1 < w && solid[i + 1] && Differs(colour[i], colour[i + 1])) || (y + 1 < h && solid[i + w] && Differs(colour[i], colour[i + w]));
                edges[i] = border || inside;
            }
        }
        return edges;
    }

    private static bool Differs(int a, int b)
    {
        var dr = ((a >> 16) & 255) - ((b >> 16) & 255);
        var dg = ((a >> 8) & 255) - ((b >> 8) & 255);
        var db = (a & 255) - (b & 255);
        return Math.Abs(dr) + Math.Abs(dg) + Math.Abs(db) > ColourStep;
    }
}
