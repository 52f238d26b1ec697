/*
 * Lays out rows of repeated pictures, five to a page, and returns the PDF as bytes. Build splits
 * the rows into pages and gives each row an equal rectangle; DrawRow fits the frame, answer box
 * and pictures into it.
 */
using PdfSharp.Drawing;
using PdfSharp.Pdf;

namespace Zibbies.WorksheetTool.Sheets;

/// <summary>Counting pages: each row shows from one to ten of the same picture and an empty box for the number.</summary>
public static class CountingSheet
{
    public const int RowsPerPage = 5;
    public const double RowGap = 12;

    public static byte[] Build(IReadOnlyList<(string PicturePath, int Count)> rows, SheetTexts texts)
    {
        using var document = Documents.New(texts.CountingTitle);
        var images = new Dictionary<string, XImage>(StringComparer.Ordinal);
        // Rounds up, so 11 rows take 3 pages and no rows take none.
        var pages = (rows.Count + RowsPerPage - 1) / RowsPerPage;
        for (var p = 0; p < pages; p++)
        {
            var (page, graphics) = PageFrame.NewPage(document, texts.CountingTitle, texts.CountingHint);
            using (graphics)
            {
                var area = PageFrame.Content(page);
                // Always divides by a full page of rows, so a part-filled last page keeps the same
                // row height.
                var rowHeight = (area.Height - RowGap * (RowsPerPage - 1)) / RowsPerPage;
                for (var r = 0; r < RowsPerPage && p * RowsPerPage + r < rows.Count; r++)
                {
                    var (picture, count) = rows[p * RowsPerPage + r];
                    // Each picture file is loaded once and reused if it comes up again in a later
                    // row.
                    if (!images.TryGetValue(picture, out var image)) images[picture] = image = XImage.FromFile(picture);
                    DrawRow(graphics, image, count, new XRect(area.X, area.Y + r * (rowHeight + RowGap), area.Width, rowHeight));
                }
                PageFrame.Footer(page, graphics, texts.Footer, p + 1, pages);
            }
        }
        return Documents.Save(document);
    }

    private static void DrawRow(XGraphics graphics, XImage image, int count, XRect row)
    {
        graphics.DrawRoundedRectangle(new XPen(PageFrame.Guide, 1.2), row.X, row.Y, row.Width, row.Height, 14, 14);
        var box = row.Height * 0.62;
        var boxLeft = row.Right - box - 16;
        graphics.DrawRoundedRectangle(new XPen(PageFrame.Ink, 2), boxLeft, row.Y + (row.Height - box) / 2, box, box, 10, 10);
        // Up to five pictures in a line, ten in two lines.
        var perLine = count <= 5 ? count : (count + 1) / 2;
        var lines = count <= 5 ? 1 : 2;
        var room = boxLeft - row.X - 24;
        // Five pictures at a step of 1.08 sizes need 5.4 sizes of width. The height limit halves
        // for two lines, so on A4 one line gives about 73 points and two lines about 49.
        var size = Math.Min(room / 5.4, (row.Height - 16) / lines * 0.92);
        for (var i = 0; i < count; i++)
        {
            // Seven pictures have four per line, so they split into 4 and 3. With a count of 0 the
            // loop never runs, so perLine is not used as a divisor.
            var line = i / perLine;
            var column = i % perLine;
            var x = row.X + 16 + column * size * 1.08;
            // Centres the block of lines in the row's height.
            var y = row.Y + (row.Height - lines * size * 1.04) / 2 + line * size * 1.04;
            graphics.DrawImage(image, x, y, size, size);
        }
    }
}
