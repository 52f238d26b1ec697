/*
 * Assembles the album's object tree in code and returns the StickerAlbum that runs it. Create
 * reads the authored layout, adds the pages in its order and has StickerPageBuilder fill them,
 * then builds the tabs, title, close button and caption, and hands the parts to the component.
 * Sibling order matters, as later children draw over earlier ones. The component sits on the
 * holder, outside the album object that is switched on and off, so it goes on hearing events while
 * the album is closed.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Engine.UI.Book;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.UI;
using Zibbies.Game.Parents.Localization;
using Zibbies.Game.Pets.Evolution;

namespace Zibbies.Game.Pets.Stickers;

/// <summary>
/// Builds the album on its own screen canvas, over the menu: a dimmed backdrop, the book with its pages from the
/// authored layout, the category tabs peeking out at its right edge, a close button and the name caption.
/// </summary>
public static class StickerAlbumBuilder
{
    public const int SortingOrder = 500;
    /// <summary>
    /// The tabs, title, caption and close button are placed from this and SpreadPlace, so they
    /// follow when the book is moved or resized.
    /// </summary>
    public static readonly Vector2 SpreadSize = new(1500f, 820f);
    public static readonly Vector2 SpreadPlace = new(0f, -30f);
    public static readonly Vector2 TabSize = new(230f, 140f);

    /// <summary>
    /// Heights relative to the book's centre, 160 apart, which leaves 20 between tabs 140 high.
    /// </summary>
    private static readonly float[] TabRows = [250f, 90f, -70f, -230f];
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static StickerAlbum Create(Transform parent, PlayerData? playerData = null)
    {
        var catalogue = ObjectDatabase.Instance;
        // A missing file gives an empty layout, and with it a book without pages or tabs.
        var layout = StickerAlbumLayout.Read(Runtime.Current.Content);
        var holder = new GameObject("Sticker Album", parent);
        var canvas = new GameObject("Sticker Album Canvas", holder.Transform).AddComponent<Canvas>(c => c.SortingOrder = SortingOrder);
        var album = RectTransform.Create("Album", canvas.Transform, r => r.StretchToParent());
        var dim = Ui.Panel(RectTransform.Create("Dim", album.Transform, r => r.StretchToParent()), PanelStyle.Flat(new Color(0.24f, 0.16f, 0.36f, 0.62f)));
        // The dim catches every touch, so nothing of the menu below is pressed while the album is open.
        dim.RaycastTarget = true;

        var tabs = RectTransform.Create("Tabs", album.Transform, r => r.StretchToParent());
        var book = Ui.Rect(album.Transform, "Book", UiLayout.Centred(SpreadPlace, SpreadSize)).GameObject.AddComponent<PageCurlBook>(b =>
        {
            b.CoverColor = Color.FromHex("#C8644A");
            b.CoverInsideColor = Color.FromHex("#F0A883");
        });
        var stickers = new List<Sticker>();
        // Stays null when the layout has no title page; StickerAlbum then skips the count.
        Label? count = null;
        foreach (var pageLayout in layout.Pages)
        {
            // Pages are added in the layout's order, which the page numbers in its bookmarks rely
            // on.
            var page = book.AddPage(pageLayout.IsTitle ? "Title Page" : pageLayout.Category + " Page");
            if (pageLayout.IsTitle) count = StickerPageBuilder.BuildTitle(page, layout, catalogue);
            else stickers.AddRange(StickerPageBuilder.BuildStickers(page, pageLayout, layout, catalogue));
        }
        var bookmarks = BuildTabs(tabs.Transform, layout, catalogue);
        // Centred 40 above the book's top edge: -30 + 820 / 2 + 40 = 420.
        var title = RewardParts.Pill("Album Title", album.Transform, new Vector2(0f, SpreadPlace.Y + SpreadSize.Y / 2f + 40f), new Vector2(560f, 100f), Color.FromHex("#FFD34D"), StickerPageBuilder.Ink, 58f);
        Ui.Localized(title, new LocalizedString("ui", "album.title"));
        // The book's top right corner is (750, 380), so the button's centre lands at (760, 390).
        var close = CloseButton(album.Transform, SpreadPlace + SpreadSize / 2f + new Vector2(10f, 10f));
        // Over the album's title while it shows, where it covers no sticker.
        var caption = RewardParts.Pill("Sticker Name", album.Transform, new Vector2(0f, SpreadPlace.Y + SpreadSize.Y / 2f + 40f), new Vector2(720f, 130f), Color.White, StickerPageBuilder.Ink, 86f);
        // The label's parent is the pill around it, the same object OnStickerPressed switches on
        // and HideCaption switches off.
        caption.Transform.Parent!.GameObject.SetActive(false);
        album.GameObject.SetActive(false);

        var flipper = book.GameObject.AddComponent<PageCurlAutoFlip>(f => f.Book = book);
        var content = Runtime.Current.Content;
        var mixer = Runtime.Current.Audio.Mixer;
        // Awake takes its slots, listeners and tab bindings from these parts, so pages and tabs
        // have to exist by now.
        var result = holder.AddComponent<StickerAlbum>(a =>
        {
            a.playerData = playerData;
            a.albumObject = album.GameObject;
            a.book = book;
            a.autoFlip = flipper;
            a.stickerNameText = caption;
            a.pageFlipTime = layout.PageFlipTime;
            a.bookmarks = bookmarks;
            a.collectedCountText = count;
            a.voiceAudioSource = holder.AddComponent<AudioSource>(s => s.Output = mixer.Voice);
            a.audioSource = holder.AddComponent<AudioSource>(s => s.Output = mixer.Effects);
            a.pageFlipClips = [content.Clip("audio/sfx/page_turn.ogg"), content.Clip("audio/sfx/page_turn_2.ogg")];
        });
        close.OnClick.AddListener(result.CloseAlbum);
        return result;
    }

    /// <summary>One tab per category at the book's right edge, drawn behind the cover so only its end peeks out.</summary>
    private static StickerBookmark[] BuildTabs(Transform tabs, StickerAlbumLayout layout, ObjectDatabase catalogue)
    {
        var result = new StickerBookmark[layout.Bookmarks.Count];
        var edge = SpreadPlace.X + SpreadSize.X / 2f;
        for (var i = 0; i < result.Length; i++)
        {
            var bookmark = layout.Bookmarks[i];
            var color = Color.FromHex(bookmark.Color);
            // Tabs past the fourth reuse the last row instead of running off the array.
            var row = SpreadPlace.Y + TabRows[Math.Min(i, TabRows.Length - 1)];
            // The pivot point lies 40 inside the book's edge, at x = 710. Tucked in, the tab runs
            // from 710 - 50.6 = 659.4 to 889.4; opened, from 710 to 940. Either way its left end
            // stays behind the book, whose edge is at 750.
            var tab = RectTransform.Create(bookmark.Category + " Tab", tabs, r => r.Place(Centre, new Vector2(edge - 40f, row), TabSize, new Vector2(StickerAlbum.ButtonPivotXClosed, 0.5f)));
            var face = Ui.Panel(RectTransform.Create("Face", tab.Transform, r => r.StretchToParent()), PanelStyle.Flat(color, 36f));
            face.RaycastTarget = true;
            // 41.4 right of the tab's middle, to keep the icon on the part that shows: its white
            // disc, 109.2 across, starts near x = 761 on a tucked-in tab.
            var iconPlace = new Vector2(TabSize.X * 0.18f, 0f);
            Ui.Ellipse(Ui.Rect(tab.Transform, "Icon Back", UiLayout.Centred(iconPlace, new Vector2(TabSize.Y * 0.78f, TabSize.Y * 0.78f))), Color.White);
            Ui.Picture(tab.Transform, "Icon", UiLayout.Centred(iconPlace, new Vector2(TabSize.Y * 0.56f, TabSize.Y * 0.56f)), StickerPageBuilder.IconOf(catalogue, bookmark.Icon), PictureStyle.Plain);
            // Sits on the tab itself, since UpdateBookmarks shifts the RectTransform it finds on
            // the button's object.
            var button = tab.GameObject.AddComponent<Button>(b => b.TargetGraphic = face);
            result[i] = new StickerBookmark(bookmark.Category, button, bookmark.Page);
        }
        return result;
    }

    /// <summary>A round pink button with a white cross.</summary>
    private static Button CloseButton(Transform parent, Vector2 position)
    {
        var size = new Vector2(120f, 120f);
        var root = Ui.Rect(parent, "Close", UiLayout.Centred(position, size));
        // Made before the face, which then covers all but a sliver at the bottom.
        Ui.Ellipse(Ui.Rect(root.Transform, "Shadow", UiLayout.Centred(new Vector2(0f, -10f), size)), RewardStyle.Shadow);
        var face = Ui.Ellipse(Ui.Rect(root.Transform, "Face", UiLayout.Centred(Vector2.Zero, size)), Color.FromHex("#FF6B8B"));
        face.RaycastTarget = true;
        face.RaycastPadding = 20f;
        for (var i = 0; i < 2; i++)
        {
            var bar = Ui.Panel(Ui.Rect(root.Transform, "Cross " + i, UiLayout.Centred(Vector2.Zero, new Vector2(64f, 16f))), PanelStyle.Flat(Color.White, 8f));
            bar.Transform.LocalEulerAngles = new Vector3(0f, 0f, i == 0 ? 45f : -45f);
        }
        // Returned without a listener; Create connects it once the StickerAlbum exists.
        return root.GameObject.AddComponent<Button>(b => b.TargetGraphic = face);
    }
}
