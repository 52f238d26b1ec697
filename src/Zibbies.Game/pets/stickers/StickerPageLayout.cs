using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Pets.Stickers;

/// <summary>An authored album page: the title page, or a page of stickers of one category.</summary>
public sealed class StickerPageLayout
{
    public const string TitleKind = "Title";

    public string Kind { get; set; } = "Stickers";

    public StickerCategory Category { get; set; }

    public List<StickerPlacement> Stickers { get; set; } = [];

    public bool IsTitle => Kind == TitleKind;
}
