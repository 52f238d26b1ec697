using Zibbies.Engine.UI;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Pets.Stickers;

/// <summary>A tab of the album: the category it opens, its button, and the first page of the category.</summary>
public sealed class StickerBookmark
{
    public StickerCategory category;
    public Button? categoryButton;
    public int pageIndex;

    public StickerBookmark(StickerCategory category, Button? categoryButton, int pageIndex)
    {
        this.category = category;
        this.categoryButton = categoryButton;
        this.pageIndex = pageIndex;
    }
}
