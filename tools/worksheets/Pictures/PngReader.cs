/*
 * Decodes a PNG file into four bytes per pixel, red, green, blue and alpha. Read first walks the
 * chunks, collecting size, palette, transparency and compressed data; it then inflates the data,
 * lets Unfilter restore the rows and expands each pixel according to the colour type. Other bit
 * depths, interlacing and other colour types are refused with an exception.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Zibbies.WorksheetTool.Pictures;

/// <summary>Reads the game's pictures: non-interlaced 8-bit PNGs with a palette (and transparency), RGB or RGBA.</summary>
public static class PngReader
{
    public static RgbaImage Read(string file)
    {
        var bytes = File.ReadAllBytes(file);
        if (bytes.Length < 8 || bytes[1] != 'P' || bytes[2] != 'N' || bytes[3] != 'G') throw new InvalidDataException(file + " is not a PNG.");
        int width = 0, height = 0, colourType = 0;
        byte[] palette = [], alpha = [];
        using var data = new MemoryStream();
        // A chunk is a 4-byte length, a 4-byte type, the body and a 4-byte checksum, hence the
        // step of 12 + length. Types without a case are skipped.
        for (var at = 8; at + 8 <= bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var body = bytes.AsSpan(at + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(body);
                    height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    colourType = body[9];
                    if (body[8] != 8 || body[12] != 0) throw new NotSupportedException(file + ": only 8-bit, non-interlaced pictures are read.");
                    break;
                case "PLTE": palette = body.ToArray(); break;
                case "tRNS": alpha = body.ToArray(); break;
                // The compressed data may be split over several IDAT chunks that form a single
                // stream, so they are joined before inflating.
                case "IDAT": data.Write(body); break;
            }
            at += 12 + length;
        }
        // Bytes per pixel as stored: a palette index, RGB or RGBA.
        var channels = colourType switch { 3 => 1, 2 => 3, 6 => 4, _ => throw new NotSupportedException($"{file}: colour type {colourType} is not read.") };
        data.Position = 0;
        using var inflate = new ZLibStream(data, CompressionMode.Decompress);
        var stride = width * channels;
        // Each row has one extra byte in front, its filter number. A 10-pixel RGB row takes 31
        // bytes.
        var raw = new byte[(stride + 1) * height];
        inflate.ReadExactly(raw);
        var rows = Unfilter(raw, stride, height, channels);
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            switch (colourType)
            {
                case 3:
                    var index = rows[i];
                    pixels[i * 4] = palette[index * 3];
                    pixels[i * 4 + 1] = palette[index * 3 + 1];
                    pixels[i * 4 + 2] = palette[index * 3 + 2];
                    // The transparency table may be shorter than the palette; colours past its end
                    // are opaque.
                    pixels[i * 4 + 3] = index < alpha.Length ? alpha[index] : (byte)255;
                    break;
                case 2:
                    Array.Copy(rows, i * 3, pixels, i * 4, 3);
                    pixels[i * 4 + 3] = 255;
                    break;
                default:
                    Array.Copy(rows, i * 4, pixels, i * 4, 4);
                    break;
            }
        }
        return new RgbaImage(width, height, pixels);
    }

    /// <summary>
    /// Undoes the row filters, which store each byte as a difference from a prediction. Predictions
    /// use bytes already restored in result, so rows must go top to bottom and bytes left to right.
    /// Left means the same channel of the previous pixel, and neighbours outside the picture count
    /// as 0.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int stride, int height, int bytesPerPixel)
    {
        var result = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var source = y * (stride + 1) + 1;
            var row = y * stride;
            for (var x = 0; x < stride; x++)
            {
                int left = x >= bytesPerPixel ? result[row + x - bytesPerPixel] : 0;
                int up = y > 0 ? result[row - stride + x] : 0;
                int upLeft = x >= bytesPerPixel && y > 0 ? result[row - stride + x - bytesPerPixel] : 0;
                var value = raw[source + x];
                // The casts keep the low eight bits, as the filters need: 200 + 100 = 300 becomes
                // 44.
                result[row + x] = filter switch
                {
                    0 => value,
                    1 => (byte)(value + left),
                    2 => (byte)(value + up),
                    3 => (byte)(value + (left + up) / 2),
                    4 => (byte)(value + Paeth(left, up, upLeft)),
                    _ => throw new InvalidDataException("Unknown PNG filter " + filter),
                };
            }
        }
        return result;
    }

    /// <summary>
    /// Picks whichever neighbour lies closest to a + b - c, with ties going to a, then b. For 10,
    /// 20 and 12 the estimate is 18, the distances are 8, 2 and 6, and 20 is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
