/*
 * Encodes one grey byte per pixel as a complete PNG in memory: signature, header chunk, one
 * compressed data chunk and an empty end chunk. Each chunk goes through Chunk, which adds the
 * length in front and the checksum behind.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Zibbies.WorksheetTool.Pictures;

/// <summary>Writes an 8-bit grey picture as a PNG, for PDFsharp to embed.</summary>
public static class GreyPngWriter
{
    /// <summary>
    /// Expects grey to hold width * height bytes, row by row from the top with no padding.
    /// </summary>
    public static byte[] Write(int width, int height, byte[] grey)
    {
        using var output = new MemoryStream();
        output.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bit depth
        header[9] = 0; // grey
        Chunk(output, "IHDR", header);
        using (var compressed = new MemoryStream())
        {
            // Must be closed before the bytes are taken below, since closing writes the last
            // compressed block; leaveOpen keeps the memory stream usable.
            using (var deflate = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
            {
                for (var y = 0; y < height; y++)
                {
                    // Every PNG row starts with its filter number; 0 means the bytes are stored
                    // unchanged.
                    deflate.WriteByte(0);
                    deflate.Write(grey, y * width, width);
                }
            }
            Chunk(output, "IDAT", compressed.ToArray());
        }
        Chunk(output, "IEND", []);
        return output.ToArray();
    }

    /// <summary>
    /// CRC-32 remainders of all 256 byte values, so that Crc can work a byte at a time.
    /// </summary>
    private static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    private static uint Crc(byte[] bytes)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in bytes) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }

    private static void Chunk(Stream output, string type, byte[] body)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, body.Length);
        output.Write(number);
        // The checksum covers type and body, but the length counts the body alone.
        var typed = Encoding.ASCII.GetBytes(type).Concat(body).ToArray();
        output.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc(typed));
        output.Write(number);
    }
}
