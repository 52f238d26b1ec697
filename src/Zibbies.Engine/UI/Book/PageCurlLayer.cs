using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.UI.Book;

/// <summary>
/// Drawn over the open pages of a <see cref="PageCurlBook"/> (it is always the book's last child): the soft
/// shadow in the gutter, and while a paper turns, its shadow on the pages below and the bent paper itself with
/// both of its pages. While a paper turns it also takes every touch on the book, so nothing under it is tapped.
/// </summary>
public sealed class PageCurlLayer : Graphic
{
    private static readonly Color Clear = new(0f, 0f, 0f, 0f);
    private readonly PageContentCapture capture = new();
    private readonly PageCurlDrawer drawer = new();

    internal PageCurlBook? book;

    /// <summary>The darkest shade in the gutter, where the pages dip into the spine.</summary>
    public Color GutterShadow { get; set; } = new(0.35f, 0.22f, 0.1f, 0.22f);

    /// <summary>The shadow a lifted paper casts, at its darkest half-way through a turn.</summary>
    public Color TurnShadow { get; set; } = new(0.2f, 0.12f, 0.05f, 0.3f);

    /// <summary>Pieces of the turning paper drawn last frame (a measure for tests and tuning).</summary>
    public int LastPieceCount => drawer.PieceCount;

    public PageCurlLayer() => RaycastTarget = true;

    public override bool HitTest(Vector2 localPoint) => book is { IsFlipping: true } && base.HitTest(localPoint);

    public override void Emit(UiDrawContext context)
    {
        if (book == null) return;
        // The layer draws in the book's own space: same rectangle, same pivot.
        if (RectTransform.Pivot != book.RectTransform.Pivot) RectTransform.Pivot = book.RectTransform.Pivot;
        var frame = book.Frame;
        Gutter(context, frame);
        if (!book.IsFlipping) return;
        var curl = book.Curl;
        curl.Shape(book.FlipProgress, book.FlipsFromRight, book.Strips, book.CurlAmount);
        CastShadow(context, frame, curl);
        drawer.Begin(curl, frame);
        drawer.AddPaper(book.PaperColor, book.PaperBackColor, this);
        var paper = book.TurningPaper;
        AddFace(book.PageAt(paper * 2), true);
        AddFace(book.PageAt(paper * 2 + 1), false);
        drawer.Emit(context);
    }

    private void AddFace(RectTransform? page, bool front)
    {
        if (page == null) return;
        capture.Capture(page);
        drawer.AddFace(capture.List, front);
    }

    private void Gutter(UiDrawContext context, BookFrame frame)
    {
        var band = frame.PageWidth * 0.12f;
        var bottom = frame.CentreY - frame.PageHeight / 2f;
        var top = frame.CentreY + frame.PageHeight / 2f;
        Gradient(context, frame.SpineX - band, frame.SpineX, bottom, top, Clear, GutterShadow);
        Gradient(context, frame.SpineX, frame.SpineX + band, bottom, top, GutterShadow, Clear);
    }

    /// <summary>A lifted paper darkens the page beside its outer edge, most when it stands upright.</summary>
    private void CastShadow(UiDrawContext context, BookFrame frame, PageCurl curl)
    {
        var strength = MathF.Sin(curl.Progress * MathF.PI);
        if (strength <= 0.01f) return;
        var (min, max) = curl.Extent();
        var width = frame.PageWidth * 0.28f * strength;
        var dark = TurnShadow with { A = TurnShadow.A * strength };
        var bottom = frame.CentreY - frame.PageHeight / 2f;
        var top = frame.CentreY + frame.PageHeight / 2f;
        var right = frame.SpineX + frame.PageWidth * max;
        if (max > 0.01f) Gradient(context, right, MathF.Min(right + width, frame.SpineX + frame.PageWidth), bottom, top, dark, Clear);
        var left = frame.SpineX + frame.PageWidth * min;
        if (min < -0.01f) Gradient(context, MathF.Max(left - width, frame.SpineX - frame.PageWidth), left, bottom, top, Clear, dark);
    }

    /// <summary>A rectangle from x0 to x1 shading from one colour on the left to another on the right.</summary>
    private static void Gradient(UiDrawContext context, float x0, float x1, float y0, float y1, Color leftColor, Color rightColor)
    {
        if (x1 - x0 <= 0.01f) return;
        var list = context.List;
        ref var command = ref list.Add(DrawKind.Triangles);
        command.VertexStart = list.Vertices.Count;
        command.VertexCount = 6;
        command.Color = Color.White;
        command.Source = context.Source;
        var alpha = context.Alpha;
        var l = leftColor with { A = leftColor.A * alpha };
        var r = rightColor with { A = rightColor.A * alpha };
        var a = context.ToScreen(new Vector2(x0, y0));
        var b = context.ToScreen(new Vector2(x1, y0));
        var c = context.ToScreen(new Vector2(x1, y1));
        var d = context.ToScreen(new Vector2(x0, y1));
        list.Vertices.Add((a, l));
        list.Vertices.Add((b, r));
        list.Vertices.Add((c, r));
        list.Vertices.Add((a, l));
        list.Vertices.Add((c, r));
        list.Vertices.Add((d, l));
    }
}
