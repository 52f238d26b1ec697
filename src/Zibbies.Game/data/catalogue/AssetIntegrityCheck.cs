using System.Buffers.Binary;
using System.Text;
using System.Text.Json;
using Zibbies.Engine.Assets;

namespace Zibbies.Game.Data.Catalogue;

/// <summary>
/// Cheap checks that a content file is whole: a cut-off download or a file saved over with something else must be
/// found before it ships, without decoding every picture. Each check returns what is wrong, or null.
/// </summary>
public static class AssetIntegrityCheck
{
    // Callers hand in full paths, which the library reads as they are.
    private static readonly ContentLibrary Disk = new(AppContext.BaseDirectory);

    private static readonly byte[] PngEnd = [0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82];
    private static readonly string[] RequiredFontTables = ["cmap", "head", "hhea", "hmtx", "maxp"];
    private const uint FontHeadMagic = 0x5F0F3CF5;
    private const int OggPageHeader = 27;
    private const int LargestOggPage = OggPageHeader + 255 + 255 * 255;

    /// <summary>A PNG with its signature, an IHDR chunk first and the IEND chunk last.</summary>
    public static string? PictureProblem(string path) => Guard(() =>
    {
        if (!PngInfo.TryReadSize(path, out _, out _)) return "it is not a PNG";
        var bytes = ReadEnds(path, 16, PngEnd.Length, out var length);
        if (length < 33 || Encoding.ASCII.GetString(bytes.Head, 12, 4) != "IHDR") return "it has no IHDR header";
        return bytes.Tail.AsSpan().SequenceEqual(PngEnd) ? null : "it is cut off (no IEND chunk at its end)";
    });

    /// <summary>An Ogg file whose last page is complete and marked as the end of the stream.</summary>
    public static string? OggProblem(string path) => Guard(() =>
    {
        using var stream = Disk.OpenRead(path);
        var length = stream.Length;
        var tailLength = (int)Math.Min(length, LargestOggPage);
        var tail = new byte[tailLength];
        stream.Seek(length - tailLength, SeekOrigin.Begin);
        stream.ReadExactly(tail);
        if (length < OggPageHeader || !StartsWithOggS(path)) return "it is not an Ogg file";
        for (var at = tailLength - OggPageHeader; at >= 0; at--)
        {
            if (tail[at] != 'O' || tail[at + 1] != 'g' || tail[at + 2] != 'g' || tail[at + 3] != 'S' || tail[at + 4] != 0) continue;
            var segments = tail[at + 26];
            if (at + OggPageHeader + segments > tailLength) continue;
            var pageLength = OggPageHeader + segments;
            for (var i = 0; i < segments; i++) pageLength += tail[at + OggPageHeader + i];
            if (at + pageLength != tailLength) continue;
            return (tail[at + 5] & 0x04) != 0 ? null : "it is cut off (its last page does not end the stream)";
        }
        return "it is cut off (it ends inside a page)";
    });

    /// <summary>A TrueType or OpenType font whose table directory fits the file and holds the tables text needs.</summary>
    public static string? FontProblem(string path) => Guard(() =>
    {
        var data = Disk.ReadBytes(path);
        if (data.Length < 12) return "it is too short to be a font";
        var version = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (version is not (0x00010000 or 0x4F54544F or 0x74727565)) return "it is not a TrueType or OpenType font";
        int count = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4));
        if (count == 0 || 12 + 16L * count > data.Length) return "its table directory does not fit the file";
        var tables = new Dictionary<string, (long Offset, long Length)>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var record = data.AsSpan(12 + 16 * i, 16);
            var tag = Encoding.ASCII.GetString(record[..4]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long size = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + size > data.Length) return $"its table '{tag}' lies beyond the end of the file";
            tables.TryAdd(tag, (offset, size));
        }
        var missing = RequiredFontTables.Where(t => !tables.ContainsKey(t)).ToList();
        if (!tables.ContainsKey("glyf") && !tables.ContainsKey("CFF ") && !tables.ContainsKey("CFF2")) missing.Add("glyf");
        if (missing.Count > 0) return $"it lacks the tables {string.Join(", ", missing)}";
        var head = tables["head"];
        if (head.Length < 16 || BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan((int)head.Offset + 12)) != FontHeadMagic) return "its 'head' table is damaged";
        return null;
    });

    /// <summary>
    /// A catalogue that is only "null" reads as an empty one, and a null entry or list inside it as a hole the
    /// game trips over; the catalogues never need a null, so any one is reported with where it is.
    /// </summary>
    public static string? CatalogueProblem(string path) => Guard(() =>
    {
        using var document = JsonDocument.Parse(Disk.ReadText(path),
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        if (document.RootElement.ValueKind is JsonValueKind.Null) return "it holds null instead of a catalogue";
        var where = JsonNulls.Find(document.RootElement);
        return where == null ? null : $"it holds null at {where}";
    });

    private static bool StartsWithOggS(string path)
    {
        using var stream = Disk.OpenRead(path);
        Span<byte> head = stackalloc byte[4];
        return stream.Read(head) == 4 && head.SequenceEqual("OggS"u8);
    }

    private static (byte[] Head, byte[] Tail) ReadEnds(string path, int headLength, int tailLength, out long length)
    {
        using var stream = Disk.OpenRead(path);
        length = stream.Length;
        var head = new byte[Math.Min(headLength, length)];
        stream.ReadExactly(head);
        var tail = new byte[Math.Min(tailLength, length)];
        stream.Seek(length - tail.Length, SeekOrigin.Begin);
        stream.ReadExactly(tail);
        return (head, tail);
    }

    /// <summary>A file that cannot even be read is a problem to report, not a reason to stop the check.</summary>
    private static string? Guard(Func<string?> check)
    {
        try
        {
            return check();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException or ArgumentException)
        {
            return $"it cannot be read ({exception.Message})";
        }
    }
}
