/*
 * Lays figures out as rows on PDF pages and returns the finished document as bytes. Build splits
 * the list into pages and rows, DrawRow turns the row height into a scale and repeats the figure
 * while it fits, and DrawFigure maps each stroke to page points. Figure coordinates are fractions
 * of that scale, with y 0 on the upper guide line and 1 on the lower. Nothing is kept between
 * calls; the scale is passed down so that dots and arrows grow with the figure.
 */
using PdfSharp.Drawing;
using PdfSharp.Pdf;
using Zibbies.WorksheetTool.Figures;

namespace Zibbies.WorksheetTool.Sheets;

/// <summary>
/// Tracing pages: each row shows a figure once as a model, with a numbered green start point and an arrow for
/// every stroke, then dotted copies to trace, each with its start points.
/// </summary>
public static class TracingSheet
{
    public const double RowGap = 14;
    /// <summary>
    /// A fraction of the row's scale, unlike RowGap, which is a fixed distance on the page.
    /// </summary>
    public const double CopyGap = 0.35;

    public static byte[] Build(IReadOnlyList<Figure> figures, int rowsPerPage, string title, SheetTexts texts)
    {
        using var document = Documents.New(title);
        // Rounds up, so 13 figures at 6 per page give (13 + 5) / 6 = 3 pages. An empty list gives
        // 0 pages, and rowsPerPage must not be 0.
        var pages = (figures.Count + rowsPerPage - 1) / rowsPerPage;
        for (var p = 0; p < pages; p++)
        {
            var (page, graphics) = PageFrame.NewPage(document, title, texts.TraceHint);
            using (graphics)
            {
                var area = PageFrame.Content(page);
                // Rows have one gap fewer than their count. The height depends on rowsPerPage
                // alone, so a part-filled last page keeps the same row size.
                var rowHeight = (area.Height - RowGap * (rowsPerPage - 1)) / rowsPerPage;
                for (var r = 0; r < rowsPerPage && p * rowsPerPage + r < figures.Count; r++)
                {
                    var row = new XRect(area.X, area.Y + r * (rowHeight + RowGap), area.Width, rowHeight);
                    DrawRow(graphics, figures[p * rowsPerPage + r], row);
                }
                PageFrame.Footer(page, graphics, texts.Footer, p + 1, pages);
            }
        }
        return Documents.Save(document);
    }

    private static void DrawRow(XGraphics graphics, Figure figure, XRect row)
    {
        // Room above the letters for carons and accents.
        var scale = row.Height / 1.45;
        // Of the 1.45 units of height, 0.33 lie above the upper line and 0.12 are left below the
        // lower one.
        var top = row.Y + 0.33 * scale;
        var guide = new XPen(PageFrame.Guide, 0.8);
        graphics.DrawLine(guide, row.X, top, row.Right, top);
        graphics.DrawLine(guide, row.X, top + scale, row.Right, top + scale);
        graphics.DrawLine(new XPen(PageFrame.Guide, 0.6) { DashStyle = XDashStyle.Dash }, row.X, top + scale / 2, row.Right, top + scale / 2);
        var x = row.X + 0.25 * scale;
        var model = true;
        // The model must fit too, so a figure too wide for the row leaves only guide lines. With
        // scale 100, width 0.6 and a row from 0 to 500, figures start at 25, 120, 215, 310 and
        // 405.
        while (x + (figure.Width + 0.15) * scale <= row.Right)
        {
            DrawFigure(graphics, figure, x, top, scale, model);
            model = false;
            x += (figure.Width + CopyGap) * scale;
        }
    }

    private static void DrawFigure(XGraphics graphics, Figure figure, double left, double top, double scale, bool model)
    {
        // The copy's dashes have almost no length, so the round caps turn them into dots.
        var pen = model
            ? new XPen(PageFrame.Ink, 3.2) { LineCap = XLineCap.Round, LineJoin = XLineJoin.Round }
            : new XPen(XColor.FromArgb(150, 156, 180), 2.6) { LineCap = XLineCap.Round, DashStyle = XDashStyle.Custom, DashPattern = [0.01, 2.6] };
        var number = 1;
        var starts = new List<XPoint>();
        foreach (var stroke in figure.Strokes)
        {
            var points = stroke.Select(p => new XPoint(left + p.X * scale, top + p.Y * scale)).ToArray();
            // A one-point stroke has no line to draw but still gets its start dot below. A stroke
            // must have at least one point.
            if (points.Length > 1) graphics.DrawLines(pen, points);
            if (model) DrawArrow(graphics, points, scale);
            // Strokes that start where an earlier one did get their dot a little way along, so both numbers show.
            var start = starts.Any(s => (s - points[0]).Length < StartRadius(scale) * 2) ? Along(points, StartRadius(scale) * 2.4) : points[0];
            // Stores the place actually used, so later strokes are compared with dots already
            // moved.
            starts.Add(start);
            // Zero suppresses the digit when the figure has a single stroke.
            DrawStart(graphics, start, figure.Strokes.Count > 1 ? number : 0, scale);
            number++;
        }
    }

    /// <summary>
    /// The 4.5 minimum takes over below a scale of about 64, which keeps the number legible in
    /// small rows.
    /// </summary>
    private static double StartRadius(double scale) => Math.Max(4.5, scale * 0.07);

    /// <summary>
    /// Walks the stroke by length and interpolates within the segment that reaches the distance.
    /// For points at 0, 10 and 30 and distance 16, it goes 6 / 20 into the second segment. A stroke
    /// that is too short yields its last point.
    /// </summary>
    private static XPoint Along(XPoint[] points, double distance)
    {
        var travelled = 0.0;
        for (var i = 1; i < points.Length; i++)
        {
            var step = (points[i] - points[i - 1]).Length;
            if (travelled + step >= distance && step > 0) return points[i - 1] + (points[i] - points[i - 1]) * ((distance - travelled) / step);
            travelled += step;
        }
        return points[^1];
    }

    private static void DrawStart(XGraphics graphics, XPoint start, int number, double scale)
    {
        var radius = StartRadius(scale);
        graphics.DrawEllipse(new XSolidBrush(PageFrame.Start), start.X - radius, start.Y - radius, radius * 2, radius * 2);
        if (number > 0) graphics.DrawString(number.ToString(System.Globalization.CultureInfo.InvariantCulture), PageFrame.Font(radius * 1.4, bold: true), XBrushes.White, new XRect(start.X - radius, start.Y - radius, radius * 2, radius * 2), XStringFormats.Center);
    }

    /// <summary>A small arrow beside the start of the stroke, pointing the way the pen goes.</summary>
    private static void DrawArrow(XGraphics graphics, XPoint[] points, double scale)
    {
        var reach = scale * 0.22;
        var from = points[0];
        var to = points[^1];
        var travelled = 0.0;
        // Aims at the first point at least reach along the stroke, so a curve's arrow shows how it
        // sets off, not where it ends. Shorter strokes use their last point.
        for (var i = 1; i < points.Length; i++)
        {
            travelled += (points[i] - points[i - 1]).Length;
            if (travelled >= reach)
            {
                to = points[i];
                break;
            }
        }
        var direction = to - from;
        // One-point strokes and tiny closed ones have no direction, and dividing by their length
        // would fail to give one.
        if (direction.Length < 1e-6) return;
        direction /= direction.Length;
        // With y growing downwards this is the right-hand side of travel: a stroke going right
        // gets its arrow below, one going down gets it on the left.
        var side = new XVector(-direction.Y, direction.X);
        var offset = scale * 0.12;
        var tail = from + side * offset + direction * scale * 0.06;
        var head = tail + direction * scale * 0.16;
        var arrowPen = new XPen(PageFrame.Start, 1.6) { LineCap = XLineCap.Round };
        graphics.DrawLine(arrowPen, tail, head);
        var wing = scale * 0.05;
        graphics.DrawPolygon(new XSolidBrush(PageFrame.Start), [head + direction * wing, head + side * wing * 0.7, head - side * wing * 0.7], XFillMode.Winding);
    }
}
