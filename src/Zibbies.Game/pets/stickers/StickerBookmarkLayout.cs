using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Pets.Stickers;

/// <summary>An authored tab: its category, the first page of the category, its icon sticker and colour.</summary>
public sealed class StickerBookmarkLayout
{
    public StickerCategory Category { get; set; }

    public int Page { get; set; }

    /// <summary>Id of the sticker whose picture marks the tab.</summary>
    public string Icon { get; set; } = "";

    public string Color { get; set; } = "#FFB84D";
}
