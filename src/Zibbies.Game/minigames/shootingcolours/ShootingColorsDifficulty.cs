using Zibbies.Game.Data.Profile;

namespace Zibbies.Game.Minigames.ShootingColours;

/// <summary>How long the slingshot game plays: age plus the level of the QuickHands badge, three to five levels.</summary>
public static class ShootingColorsDifficulty
{
    public const int FewestLevels = 3;
    public const int MostLevels = 5;

    public static int Score(PlayerData? profile)
    {
        if (profile == null) return PlayerData.YoungestAge;
        var quickHands = profile.Badges.Find(b => b.BadgeType == BadgeType.QuickHands)?.Level ?? 0;
        return profile.PlayerAge + quickHands;
    }

    public static int Levels(int score) => Math.Max(FewestLevels, Math.Min(MostLevels, score));
}
