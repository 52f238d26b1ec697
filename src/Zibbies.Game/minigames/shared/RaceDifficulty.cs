using Zibbies.Game.Data.Profile;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// How long a race is: the answers one racer needs to win, which is also the number of races in a game. A young
/// child or slow hands race to two; everyone else to three.
/// </summary>
public static class RaceDifficulty
{
    public const int Short = 2;
    public const int Long = 3;

    public static int FromAgeAndQuickHands(int age, int quickHandsLevel) => age + quickHandsLevel - 3 <= 2 ? Short : Long;

    /// <summary>The child's age and the level of their first QuickHands badge (0 without one).</summary>
    public static int Of(PlayerData? profile)
    {
        if (profile == null) return FromAgeAndQuickHands(PlayerData.YoungestAge, 0);
        var quickHands = profile.Badges.Find(b => b.BadgeType == BadgeType.QuickHands)?.Level ?? 0;
        return FromAgeAndQuickHands(profile.PlayerAge, quickHands);
    }
}
