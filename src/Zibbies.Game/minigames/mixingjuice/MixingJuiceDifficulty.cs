using Zibbies.Game.Data.Profile;

namespace Zibbies.Game.Minigames.MixingJuice;

/// <summary>How many bottles and levels: from the child's age and the level of the QuickHands badge.</summary>
public static class MixingJuiceDifficulty
{
    public const int MostLevels = 4;
    public const int MostBottles = 4;

    public static (int Levels, int Bottles) From(PlayerData? profile)
    {
        var badge = profile?.Badges.Find(b => b.BadgeType == BadgeType.QuickHands);
        return profile == null || badge == null ? From(PlayerData.YoungestAge, null) : From(profile.PlayerAge, badge.Level);
    }

    /// <summary>Without the badge (a profile from before it existed) the youngest game.</summary>
    public static (int Levels, int Bottles) From(int age, int? quickHandsLevel)
    {
        if (quickHandsLevel == null) return (3, 2);
        var m = age + quickHandsLevel.Value - 2;
        var bottles = m <= 2 ? 2 : m == 3 ? 3 : 4;
        return (m < 4 ? 3 : 4, bottles);
    }
}
