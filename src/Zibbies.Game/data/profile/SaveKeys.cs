namespace Zibbies.Game.Data.Profile;

/// <summary>
/// The key names of the player's stored profile. Saved profiles on players' devices use these texts: never rename.
/// </summary>
public static class SaveKeys
{
    public static readonly string PlayerName = "PlayerName";
    public static readonly string PlayerAge = "PlayerAge";
    public static readonly string AvatarName = "AvatarName";
    public static readonly string StarCount = "StarCount";
    public static readonly string CurrentZibbyName = "CurrentZibbyName";
    public static readonly string Badges = "Badges";
    public static readonly string ZibbyData = "ZibbyData";
    public static readonly string DailyPlaytimeLimit = "DailyPlaytimeLimit";

    /// <summary>Reserved for a running total of minutes; nothing keeps one yet, today's minutes have their own key.</summary>
    public static readonly string TotalMinutesPlayed = "TotalMinutesPlayed";

    public static readonly string Stickers = "Stickers";
}
