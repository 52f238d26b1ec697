namespace Zibbies.Game.Data.Catalogue;

/// <summary>The album page a sticker belongs on.</summary>
public enum StickerCategory
{
    Space = 0,
    Animals = 1,
    Art = 2,
    Plants = 3,
}
