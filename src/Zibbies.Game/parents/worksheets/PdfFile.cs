namespace Zibbies.Game.Parents.Worksheets;

/// <summary>What makes bytes a worksheet worth keeping: they must at least start like a PDF.</summary>
public static class PdfFile
{
    public const string MimeType = "application/pdf";

    private static ReadOnlySpan<byte> Signature => "%PDF-"u8;

    public static bool LooksComplete(ReadOnlySpan<byte> bytes) => bytes.Length > Signature.Length && bytes.StartsWith(Signature);
}
