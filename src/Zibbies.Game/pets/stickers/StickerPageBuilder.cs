using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.UI;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.UI;
using Zibbies.Game.Parents.Localization;
using Zibbies.Game.Pets.Evolution;

namespace Zibbies.Game.Pets.Stickers;

/// <summary>Fills an album page: the title page (the album's name, its categories, the count) or a page of stickers.</summary>
public static class StickerPageBuilder
{
    public static readonly Color Ink = Color.FromHex("#5A3E2B");

    /// <summary>Colour of a category's tab, header and sticker edges.</summary>
    public static Color ColorOf(StickerAlbumLayout layout, StickerCategory category)
    {
        var bookmark = layout.Bookmarks.Find(b => b.Category == category);
        return bookmark == null ? Color.FromHex("#FFB84D") : Color.FromHex(bookmark.Color);
    }

    /// <summary>The first page: the album's name, a picture for each category, and how many stickers are stuck in.</summary>
    public static Label BuildTitle(RectTransform page, StickerAlbumLayout layout, ObjectDatabase catalogue)
    {
        var size = page.Size;
        var title = Ui.Text(page.Transform, "Title", UiLayout.Centred(new Vector2(0f, size.Y * 0.33f), new Vector2(size.X * 0.85f, size.Y * 0.16f)), new TextStyle(size.Y * 0.1f, Ink));
        Ui.Localized(title, new LocalizedString("ui", "album.title"));
        // Sized by the page's height too, so the lowest pictures stay clear of the count below them.
        var cell = MathF.Min(size.X * 0.3f, size.Y * 0.25f);
        for (var i = 0; i < layout.Bookmarks.Count; i++)
        {
            var bookmark = layout.Bookmarks[i];
            var at = new Vector2((i % 2 == 0 ? -1f : 1f) * cell * 0.62f, size.Y * 0.08f - (i / 2) * cell * 1.12f);
            var color = Color.FromHex(bookmark.Color);
            Ui.Ellipse(Ui.Rect(page.Transform, "Category " + bookmark.Category, UiLayout.Centred(at, new Vector2(cell, cell))), color.WithAlpha(0.22f));
            Ui.Picture(page.Transform, "Icon", UiLayout.Centred(at, new Vector2(cell * 0.62f, cell * 0.62f)), IconOf(catalogue, bookmark.Icon), PictureStyle.Plain);
        }
        var count = RewardParts.Pill("Count", page.Transform, new Vector2(0f, -size.Y * 0.42f), new Vector2(size.X * 0.42f, size.Y * 0.1f), Color.FromHex("#FFD34D"), Ink, size.Y * 0.06f, "0 / 0");
        return count;
    }

    /// <summary>A page of one category: its name at the top and its stickers where the layout puts them.</summary>
    public static List<Sticker> BuildStickers(RectTransform page, StickerPageLayout pageLayout, StickerAlbumLayout layout, ObjectDatabase catalogue)
    {
        var size = page.Size;
        var color = ColorOf(layout, pageLayout.Category);
        var header = RewardParts.Pill("Header", page.Transform, new Vector2(0f, size.Y * 0.42f), new Vector2(size.X * 0.5f, size.Y * 0.085f), color, Color.White, size.Y * 0.05f);
        Ui.Localized(header, new LocalizedString("ui", "album.category." + pageLayout.Category));
        var stickers = new List<Sticker>();
        foreach (var placement in pageLayout.Stickers)
        {
            var item = catalogue.stickerDatabase.Find(s => s.ObjectID == placement.Id);
            if (item == null) continue;
            var at = new Vector2((placement.X - 0.5f) * size.X, (placement.Y - 0.5f) * size.Y);
            stickers.Add(StickerSlotBuilder.Create(page.Transform, item, at, placement.Size * size.X, placement.Angle, color));
        }
        return stickers;
    }

    public static Sprite? IconOf(ObjectDatabase catalogue, string stickerId) =>
        catalogue.stickerDatabase.Find(s => s.ObjectID == stickerId)?.Sprite;
}
