/*
 * Lays out one picture per page and returns the finished PDF as bytes. Each picture is read,
 * turned into black outlines, encoded as a grey PNG in memory and drawn centred between the page's
 * heading and footer, with its name in the place of the hint.
 */
using PdfSharp.Drawing;
using PdfSharp.Pdf;
using Zibbies.WorksheetTool.Pictures;

namespace Zibbies.WorksheetTool.Sheets;

/// <summary>Colouring pages: one large outline drawing per page, made from a picture of the game, with its name.</summary>
public static class ColouringSheet
{
    public static byte[] Build(IReadOnlyList<(string PicturePath, string Name)> pictures, SheetTexts texts)
    {
        using var document = Documents.New(texts.ColouringTitle);
        for (var p = 0; p < pictures.Count; p++)
        {
            var (path, name) = pictures[p];
            var (page, graphics) = PageFrame.NewPage(document, texts.ColouringTitle, name);
            using (graphics)
            {
                var (width, height, grey) = OutlineDrawing.Make(PngReader.Read(path));
                using var stream = new MemoryStream(GreyPngWriter.Write(width, height, grey));
                using var image = XImage.FromStream(stream);
                var area = PageFrame.Content(page);
                // The drawing fills a square based on the shorter side of the area; on A4 that is
                // the width, about 511 points, giving about 470.
                var size = Math.Min(area.Width, area.Height) * 0.92;
                graphics.DrawImage(image, area.X + (area.Width - size) / 2, area.Y + (area.Height - size) / 2, size, size);
                PageFrame.Footer(page, graphics, texts.Footer, p + 1, pictures.Count);
            }
        }
        return Documents.Save(document);
    }
}
