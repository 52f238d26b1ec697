/*
 * Tests the sticker album inside the running main scene: what an award grants, how bookmarks and
 * page numbers turn the book, how stickers answer taps, and where the caption and the count may
 * lie. Own sets the collection a test starts from, and TapScreen touches elements where they
 * appear on screen. Turning pages takes many frames, so tests wait until neither the automatic
 * flipping nor the book itself is busy before they look at the result.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.UI;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Pets.Stickers;

namespace Zibbies.Tests.Game.Rewards;

public sealed class StickerAlbumTests : IDisposable
{
    private readonly RewardStage stage = new();
    private readonly StickerAlbum album;

    /// <summary>
    /// Field initialisers run before this, so the stage has already loaded the scene in which the
    /// album is looked up.
    /// </summary>
    public StickerAlbumTests() => album = GameObject.FindFirst<StickerAlbum>()!;

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Makes the given ids the child's entire collection: whatever was there is cleared, and the
    /// sync comes last so that it sees the finished list.
    /// </summary>
    private void Own(IEnumerable<string> ids)
    {
        var profile = stage.Profile;
        profile.CollectedStickers.Clear();
        foreach (var id in ids) profile.AddSticker(id);
        profile.SyncStickers();
    }

    private void TapScreen(Component element)
    {
        var rect = element.GetComponent<RectTransform>()!.ScreenRect;
        stage.Host.Tap(rect.Center);
    }

    /// <param name="left">How many stickers the child does not own yet; -1 for all of them.</param>
    [Theory]
    [InlineData(-1, 4)]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    public void An_award_grants_up_to_four_stickers_not_owned_yet(int left, int expected)
    {
        var all = album.stickers.Select(s => s.StickerID).ToArray();
        // With 2 left, all but the last two ids are owned, so an award can bring only those two.
        var owned = left < 0 ? [] : all.Take(all.Length - left).ToArray();
        Own(owned);

        stage.Channels.AddStickersEvent.Invoke();

        var won = stage.Profile.CollectedStickers.Except(owned).ToArray();
        Assert.Equal(expected, won.Length);
        Assert.Equal(won.Length, won.Distinct().Count());
        Assert.All(won, id => Assert.Contains(id, all));
        // The log line appears only when nothing was left to win.
        Assert.Equal(left == 0, stage.Host.HasLog(StickerAlbum.AllCollectedLog));
        // The album's stickers must unlock along with the profile, without being opened first.
        Assert.Equal(owned.Length + expected, album.stickers.Count(s => s.IsUnlocked));
    }

    [Fact]
    public void The_menu_button_opens_the_album_and_a_tab_turns_the_pages_to_its_category()
    {
        var button = GameObject.FindFirst<StickerAlbumButton>()!;
        TapScreen(button);
        Assert.True(album.IsOpen);
        var book = album.book!;
        var starts = 0;
        album.autoFlip!.FlipStarted.AddListener(() => starts++);
        var art = Array.Find(album.bookmarks, b => b.category == StickerCategory.Art)!;

        TapScreen(art.categoryButton!);
        // Both are checked because the automatic turning goes through several papers, one flip at
        // a time.
        Assert.True(stage.Host.RunUntil(() => !album.autoFlip.IsFlipping && !book.IsFlipping, 600));

        // Integer division maps a page to the paper that uncovers it: pages 1 and 2 need one
        // turned paper, pages 3 and 4 need two.
        Assert.Equal((art.pageIndex + 1) / 2, book.CurrentPaper);
        // The book starts at paper 0, so one started flip per paper shows that none was skipped or
        // turned twice.
        Assert.Equal(book.CurrentPaper, starts);
        Assert.True(book.Pages[art.pageIndex].GameObject.ActiveSelf);
        foreach (var bookmark in album.bookmarks)
        {
            var pivot = bookmark.categoryButton!.GetComponent<RectTransform>()!.Pivot;
            // Only the chosen bookmark gets the opened pivot; the others must be at the closed
            // one.
            Assert.Equal(new Vector2(bookmark == art ? StickerAlbum.ButtonPivotXOpened : StickerAlbum.ButtonPivotXClosed, 0.5f), pivot);
        }
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(100, -1)]
    public void Page_numbers_outside_the_book_go_to_its_first_or_last_paper(int page, int paper)
    {
        album.OpenAlbum();
        album.GoToPage(page);
        stage.Host.RunUntil(() => !album.autoFlip!.IsFlipping && !album.book!.IsFlipping, 900);
        // A paper of -1 in the data stands for the last one, as the book's size is known only at
        // run time.
        Assert.Equal(paper < 0 ? album.book!.PaperCount : paper, album.book!.CurrentPaper);
    }

    [Fact]
    public void Tapping_a_sticker_twice_says_its_name_twice_but_wiggles_once_and_locked_ones_stay_quiet()
    {
        var names = new List<string?>();
        stage.Channels.StickerPressedEvent.AddListener(e => names.Add(((Zibbies.Game.Framework.Events.StringEvent)e).Value));
        // Page 1 becomes visible once a single paper is turned, which GoToPage(1) does below.
        var first = album.stickers.First(s => s.Transform.Parent == album.book!.Pages[1].Transform);
        Own([first.StickerID]);
        album.OpenAlbum();
        album.GoToPage(1);
        stage.Host.RunUntil(() => !album.autoFlip!.IsFlipping && !album.book!.IsFlipping, 600);
        // Switched on by hand so that the tap can be seen to switch it off.
        first.EnableRadialShine();

        TapScreen(first);
        // The number of running tweens after the first tap; a second wiggle started on top would
        // raise it.
        var punching = stage.Host.Runtime.Tweens.ActiveCount;
        TapScreen(first);
        Assert.Equal(2, names.Count);
        Assert.All(names, n => Assert.Equal(first.StickerLocalizedName, n));
        Assert.Equal(punching, stage.Host.Runtime.Tweens.ActiveCount);
        Assert.False(first.IsShining);
        Assert.True(album.stickerNameText!.Transform.Parent!.GameObject.ActiveSelf);

        // Only the first sticker is owned, so any other will do, but it must be on an open page to
        // be tapped.
        var locked = album.stickers.First(s => !s.IsUnlocked && s.GameObject.ActiveInHierarchy);
        TapScreen(locked);
        Assert.Equal(2, names.Count);
        // The caption hides by itself after its time, and the tap on the locked sticker has not
        // kept it up.
        stage.Host.RunSeconds(StickerAlbum.CaptionShownSeconds + 0.2f);
        Assert.False(album.stickerNameText.Transform.Parent!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_sticker_name_covers_no_sticker_and_the_cover_count_no_category_picture()
    {
        Own(album.stickers.Select(s => s.StickerID));
        album.OpenAlbum();
        stage.Host.Step(2);
        var titlePage = album.book!.GetComponentsInChildren<RectTransform>(includeInactive: true).First(r => r.Name == "Title Page");
        var count = album.collectedCountText!.Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
        var pictures = titlePage.GetComponentsInChildren<RectTransform>(includeInactive: true).Where(r => r.Name.StartsWith("Category ", StringComparison.Ordinal));
        // The rectangles are compared in local units, so the result does not depend on whether the
        // title page is showing.
        Assert.All(pictures, p => Assert.False(LocalRect(p).Overlaps(LocalRect(count)), p.Name + " lies under the count"));

        // Raises the event directly, since the caption's place is what counts here and not the
        // tap.
        stage.Channels.StickerPressedEvent.Invoke(album.stickers[0].StickerID);
        stage.Host.RunSeconds(StickerAlbum.CaptionSeconds + 0.1f);
        var caption = album.stickerNameText!.Transform.Parent!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        var book = album.book.GetComponent<RectTransform>()!.ScreenRect;
        // Stickers lie inside the pages below their headers; the caption stays above that.
        Assert.True(caption.YMax <= book.Y + book.Height * 0.1f || caption.Y >= book.YMax - book.Height * 0.1f, $"the caption {caption} lies over the pages {book}");
    }

    /// <summary>
    /// Treats the anchored position as the centre, so it holds for a middle pivot, and two results
    /// can be compared only if both elements share the same parent space and anchors.
    /// </summary>
    private static Zibbies.Engine.Rendering.RectF LocalRect(RectTransform rect)
    {
        var centre = rect.AnchoredPosition;
        var size = rect.SizeDelta;
        return new Zibbies.Engine.Rendering.RectF(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);
    }
}
