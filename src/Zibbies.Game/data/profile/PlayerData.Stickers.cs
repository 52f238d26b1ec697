namespace Zibbies.Game.Data.Profile;

public sealed partial class PlayerData
{
    /// <summary>The ids of the stickers the child owns, in the order they were won; this becomes the working list.</summary>
    public List<string> CollectedStickers
    {
        get
        {
            if (StoredJson.TryRead<List<string>>(Store, SaveKeys.Stickers, "CollectedStickers", out var stored, out var text))
            {
                collectedStickers = stored;
                collectedStickersJson = text!;
            }
            else
            {
                collectedStickers = [];
                collectedStickersJson = "";
            }
            return collectedStickers;
        }
    }

    /// <summary>Adds to the working list only; <see cref="SyncStickers"/> saves it.</summary>
    public void AddSticker(string stickerID) => collectedStickers.Add(stickerID);

    public void SyncStickers() => collectedStickersJson = StoredJson.Write(Store, SaveKeys.Stickers, collectedStickers);
}
