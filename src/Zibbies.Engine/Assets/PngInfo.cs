/*
 * Checks a file's PNG signature and takes its size from the first 24 bytes, answering false when
 * the file is missing, unreadable or too short.
 */
using System.Buffers.Binary;

namespace Zibbies.Engine.Assets;

/// <summary>Reads a PNG's size from its header, so the game knows picture sizes without decoding pixels.</summary>
public static class PngInfo
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static bool TryReadSize(string path, out int width, out int height)
    {
        width = height = 0;
        try
        {
            using var stream = File.OpenRead(path);
            Span<byte> header = stackalloc byte[24];
            if (stream.Read(header) < 24) return false;
            if (!header[..8].SequenceEqual(Signature)) return false;
            // Eight signature bytes, then the first chunk's length and type at four each, put the
            // width at byte 16 and the height at 20.
            width = BinaryPrimitives.ReadInt32BigEndian(header.Slice(16, 4));
            height = BinaryPrimitives.ReadInt32BigEndian(header.Slice(20, 4));
            return width > 0 && height > 0;
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
