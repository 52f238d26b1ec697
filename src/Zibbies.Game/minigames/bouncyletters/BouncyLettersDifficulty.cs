using Zibbies.Game.Data.Profile;

namespace Zibbies.Game.Minigames.BouncyLetters;

/// <summary>
/// How many rooms a child gets: three once the age plus the levels of the Letters and QuickHands badges is
/// above three (any child of four, or a three-year-old with either badge started), otherwise two.
/// </summary>
public static class BouncyLettersDifficulty
{
    public const int FewestRooms = 2;
    public const int MostRooms = 3;

    public static int Rooms(int age, int lettersLevel, int quickHandsLevel) =>
        age + lettersLevel + quickHandsLevel - 1 > 2 ? MostRooms : FewestRooms;

    public static int Rooms(PlayerData? profile)
    {
        if (profile == null) return Rooms(PlayerData.YoungestAge, 0, 0);
        return Rooms(profile.PlayerAge, BadgeLevel(profile, BadgeType.Letters), BadgeLevel(profile, BadgeType.QuickHands));
    }

    private static int BadgeLevel(PlayerData profile, BadgeType type) => profile.Badges.Find(b => b.BadgeType == type)?.Level ?? 0;
}
