using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.UI.Book;

/// <summary>
/// Bends what is on a turning paper. The paper and both of its pages are cut into the curl's vertical slices;
/// every piece is bent with its slice, darkened as its slice turns edge-on, and left out where the other side of
/// the paper faces the reader. Pieces are drawn slice by slice from the spine outwards, so the part of the paper
/// that curls over is drawn over the part below it.
/// </summary>
internal sealed class PageCurlDrawer
{
    /// <summary>How much less light the back of a paper gets than its front (none: a page must not change as it lands).</summary>
    public const float BackDim = 1f;

    private const int MaxCells = 48;
    private const float Near = 0.01f;

    private readonly List<CurlPiece> pieces = new(1024);
    private readonly List<(Vector2 Position, Color Color, float Distance)> polygon = new(8);
    private readonly List<(Vector2 Position, Color Color, float Distance)> clipped = new(8);
    private int[] order = new int[1024];
    private int[] counts = new int[64];

    private PageCurl curl = null!;
    private BookFrame frame;
    private bool front;

    public int PieceCount => pieces.Count;

    public void Begin(PageCurl shape, BookFrame bookFrame)
    {
        curl = shape;
        frame = bookFrame;
        pieces.Clear();
    }

    /// <summary>The paper itself: one bent quad per slice, in the colour of whichever side shows there.</summary>
    public void AddPaper(Color frontColor, Color backColor, object? source)
    {
        var top = frame.CentreY + frame.PageHeight / 2f;
        var bottom = frame.CentreY - frame.PageHeight / 2f;
        for (var i = 0; i < curl.Strips; i++)
        {
            var d0 = (float)i / curl.Strips;
            var d1 = (float)(i + 1) / curl.Strips;
            var mid = (d0 + d1) / 2f;
            var showsFront = curl.FrontShowsAt(mid);
            pieces.Add(new CurlPiece
            {
                Strip = i,
                Kind = DrawKind.Quad,
                P0 = frame.Bend(curl, d0, top),
                P1 = frame.Bend(curl, d1, top),
                P2 = frame.Bend(curl, d1, bottom),
                P3 = frame.Bend(curl, d0, bottom),
                Uv0 = Vector2.Zero,
                Uv1 = Vector2.One,
                C0 = Shade(showsFront ? frontColor : backColor, ShadeAt(mid, showsFront)),
                Source = source,
            });
        }
    }

    /// <summary>A page captured in the book's space, lying on the front (right) or back (left) of the paper.</summary>
    public void AddFace(DrawList captured, bool isFront)
    {
        front = isFront;
        var commands = captured.Commands;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            switch (command.Kind)
            {
                case DrawKind.Quad when IsUpright(command):
                    AddUprightQuad(command);
                    break;
                case DrawKind.Quad:
                    AddTurnedQuad(command);
                    break;
                case DrawKind.Triangles:
                    AddTriangles(captured, command);
                    break;
                case DrawKind.Text:
                    AddText(command);
                    break;
            }
        }
    }

    /// <summary>Draws the pieces through the layer's matrix (the book's space to the screen).</summary>
    public void Emit(UiDrawContext context)
    {
        SortByStrip();
        var list = context.List;
        var matrix = context.Matrix;
        var alpha = context.Alpha;
        var lastTriangles = -1;
        for (var n = 0; n < pieces.Count; n++)
        {
            var piece = pieces[order[n]];
            switch (piece.Kind)
            {
                case DrawKind.Quad:
                    {
                        ref var quad = ref list.Add(DrawKind.Quad);
                        quad.P0 = Vector2.Transform(piece.P0, matrix);
                        quad.P1 = Vector2.Transform(piece.P1, matrix);
                        quad.P2 = Vector2.Transform(piece.P2, matrix);
                        quad.P3 = Vector2.Transform(piece.P3, matrix);
                        quad.Texture = piece.Texture;
                        quad.Uv0 = piece.Uv0;
                        quad.Uv1 = piece.Uv1;
                        quad.Color = Faded(piece.C0, alpha);
                        quad.Source = piece.Source;
                        lastTriangles = -1;
                        break;
                    }
                case DrawKind.Triangles:
                    {
                        // Neighbouring triangles share one command: a curled page is made of many small ones.
                        if (lastTriangles < 0)
                        {
                            ref var start = ref list.Add(DrawKind.Triangles);
                            start.VertexStart = list.Vertices.Count;
                            start.VertexCount = 0;
                            start.Color = Color.White;
                            start.Source = piece.Source;
                            lastTriangles = list.Count - 1;
                        }
                        list.Vertices.Add((Vector2.Transform(piece.P0, matrix), Faded(piece.C0, alpha)));
                        list.Vertices.Add((Vector2.Transform(piece.P1, matrix), Faded(piece.C1, alpha)));
                        list.Vertices.Add((Vector2.Transform(piece.P2, matrix), Faded(piece.C2, alpha)));
                        list[lastTriangles].VertexCount += 3;
                        break;
                    }
                case DrawKind.Text:
                    {
                        var xAxis = Vector2.TransformNormal(Vector2.UnitX, matrix);
                        var yScale = Vector2.TransformNormal(Vector2.UnitY, matrix).Length();
                        var size = new Vector2(piece.BoxSize.X * xAxis.Length(), piece.BoxSize.Y * yScale);
                        ref var text = ref list.Add(DrawKind.Text);
                        text.Text = piece.Text;
                        text.Font = piece.Font;
                        text.FontSize = piece.FontSize * yScale;
                        text.BoxPosition = Vector2.Transform(piece.P0, matrix) - size / 2f;
                        text.BoxSize = size;
                        text.Align = piece.Align;
                        text.Wrap = piece.Wrap;
                        text.Color = Faded(piece.C0, alpha);
                        // Captured in a space with y up: turning the other way on the screen.
                        text.Rotation = MathF.Atan2(xAxis.Y, xAxis.X) * MathUtil.Rad2Deg - piece.Rotation;
                        text.Source = piece.Source;
                        lastTriangles = -1;
                        break;
                    }
            }
        }
    }

    private static bool IsUpright(in DrawCommand quad) =>
        MathF.Abs(quad.P0.Y - quad.P1.Y) < Near && MathF.Abs(quad.P3.Y - quad.P2.Y) < Near &&
        MathF.Abs(quad.P0.X - quad.P3.X) < Near && MathF.Abs(quad.P1.X - quad.P2.X) < Near;

    /// <summary>An upright picture is cut exactly where the slices meet, so every cut piece bends with one slice.</summary>
    private void AddUprightQuad(in DrawCommand quad)
    {
        var dLeft = frame.DistanceOf(quad.P0.X, front);
        var dRight = frame.DistanceOf(quad.P1.X, front);
        Span<float> cuts = stackalloc float[curl.Strips + 1];
        var count = 0;
        cuts[count++] = 0f;
        if (MathF.Abs(dRight - dLeft) > 1e-6f)
        {
            for (var k = 1; k < curl.Strips; k++)
            {
                var a = ((float)k / curl.Strips - dLeft) / (dRight - dLeft);
                if (a > 1e-4f && a < 1f - 1e-4f) cuts[count++] = a;
            }
        }
        // Boundaries come in slice order; for a picture drawn mirrored that is from its right edge.
        cuts[1..count].Sort();
        for (var i = 0; i < count; i++) AddCell(quad, cuts[i], i + 1 < count ? cuts[i + 1] : 1f, 0f, 1f);
    }

    /// <summary>A turned picture is cut into a grid fine enough for each cell to lie within about one slice.</summary>
    private void AddTurnedQuad(in DrawCommand quad)
    {
        var across = MathF.Abs(frame.DistanceOf(quad.P1.X, front) - frame.DistanceOf(quad.P0.X, front));
        var down = MathF.Abs(frame.DistanceOf(quad.P3.X, front) - frame.DistanceOf(quad.P0.X, front));
        var columns = Math.Clamp((int)MathF.Ceiling(across * curl.Strips * 2f), 1, MaxCells);
        var rows = Math.Clamp((int)MathF.Ceiling(down * curl.Strips * 2f), 1, MaxCells);
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++) AddCell(quad, (float)c / columns, (float)(c + 1) / columns, (float)r / rows, (float)(r + 1) / rows);
        }
    }

    /// <summary>The part of a quad between fractions a0..a1 across and b0..b1 down, bent and shaded.</summary>
    private void AddCell(in DrawCommand quad, float a0, float a1, float b0, float b1)
    {
        var p0 = Corner(quad, a0, b0);
        var p1 = Corner(quad, a1, b0);
        var p2 = Corner(quad, a1, b1);
        var p3 = Corner(quad, a0, b1);
        var mid = frame.DistanceOf((p0.X + p1.X + p2.X + p3.X) / 4f, front);
        if (curl.FrontShowsAt(mid) != front) return;
        // A cell may reach into the next slice; drawn with the outermost slice it touches, that slice's paper
        // cannot cover it.
        var outer = MathF.Max(MathF.Max(frame.DistanceOf(p0.X, front), frame.DistanceOf(p1.X, front)), MathF.Max(frame.DistanceOf(p2.X, front), frame.DistanceOf(p3.X, front)));
        pieces.Add(new CurlPiece
        {
            Strip = curl.StripOf(outer - 1e-4f),
            Kind = DrawKind.Quad,
            P0 = Bend(p0),
            P1 = Bend(p1),
            P2 = Bend(p2),
            P3 = Bend(p3),
            Texture = quad.Texture,
            Uv0 = new Vector2(Lerp(quad.Uv0.X, quad.Uv1.X, a0), Lerp(quad.Uv0.Y, quad.Uv1.Y, b0)),
            Uv1 = new Vector2(Lerp(quad.Uv0.X, quad.Uv1.X, a1), Lerp(quad.Uv0.Y, quad.Uv1.Y, b1)),
            C0 = Shade(quad.Color, ShadeAt(mid, front)),
            Source = quad.Source,
        });
    }

    private void AddTriangles(DrawList captured, in DrawCommand triangles)
    {
        var vertices = captured.Vertices;
        var end = Math.Min(vertices.Count, triangles.VertexStart + triangles.VertexCount);
        for (var i = triangles.VertexStart; i + 2 < end; i += 3) AddTriangle(vertices[i], vertices[i + 1], vertices[i + 2]);
    }

    /// <summary>Cuts a triangle along the slices it crosses and bends every cut piece with its slice.</summary>
    private void AddTriangle((Vector2 Position, Color Color) a, (Vector2 Position, Color Color) b, (Vector2 Position, Color Color) c)
    {
        var da = frame.DistanceOf(a.Position.X, front);
        var db = frame.DistanceOf(b.Position.X, front);
        var dc = frame.DistanceOf(c.Position.X, front);
        var first = curl.StripOf(MathF.Min(da, MathF.Min(db, dc)));
        var last = curl.StripOf(MathF.Max(da, MathF.Max(db, dc)));
        for (var strip = first; strip <= last; strip++)
        {
            var low = strip == 0 ? float.NegativeInfinity : (float)strip / curl.Strips;
            var high = strip == curl.Strips - 1 ? float.PositiveInfinity : (float)(strip + 1) / curl.Strips;
            polygon.Clear();
            polygon.Add((a.Position, a.Color, da));
            polygon.Add((b.Position, b.Color, db));
            polygon.Add((c.Position, c.Color, dc));
            ClipAbove(polygon, clipped, low);
            ClipBelow(clipped, polygon, high);
            if (polygon.Count < 3) continue;
            var mid = 0f;
            foreach (var vertex in polygon) mid += vertex.Distance;
            mid /= polygon.Count;
            if (curl.FrontShowsAt(mid) != front) continue;
            for (var k = 1; k + 1 < polygon.Count; k++) AddBentTriangle(strip, polygon[0], polygon[k], polygon[k + 1]);
        }
    }

    private void AddBentTriangle(int strip, (Vector2 Position, Color Color, float Distance) a, (Vector2 Position, Color Color, float Distance) b, (Vector2 Position, Color Color, float Distance) c)
    {
        pieces.Add(new CurlPiece
        {
            Strip = strip,
            Kind = DrawKind.Triangles,
            P0 = frame.Bend(curl, a.Distance, a.Position.Y),
            P1 = frame.Bend(curl, b.Distance, b.Position.Y),
            P2 = frame.Bend(curl, c.Distance, c.Position.Y),
            C0 = Shade(a.Color, ShadeAt(a.Distance, front)),
            C1 = Shade(b.Color, ShadeAt(b.Distance, front)),
            C2 = Shade(c.Color, ShadeAt(c.Distance, front)),
        });
    }

    /// <summary>Text cannot be bent: it rides on its centre and fades as the paper turns edge-on.</summary>
    private void AddText(in DrawCommand text)
    {
        var centre = text.BoxPosition + text.BoxSize / 2f;
        var d = frame.DistanceOf(centre.X, front);
        if (curl.FrontShowsAt(d) != front) return;
        var flat = MathF.Abs(MathF.Cos(curl.AngleAt(d)));
        var fade = Math.Clamp((flat - 0.35f) / 0.4f, 0f, 1f);
        if (fade <= 0f) return;
        var color = Shade(text.Color, ShadeAt(d, front));
        // Drawn with the outermost slice it spans, so the paper of the slices it covers does not hide half of it.
        var outer = MathF.Max(frame.DistanceOf(text.BoxPosition.X, front), frame.DistanceOf(text.BoxPosition.X + text.BoxSize.X, front));
        pieces.Add(new CurlPiece
        {
            Strip = curl.StripOf(outer),
            Kind = DrawKind.Text,
            P0 = Bend(centre),
            Text = text.Text,
            Font = text.Font,
            FontSize = text.FontSize,
            BoxSize = text.BoxSize,
            Align = text.Align,
            Wrap = text.Wrap,
            Rotation = text.Rotation,
            C0 = color with { A = color.A * fade },
            Source = text.Source,
        });
    }

    private void SortByStrip()
    {
        var strips = curl.Strips;
        if (counts.Length < strips + 1) counts = new int[strips + 1];
        if (order.Length < pieces.Count) order = new int[pieces.Count * 2];
        Array.Clear(counts, 0, strips + 1);
        for (var i = 0; i < pieces.Count; i++) counts[pieces[i].Strip + 1]++;
        for (var s = 1; s <= strips; s++) counts[s] += counts[s - 1];
        // A stable counting sort keeps the paper under its pictures and the pictures in their drawing order.
        for (var i = 0; i < pieces.Count; i++) order[counts[pieces[i].Strip]++] = i;
    }

    private Vector2 Bend(Vector2 point) => frame.Bend(curl, frame.DistanceOf(point.X, front), point.Y);

    private float ShadeAt(float distance, bool isFront) => curl.ShadeAt(distance) * (isFront ? 1f : BackDim);

    private static Vector2 Corner(in DrawCommand quad, float a, float b)
    {
        var top = Vector2.Lerp(quad.P0, quad.P1, a);
        var bottom = Vector2.Lerp(quad.P3, quad.P2, a);
        return Vector2.Lerp(top, bottom, b);
    }

    private static void ClipAbove(List<(Vector2 Position, Color Color, float Distance)> input, List<(Vector2 Position, Color Color, float Distance)> output, float limit)
    {
        output.Clear();
        for (var i = 0; i < input.Count; i++)
        {
            var current = input[i];
            var next = input[(i + 1) % input.Count];
            var currentIn = current.Distance >= limit;
            var nextIn = next.Distance >= limit;
            if (currentIn) output.Add(current);
            if (currentIn != nextIn) output.Add(Cut(current, next, limit));
        }
    }

    private static void ClipBelow(List<(Vector2 Position, Color Color, float Distance)> input, List<(Vector2 Position, Color Color, float Distance)> output, float limit)
    {
        output.Clear();
        for (var i = 0; i < input.Count; i++)
        {
            var current = input[i];
            var next = input[(i + 1) % input.Count];
            var currentIn = current.Distance <= limit;
            var nextIn = next.Distance <= limit;
            if (currentIn) output.Add(current);
            if (currentIn != nextIn) output.Add(Cut(current, next, limit));
        }
    }

    private static (Vector2 Position, Color Color, float Distance) Cut((Vector2 Position, Color Color, float Distance) a, (Vector2 Position, Color Color, float Distance) b, float limit)
    {
        var t = (limit - a.Distance) / (b.Distance - a.Distance);
        return (Vector2.Lerp(a.Position, b.Position, t), Color.Lerp(a.Color, b.Color, t), limit);
    }

    private static Color Shade(Color color, float shade) => new(color.R * shade, color.G * shade, color.B * shade, color.A);

    private static Color Faded(Color color, float alpha) => color with { A = color.A * alpha };

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
