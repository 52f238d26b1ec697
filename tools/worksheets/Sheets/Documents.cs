/*
 * Creates PDF documents with common details and turns finished ones into bytes.
 */
using PdfSharp.Pdf;

namespace Zibbies.WorksheetTool.Sheets;

/// <summary>New worksheet documents with the game's details, and their bytes.</summary>
public static class Documents
{
    /// <summary>
    /// A constant, so the creation date does not depend on when the tool runs.
    /// </summary>
    private static readonly DateTime Authored = new(2026, 12, 25, 0, 0, 0, DateTimeKind.Utc);

    public static PdfDocument New(string title)
    {
        var document = new PdfDocument();
        document.Info.Title = title;
        document.Info.Author = "Zibbies";
        document.Info.Creator = "Zibbies worksheet tool";
        document.Info.CreationDate = Authored;
        return document;
    }

    public static byte[] Save(PdfDocument document)
    {
        using var stream = new MemoryStream();
        // Passing false leaves the stream open for reading the bytes afterwards.
        document.Save(stream, false);
        return stream.ToArray();
    }
}
