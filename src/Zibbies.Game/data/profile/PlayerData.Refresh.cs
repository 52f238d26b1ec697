namespace Zibbies.Game.Data.Profile;

public sealed partial class PlayerData
{
    /// <summary>
    /// Re-reads the whole profile from the store after a synchronisation. The simple values go into the fields as
    /// stored (the getters apply their defaults when asked); pets and badges are replaced in place.
    /// </summary>
    public void Refresh()
    {
        playerName = Store.GetString(SaveKeys.PlayerName) ?? "";
        avatar = Database.GetAvatarSprite(Store.GetString(SaveKeys.AvatarName));
        playerAge = (int)Store.GetInt(SaveKeys.PlayerAge);
        starCount = StoredValueRanges.ReadCount(Store, SaveKeys.StarCount, "Refresh");
        RefreshZibbies();
        LoadPlayerBadges();
        currentZibby = Database.GetZibbyByName(Store.GetString(SaveKeys.CurrentZibbyName));
        dailyPlaytimeLimit = (int)Store.GetInt(SaveKeys.DailyPlaytimeLimit);
        totalMinutesPlayed = StoredValueRanges.ReadCount(Store, TodayMinutesPlayedKey, "Refresh");
        _ = CollectedStickers;
    }
}
