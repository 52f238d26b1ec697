namespace Zibbies.Host.Raylib.Text;

/// <summary>
/// The characters rasterised into every font atlas. Raylib only bakes the code points it is given, so anything
/// the game can show — Croatian letters, the one-glyph digraphs and typographic punctuation — must be listed here
/// or it comes out as '?'.
/// </summary>
internal static class GlyphSet
{
    private static readonly int[] Extra =
    [
        0x01C4, 0x01C5, 0x01C6, 0x01C7, 0x01C8, 0x01C9, 0x01CA, 0x01CB, 0x01CC, // Ǆ ǅ ǆ Ǉ ǈ ǉ Ǌ ǋ ǌ
        0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x20AC, 0x2212, 0x00D7, 0x00F7,
    ];

    public static readonly int[] CodePoints = Build();

    /// <summary>Printable ASCII, Latin-1, Latin Extended-A (č ć đ š ž and their capitals among them) and the extras.</summary>
    private static int[] Build()
    {
        var points = new SortedSet<int>();
        for (var c = 0x20; c <= 0x7E; c++) points.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) points.Add(c);
        for (var c = 0x100; c <= 0x17F; c++) points.Add(c);
        foreach (var c in Extra) points.Add(c);
        return [.. points];
    }

    public static bool Contains(int codePoint) => Array.BinarySearch(CodePoints, codePoint) >= 0;
}
