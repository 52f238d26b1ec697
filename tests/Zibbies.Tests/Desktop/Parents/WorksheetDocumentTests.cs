/*
 * Decodes the worksheets through WorksheetContent.Pdf and checks what a reader would find in them.
 * Every row of Sheets feeds one run of the theory, which looks at page count, size, title and page
 * number, then at a phrase from the whole text. A separate test compares the languages' bytes, so
 * one cannot be a plain copy of the other.
 */
using UglyToad.PdfPig;
using Zibbies.Game.Parents.Worksheets;

namespace Zibbies.Tests.Desktop.Parents;

/// <summary>The committed sheets read back with a PDF reader: A4 pages, the expected number of them, their own texts.</summary>
public class WorksheetDocumentTests
{
    /// <summary>
    /// Columns are language, sheet, page count, title and phrase. The title must be on every page,
    /// the phrase just somewhere: "Elephant" may be on one of six.
    /// </summary>
    public static TheoryData<string, string, int, string, string> Sheets => new()
    {
        { "en", "tracing-digits", 2, "Trace the numbers", "green dot" },
        { "hr", "tracing-digits", 2, "Precrtaj brojeve", "zelenoj točki" },
        { "en", "tracing-letters", 5, "Trace the letters", "follow the arrow" },
        { "hr", "tracing-letters", 5, "Precrtaj slova", "prati strelicu" },
        { "en", "counting", 2, "How many?", "write the number" },
        { "hr", "counting", 2, "Koliko ih je?", "upiši broj" },
        { "en", "colouring", 6, "Colour the picture", "Elephant" },
        { "hr", "colouring", 6, "Oboji sliku", "Slon" },
    };

    [Theory]
    [MemberData(nameof(Sheets))]
    public void Every_sheet_is_an_A4_pdf_with_its_pages_and_texts(string language, string sheet, int pages, string title, string text)
    {
        var bytes = WorksheetContent.Pdf(language, sheet);
        Assert.True(PdfFile.LooksComplete(bytes));
        using var document = PdfDocument.Open(bytes);
        Assert.Equal(pages, document.NumberOfPages);
        var all = "";
        foreach (var page in document.GetPages())
        {
            // A4 is about 595.3 by 841.9 points; the ranges leave room for rounding.
            Assert.InRange(page.Width, 594, 597);
            Assert.InRange(page.Height, 841, 843);
            var words = string.Join(" ", page.GetWords().Select(w => w.Text));
            Assert.Contains(Squash(title), Squash(words));
            Assert.Contains($"{page.Number}/{pages}", words);
            all += words + " ";
        }
        Assert.Contains(Squash(text), Squash(all));
    }

    [Fact]
    public void The_sheets_differ_between_the_languages()
    {
        foreach (var sheet in WorksheetContent.Sheets)
        {
            Assert.NotEqual(WorksheetContent.Pdf("en", sheet), WorksheetContent.Pdf("hr", sheet));
        }
    }

    /// <summary>
    /// Drops whitespace, because a PDF reader may split words differently from the printed text:
    /// "How many?" is compared as "Howmany?".
    /// </summary>
    private static string Squash(string text) => new(text.Where(c => !char.IsWhiteSpace(c)).ToArray());
}
