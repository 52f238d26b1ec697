using Zibbies.Game.Data.Profile;

namespace Zibbies.Game.Minigames.Sort;

/// <summary>
/// How long the garden plays: age plus the level of the Logic badge, between three and five levels; each kind
/// comes one to three times.
/// </summary>
public static class SortDifficulty
{
    public const int FewestLevels = 3;
    public const int MostLevels = 5;
    public const int FewestOfAKind = 1;
    public const int MostOfAKind = 3;

    public static int Score(PlayerData? profile)
    {
        if (profile == null) return PlayerData.YoungestAge;
        var logic = profile.Badges.Find(b => b.BadgeType == BadgeType.Logic)?.Level ?? 0;
        return profile.PlayerAge + logic;
    }

    public static int Levels(int score) => Math.Max(FewestLevels, Math.Min(MostLevels, score));
}
