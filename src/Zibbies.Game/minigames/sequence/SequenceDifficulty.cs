using Zibbies.Game.Data.Profile;

namespace Zibbies.Game.Minigames.Sequence;

/// <summary>Age plus the Logic badge's level gives three to five levels; the first two show two colours, later ones three.</summary>
public static class SequenceDifficulty
{
    public const int FewestLevels = 3;
    public const int MostLevels = 5;

    public static int Score(PlayerData? profile)
    {
        if (profile == null) return PlayerData.YoungestAge;
        var logic = profile.Badges.Find(b => b.BadgeType == BadgeType.Logic)?.Level ?? 0;
        return profile.PlayerAge + logic;
    }

    public static int Levels(int score) => Math.Max(FewestLevels, Math.Min(MostLevels, score));

    public static int ItemsInSequence(int levelIndex) => levelIndex < 2 ? 2 : 3;

    public static int MostItemsInSequence => ItemsInSequence(MostLevels - 1);
}
