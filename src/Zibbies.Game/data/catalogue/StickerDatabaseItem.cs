namespace Zibbies.Game.Data.Catalogue;

/// <summary>A sticker; its <see cref="DatabaseItem.ObjectID"/> is the id the profile stores.</summary>
public sealed class StickerDatabaseItem : DatabaseItem
{
    public StickerCategory category;

    public StickerCategory Category => category;
}
