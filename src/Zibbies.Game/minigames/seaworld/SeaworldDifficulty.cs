using Zibbies.Game.Data.Profile;

namespace Zibbies.Game.Minigames.Seaworld;

/// <summary>Three to five animals a game: the child's age plus the level of their Letters badge, at most five.</summary>
public static class SeaworldDifficulty
{
    public const int FewestLevels = 3;
    public const int MostLevels = 5;

    public static int Levels(PlayerData? profile)
    {
        var age = profile?.PlayerAge ?? PlayerData.YoungestAge;
        var letters = profile?.Badges.Find(b => b.BadgeType == BadgeType.Letters)?.Level ?? 0;
        return Math.Max(FewestLevels, Math.Min(age + letters, MostLevels));
    }
}
