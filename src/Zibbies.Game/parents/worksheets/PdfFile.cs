namespace Zibbies.Game.Parents.Worksheets;

/// <summary>
/// What makes bytes a worksheet worth keeping: they start like a PDF and end with its end-of-file mark, so a
/// file cut short anywhere is never taken for a sheet.
/// </summary>
public static class PdfFile
{
    public const string MimeType = "application/pdf";

    /// <summary>The end mark may be followed by a little white space.</summary>
    private const int TailWindow = 32;

    private static ReadOnlySpan<byte> Signature => "%PDF-"u8;

    private static ReadOnlySpan<byte> EndMark => "%%EOF"u8;

    public static bool LooksComplete(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length <= Signature.Length + EndMark.Length || !bytes.StartsWith(Signature)) return false;
        var tail = bytes[Math.Max(0, bytes.Length - TailWindow)..];
        return tail.LastIndexOf(EndMark) >= 0;
    }
}
