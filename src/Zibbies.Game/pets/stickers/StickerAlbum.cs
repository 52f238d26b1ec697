/*
 * Keeps the sticker slots in step with the ids the profile owns, and runs the book's tabs, sounds
 * and name caption around them. Awake gathers the slots and subscribes to the shared game events,
 * so awards and taps arrive as events, while opening and closing are direct calls. Showing and
 * awarding both start from UpdateStickerVisibility, which rereads the profile before touching a
 * slot. Tabs count in pages and the book in papers: GoToPage converts, and UpdateBookmarks
 * compares the two after a finished flip.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Tweening;
using Zibbies.Engine.UI;
using Zibbies.Engine.UI.Book;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Pets.Stickers;

/// <summary>
/// The sticker album: a book with pages per category and a tab for each. It awards new stickers when the album
/// button asks (up to four, chosen at random among those not owned), shows the owned ones, and says and shows the
/// name of a tapped sticker.
/// </summary>
public sealed class StickerAlbum : Component
{
    /// <summary>
    /// A larger pivot moves a tab left, towards the book: on a tab 230 wide, going from 0.22 to 0
    /// pushes it 0.22 * 230 = 50.6 units outwards.
    /// </summary>
    public const float ButtonPivotXClosed = 0.22f;
    public const float ButtonPivotXOpened = 0.0f;
    public const int MaxStickersPerAward = 4;
    public const float CaptionSeconds = 0.5f;
    public const float CaptionShownSeconds = 2.5f;
    public const string AllCollectedLog = "All Stickers already collected!";

    internal PlayerData? playerData;
    internal GameObject? albumObject;
    internal PageCurlBook? book;
    internal PageCurlAutoFlip? autoFlip;
    internal Label? stickerNameText;
    internal float pageFlipTime = 0.45f;
    internal StickerBookmark[] bookmarks = [];
    internal AudioSource? voiceAudioSource;
    internal LocalizedAudioClip allTheStickersYouEarn = new("voice", "stickers_album");
    internal AudioSource? audioSource;
    internal AudioClip[] pageFlipClips = [];
    internal AssetEvent AddStickersEvent = GameChannels.Instance.AddStickersEvent;
    internal AssetEvent StickerAlbumOpenedEvent = GameChannels.Instance.StickerAlbumOpenedEvent;
    internal StringEvent StickerPressedEvent = GameChannels.Instance.StickerPressedEvent;

    public Sticker[] stickers = [];
    /// <summary>
    /// Ids owned at the last read, in a set of its own; adding here doesn't reach the profile, so
    /// AddStickers writes to both.
    /// </summary>
    internal HashSet<string> collectedStickers = [];

    /// <summary>Shows "collected / all" on the title page; refreshed whenever the album opens.</summary>
    internal Label? collectedCountText;

    /// <summary>
    /// Holds the very delegates added to the tab buttons, since OnDestroy must pass the same
    /// instances to take them off again.
    /// </summary>
    private readonly List<(Button Button, Action Open)> tabBindings = [];

    public PlayerData? PlayerData => playerData ?? PlayerData.Instance;

    public bool IsOpen => albumObject != null && albumObject.ActiveSelf;

    protected override void Awake()
    {
        // Inactive slots must be found too, because the builder switches the album off before it
        // adds this component.
        stickers = GetComponentsInChildren<Sticker>(includeInactive: true);
        ReadCollected();
        if (book != null)
        {
            book.FlipFinished.AddListener(UpdateBookmarks);
            book.FlipStarted.AddListener(PlayPageFlip);
        }
        autoFlip?.FlipStarted.AddListener(PlayPageFlip);
        AddStickersEvent.AddListener(OnAddStickers);
        StickerPressedEvent.AddListener(OnStickerPressed);
        foreach (var bookmark in bookmarks)
        {
            if (bookmark.categoryButton == null) continue;
            // Read once here: changing a bookmark's pageIndex later affects its highlight in
            // UpdateBookmarks but not where its button leads.
            var page = bookmark.pageIndex;
            Action open = () => GoToPage(page);
            bookmark.categoryButton.OnClick.AddListener(open);
            tabBindings.Add((bookmark.categoryButton, open));
        }
        UpdateBookmarks();
    }

    protected override void OnDestroy()
    {
        book?.FlipFinished.RemoveListener(UpdateBookmarks);
        book?.FlipStarted.RemoveListener(PlayPageFlip);
        autoFlip?.FlipStarted.RemoveListener(PlayPageFlip);
        AddStickersEvent.RemoveListener(OnAddStickers);
        StickerPressedEvent.RemoveListener(OnStickerPressed);
        foreach (var (button, open) in tabBindings) button.OnClick.RemoveListener(open);
    }

    public void OpenAlbum()
    {
        // Unlocking leaves the shine alone, so stickers won while the album was closed still shine
        // when it opens.
        UpdateStickerVisibility();
        StickerAlbumOpenedEvent.Invoke();
        albumObject?.SetActive(true);
        AlbumOpened.Invoke();
        UpdateBookmarks();
        voiceAudioSource?.PlayOneShot(allTheStickersYouEarn.Load());
    }

    public void CloseAlbum()
    {
        albumObject?.SetActive(false);
        AlbumClosed.Invoke();
    }

    /// <summary>Raised when the album has opened (the menu hides what would show through it).</summary>
    public CallbackList AlbumOpened { get; } = new();

    /// <summary>Raised when the album has been closed (the menu brings back what it hid).</summary>
    public CallbackList AlbumClosed { get; } = new();

    /// <summary>Turns to the paper that shows a page, one paper after another.</summary>
    public void GoToPage(int pageIndex)
    {
        if (book == null || autoFlip == null) return;
        autoFlip.Enabled = true;
        autoFlip.PageFlipTime = pageFlipTime;
        autoFlip.DelayBetweenPages = 0f;
        var papers = book.PaperCount;
        if (pageIndex < 0) pageIndex = 0;
        // A page past the end leads to the last paper: with 5 papers, page 14 becomes 9, and (9 +
        // 1) / 2 = 5.
        if (pageIndex > 2 * papers) pageIndex = 2 * papers - 1;
        // Paper n shows pages 2n - 1 and 2n, so pages 3 and 4 both give paper 2, and page 0 gives
        // paper 0.
        autoFlip.FlipTo((pageIndex + 1) / 2);
    }

    /// <summary>Every slot shows whether the profile owns its sticker.</summary>
    public void UpdateStickerVisibility()
    {
        ReadCollected();
        foreach (var sticker in stickers)
        {
            if (collectedStickers.Contains(sticker.StickerID)) sticker.UnlockSticker(false, null);
            else sticker.LockSticker();
        }
        // Counts unlocked slots rather than ids, so an owned id with no slot in the album adds
        // nothing.
        if (collectedCountText != null) collectedCountText.Text = $"{stickers.Count(s => s.IsUnlocked)} / {stickers.Length}";
    }

    /// <summary>Up to four stickers the child does not own yet, chosen at random, stuck in and shining.</summary>
    public void AddStickers()
    {
        UpdateStickerVisibility();
        if (collectedStickers.Count == stickers.Length)
        {
            Log.Info(AllCollectedLog);
            return;
        }
        var profile = PlayerData;
        // With 30 slots, 10 owned gives 4 to win and 28 owned gives 2.
        var toWin = Math.Clamp(stickers.Length - collectedStickers.Count, 1, MaxStickersPerAward);
        var order = stickers.ToList();
        order.Shuffle();
        foreach (var sticker in order)
        {
            if (toWin <= 0) break;
            if (sticker.IsUnlocked) continue;
            sticker.UnlockSticker(false, null);
            sticker.EnableRadialShine();
            // Without a profile the sticker stays only until the next reread, which locks it
            // again.
            profile?.AddSticker(sticker.StickerID);
            collectedStickers.Add(sticker.StickerID);
            toWin--;
        }
        profile?.SyncStickers();
    }

    /// <summary>The tab of the category now open sticks out; the others are tucked in.</summary>
    public void UpdateBookmarks()
    {
        if (book == null) return;
        var open = -1;
        // Looks from the last tab back for one whose category starts no later than the higher page
        // in view, so bookmarks must be in page order. With tabs at pages 1, 5 and 9 and paper 3
        // (pages 5 and 6), 9 is passed over and 5 wins. If none fits, open stays -1 and all tabs
        // are tucked in.
        for (var i = bookmarks.Length - 1; i >= 0; i--)
        {
            if (bookmarks[i].pageIndex > 2 * book.CurrentPaper) continue;
            open = i;
            break;
        }
        for (var i = 0; i < bookmarks.Length; i++)
        {
            var rect = bookmarks[i].categoryButton?.GetComponent<RectTransform>();
            if (rect != null) rect.Pivot = new Vector2(i == open ? ButtonPivotXOpened : ButtonPivotXClosed, 0.5f);
        }
    }

    private void ReadCollected()
    {
        collectedStickers = [.. PlayerData?.CollectedStickers ?? []];
    }

    private void OnAddStickers(AssetEvent _) => AddStickers();

    private void PlayPageFlip()
    {
        if (pageFlipClips.Length == 0) return;
        audioSource?.PlayOneShot(pageFlipClips[GameRandom.Shared.Range(0, pageFlipClips.Length)]);
    }

    private void OnStickerPressed(AssetEvent channel)
    {
        if (stickerNameText == null) return;
        stickerNameText.Text = ((StringEvent)channel).Value ?? "";
        var caption = stickerNameText.Transform;
        var shown = caption.Parent?.GameObject ?? stickerNameText.GameObject;
        shown.SetActive(true);
        // A second tap can come mid-bounce; ending the old tween keeps two of them from driving
        // the scale.
        Runtime.Current.Tweens.Kill(shown.Transform);
        shown.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        shown.Transform.TweenScale(1f, CaptionSeconds).Ease(Ease.OutBounce);
        // Restarts the countdown, so a tap 2 seconds after another keeps its name up until 4.5
        // instead of losing it at 2.5.
        CancelScheduled(nameof(HideCaption));
        Schedule(nameof(HideCaption), CaptionShownSeconds, HideCaption);
    }

    private void HideCaption()
    {
        if (stickerNameText == null) return;
        (stickerNameText.Transform.Parent?.GameObject ?? stickerNameText.GameObject).SetActive(false);
    }
}
