using Zibbies.Game.Data.Profile;

namespace Zibbies.Game.Minigames.Spelling;

/// <summary>
/// How much spelling a child gets: the sum of their age and the levels of their Letters and QuickHands badges
/// decides the number of words (1 to 3) and the longest word (4 to 6 letters).
/// </summary>
public static class SpellingDifficulty
{
    public const int FewestLetters = 3;
    public const int MostLetters = 6;

    public static int Skill(PlayerData? profile)
    {
        if (profile == null) return PlayerData.YoungestAge;
        return profile.PlayerAge + BadgeLevel(profile, BadgeType.Letters) + BadgeLevel(profile, BadgeType.QuickHands);
    }

    public static int Levels(int skill)
    {
        var n = skill - 4;
        if (n < 2) return 1;
        return n > 3 ? 3 : n;
    }

    public static int LongestWord(int skill) => Math.Clamp(skill, 4, MostLetters);

    private static int BadgeLevel(PlayerData profile, BadgeType type) => profile.Badges.Find(b => b.BadgeType == type)?.Level ?? 0;
}
