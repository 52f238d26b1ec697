using Zibbies.Game.Data.Profile;

namespace Zibbies.Game.Minigames.LetterLabyrinth;

/// <summary>How fast the pirate walks: slow for the youngest, nearly the pet's pace for an older child with letter and quick-hands badges.</summary>
public static class LabyrinthDifficulty
{
    public const float SlowestPirate = 1.3f;
    public const float FastestPirate = 2.4f;

    public static float PirateSpeed(int age, int letterBadges, int quickHandsBadges)
    {
        var step = Math.Clamp(age - 3, 0, 5) + Math.Clamp(letterBadges, 0, 4) + Math.Clamp(quickHandsBadges, 0, 4);
        return SlowestPirate + (FastestPirate - SlowestPirate) * step / 13f;
    }

    public static float PirateSpeed(PlayerData? player) => player == null
        ? SlowestPirate
        : PirateSpeed(player.PlayerAge, BadgeLevel(player, BadgeType.Letters), BadgeLevel(player, BadgeType.QuickHands));

    private static int BadgeLevel(PlayerData profile, BadgeType type) => profile.Badges.Find(b => b.BadgeType == type)?.Level ?? 0;
}
