/*
 * Checks that CoveredTiles.Of turns a range of draw commands into rectangles that hold every drawn
 * shape, leave out most empty space, never overlap and stay inside the given area. Meadow builds a
 * list with one triangle command per flower, and Area and Covers measure the pieces that come
 * back.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;
using Zibbies.Host.Raylib.Rendering;

namespace Zibbies.Tests.Host;

public class CoveredTilesTests
{
    private const int Width = 640, Height = 360;
    private static readonly PixelRect Screen = new(0, 0, Width, Height);

    private static DrawList Meadow(params (float X, float Y, float Size)[] flowers)
    {
        var list = new DrawList { ScreenWidth = Width, ScreenHeight = Height };
        foreach (var (x, y, size) in flowers)
        {
            ReadOnlySpan<Vector2> petal = [new(x, y), new(x + size, y), new(x, y + size)];
            list.AddTriangles(petal, Color.Red);
        }
        return list;
    }

    private static long Area(IEnumerable<PixelRect> pieces) => pieces.Sum(p => p.Area);

    /// <summary>
    /// Right and bottom edges are exclusive, so a pixel on the border of two touching pieces
    /// belongs to one of them.
    /// </summary>
    private static bool Covers(List<PixelRect> pieces, int x, int y) =>
        pieces.Any(p => x >= p.Left && x < p.Right && y >= p.Top && y < p.Bottom);

    [Fact]
    public void Strewn_shapes_leave_the_empty_rest_of_their_area_out_and_every_shape_inside()
    {
        (float, float, float)[] flowers = [(10, 10, 8), (600, 20, 10), (300, 300, 40), (12, 330, 5)];
        var list = Meadow(flowers);

        var pieces = CoveredTiles.Of(list, 0, list.Count, Screen, Width, Height);

        // The screen has 640 × 360 = 230400 pixels, so the four small shapes must be covered with
        // fewer than 23040.
        Assert.True(Area(pieces) < Screen.Area / 10, $"covered {Area(pieces)} of {Screen.Area}");
        foreach (var (x, y, size) in flowers)
        {
            // Corners and centre of each shape, with the edge a smoothed outline may bleed into.
            foreach (var (px, py) in new[] { (x - 1, y - 1), (x + size, y), (x, y + size), (x + size / 3, y + size / 3) })
            {
                Assert.True(Covers(pieces, (int)px, (int)py), $"({px}, {py}) left out");
            }
        }
    }

    [Fact]
    public void Pieces_do_not_overlap_and_stay_within_the_area()
    {
        var list = Meadow((0, 0, 200), (150, 150, 300), (500, 10, 100));
        var area = new PixelRect(5, 5, 630, 350);

        var pieces = CoveredTiles.Of(list, 0, list.Count, area, Width, Height);

        // A piece that equals its own intersection with the area has no part outside it.
        Assert.All(pieces, p => Assert.Equal(p, p.Intersect(area)));
        for (var a = 0; a < pieces.Count; a++)
        {
            // Starting at a + 1 compares each pair once and never a piece with itself.
            for (var b = a + 1; b < pieces.Count; b++) Assert.False(pieces[a].Intersects(pieces[b]), $"{pieces[a]} and {pieces[b]}");
        }
    }

    [Fact]
    public void A_tile_column_filled_top_to_bottom_is_one_piece_and_nothing_yields_none()
    {
        var list = Meadow((40, 0, 1));
        ref var pole = ref list.Add(DrawKind.Quad);
        (pole.P0, pole.P1, pole.P2, pole.P3) = (new(100, 0), new(110, 0), new(110, Height), new(100, Height));

        // The range 1 to 2 takes in the pole alone, so the triangle at x 40 adds no piece.
        var pieces = CoveredTiles.Of(list, 1, 2, Screen, Width, Height);

        // The pole spans x 100 to 110, but the piece is widened to 96 and 128, both multiples of
        // 32, and runs the full height unsplit.
        Assert.Equal([new PixelRect(96, 0, 128, Height)], pieces);
        Assert.Empty(CoveredTiles.Of(list, 0, 0, Screen, Width, Height));
        Assert.Empty(CoveredTiles.Of(list, 0, 2, default, Width, Height));
    }
}
