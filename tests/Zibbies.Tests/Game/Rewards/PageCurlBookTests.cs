/*
 * Checks the page-curl book on a bare canvas, without the game around it, and the curl geometry on
 * its own. The constructor builds a five-page book with one picture per page and writes each
 * started and finished flip into a shared journal, which the tests compare after stepping the host
 * until the book is at rest. The last two tests need no book: they shape a PageCurl directly and
 * read positions, depth and shade along the paper, where 0 is the bound edge and 1 the outer one.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Engine.UI.Book;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Rewards;

public sealed class PageCurlBookTests : IDisposable
{
    private readonly HeadlessHost host = new(1920, 1080);
    private readonly PageCurlBook book;
    private readonly List<string> events = [];

    public PageCurlBookTests()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        book = RectTransform.Create("Book", canvas.Transform, r => r.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1600f, 800f)))
            .GameObject.AddComponent<PageCurlBook>();
        for (var i = 0; i < 5; i++)
        {
            var page = book.AddPage("Page " + i);
            RectTransform.Create("Picture", page.Transform, r => r.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 300f)))
                .GameObject.AddComponent<Image>(img => img.Color = Color.FromHex("#4D96FF"));
        }
        book.FlipStarted.AddListener(() => events.Add("started"));
        // The paper number is read when the event fires, so the journal also proves that
        // CurrentPaper is already updated by then.
        book.FlipFinished.AddListener(() => events.Add("finished " + book.CurrentPaper));
        host.Step();
    }

    public void Dispose() => host.Dispose();

    // Screen points on the spread: 1920×1080 shows the canvas 1:1, the spread spans x 160..1760.
    private static Vector2 OnRightPage(float fraction) => new(960f + 800f * fraction, 540f);

    [Fact]
    public void Five_pages_make_three_papers_and_only_the_open_pages_are_shown()
    {
        Assert.Equal(3, book.PaperCount);
        Assert.Equal([false, false, false, false], book.Pages.Skip(1).Select(p => p.GameObject.ActiveSelf).ToArray());
        book.SetCurrentPaper(2);
        // With n papers turned, pages 2n-1 and 2n lie open: for paper 2 these are pages 3 and 4.
        Assert.Equal([false, false, false, true, true], book.Pages.Select(p => p.GameObject.ActiveSelf).ToArray());
    }

    [Theory]
    [InlineData(0.85f, -0.9f, 1, "started,finished 1")]
    [InlineData(0.85f, 0.55f, 0, "started")]
    public void Dragging_a_paper_far_enough_turns_it_and_a_short_drag_lets_it_fall_back(float from, float to, int paper, string journal)
    {
        // The grip at 0.85 is x 1640. Letting go at -0.9 is x 240, far over on the left page,
        // while 0.55 is x 1400, still on the right one.
        host.Drag(OnRightPage(from), OnRightPage(to), frames: 12);
        Assert.True(host.RunUntil(() => !book.IsFlipping, 120));
        Assert.Equal(paper, book.CurrentPaper);
        // A paper that falls back has reported its start but reports no finish, so listeners
        // cannot count on the two coming in pairs.
        Assert.Equal(journal, string.Join(",", events));
    }

    [Fact]
    public void A_turning_paper_is_bent_from_pieces_and_takes_the_touches_meant_for_the_pages()
    {
        Assert.True(book.StartFlip(forwards: true, seconds: 1f));
        host.RunSeconds(0.5f);
        var layer = book.GetComponentInChildren<PageCurlLayer>()!;
        Assert.True(layer.LastPieceCount > book.Strips);
        // Inactive objects are included so that the picture is found even if its page is switched
        // off during the turn.
        var picture = book.Pages[0].GetComponentInChildren<Image>(includeInactive: true)!;
        Assert.Contains(host.DrawList.From<Image>(), c => c.Source == picture);
        Assert.Same(layer.GameObject, host.Runtime.Pointers.RaycastTop(OnRightPage(0.1f)));
        // A second flip is refused while one is running, and the journal below shows that it
        // leaves no trace.
        Assert.False(book.StartFlip(forwards: true, seconds: 1f));
        Assert.True(host.RunUntil(() => !book.IsFlipping, 120));
        // Unlike a drag, StartFlip raises no started event.
        Assert.Equal(["finished 1"], events);
    }

    /// <summary>
    /// Progress runs from the right side (0, edge at +1) to the left (1, edge at -1) whichever side
    /// the turn began on; fromRight does not mirror it.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 1f)]
    [InlineData(1f, true, -1f)]
    [InlineData(1f, false, -1f)]
    [InlineData(0f, false, 1f)]
    public void A_paper_lying_flat_keeps_its_length_on_either_side(float progress, bool fromRight, float edgeX)
    {
        var curl = new PageCurl();
        curl.Shape(progress, fromRight);
        Assert.Equal(edgeX, curl.XAt(1f), 3);
        Assert.Equal(0f, curl.DepthAt(1f), 3);
        Assert.Equal(1f, curl.ShadeAt(0.5f), 3);
    }

    [Fact]
    public void Half_way_through_a_turn_the_outer_edge_leads_and_the_fold_is_darkest()
    {
        var curl = new PageCurl();
        curl.Shape(0.5f, fromRight: true);
        Assert.True(curl.AngleAt(1f) > curl.AngleAt(0f));
        Assert.True(curl.FrontShowsAt(0f));
        Assert.False(curl.FrontShowsAt(1f));
        var (min, max) = curl.Extent();
        // Seen from above, the bent paper is narrower than its flat length of 1 but does not
        // shrink to a line.
        Assert.InRange(max - min, 0.05f, 1f);
        // Samples 33 points along the paper, 0 to 1 in steps of 1/32, and takes the darkest. A
        // cosine within 0.1 of zero means the paper stands nearly upright there.
        var fold = Enumerable.Range(0, 33).Select(i => i / 32f).MinBy(d => curl.ShadeAt(d));
        Assert.InRange(MathF.Cos(curl.AngleAt(fold)), -0.1f, 0.1f);
    }
}
