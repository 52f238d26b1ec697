using Zibbies.Game.Data.Profile;

namespace Zibbies.Game.Minigames.VegetablesMemory;

/// <summary>
/// The farmer's game grows with the child: age plus the levels of the Memory and Logic badges, less two, gives
/// both the number of fields (three to five) and the vegetables of each (three to nine).
/// </summary>
public static class VegetablesDifficulty
{
    public const int FewestVegetables = 3;
    public const int MostVegetables = 9;
    public const int FewestLevels = 3;
    public const int MostLevels = 5;

    public static int Score(PlayerData? profile)
    {
        if (profile == null) return PlayerData.YoungestAge - 2;
        var memory = profile.Badges.Find(b => b.BadgeType == BadgeType.Memory)?.Level ?? 0;
        var logic = profile.Badges.Find(b => b.BadgeType == BadgeType.Logic)?.Level ?? 0;
        return profile.PlayerAge + memory + logic - 2;
    }

    public static int Levels(int score) => Math.Max(FewestLevels, Math.Min(MostLevels, score));

    public static int Vegetables(int score) => Math.Max(FewestVegetables, Math.Min(MostVegetables, score));
}
