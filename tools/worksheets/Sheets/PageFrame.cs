/*
 * Gives the sheets their shared page layout, measured in points from the top left. A sheet calls
 * NewPage for the title and hint, draws inside the rectangle from Content, and finishes with
 * Footer on the same graphics.
 */
using PdfSharp.Drawing;
using PdfSharp.Pdf;

namespace Zibbies.WorksheetTool.Sheets;

/// <summary>The common look of every worksheet page: A4, a title, one line of help, and a footer with the page number.</summary>
public static class PageFrame
{
    public const double Margin = 42;
    /// <summary>
    /// The hint's box ends at 42 + 42 + 20 = 104, leaving 14 points free above the content.
    /// </summary>
    public const double ContentTop = 118;
    /// <summary>
    /// The footer starts 36 points above the page's bottom edge, so 24 stay free.
    /// </summary>
    public const double ContentBottomMargin = 60;

    public static readonly XColor Ink = XColor.FromArgb(60, 64, 90);
    public static readonly XColor Guide = XColor.FromArgb(200, 205, 220);
    public static readonly XColor Start = XColor.FromArgb(46, 160, 67);

    /// <summary>
    /// Unicode encoding lets letters such as č be written; bold makes the resolver choose the bold
    /// file.
    /// </summary>
    public static XFont Font(double size, bool bold = false) =>
        new(AndikaFonts.Family, size, bold ? XFontStyleEx.Bold : XFontStyleEx.Regular, new XPdfFontOptions(PdfFontEncoding.Unicode));

    /// <summary>
    /// The caller owns the returned graphics and disposes it once the page is drawn.
    /// </summary>
    public static (PdfPage Page, XGraphics Graphics) NewPage(PdfDocument document, string title, string hint)
    {
        var page = document.AddPage();
        page.Size = PdfSharp.PageSize.A4;
        page.Orientation = PdfSharp.PageOrientation.Portrait;
        var graphics = XGraphics.FromPdfPage(page);
        var width = page.Width.Point;
        graphics.DrawString(title, Font(28, bold: true), new XSolidBrush(Ink), new XRect(Margin, Margin, width - 2 * Margin, 36), XStringFormats.TopCenter);
        graphics.DrawString(hint, Font(14), new XSolidBrush(Ink), new XRect(Margin, Margin + 42, width - 2 * Margin, 20), XStringFormats.TopCenter);
        return (page, graphics);
    }

    public static void Footer(PdfPage page, XGraphics graphics, string footer, int number, int count)
    {
        var width = page.Width.Point;
        var height = page.Height.Point;
        graphics.DrawString($"{footer} · {number}/{count}", Font(10), new XSolidBrush(Guide), new XRect(Margin, height - 36, width - 2 * Margin, 14), XStringFormats.TopCenter);
    }

    /// <summary>
    /// On A4 this is about 511 by 664 points.
    /// </summary>
    public static XRect Content(PdfPage page) =>
        new(Margin, ContentTop, page.Width.Point - 2 * Margin, page.Height.Point - ContentTop - ContentBottomMargin);
}
