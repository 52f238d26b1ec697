using Zibbies.Engine;
using Zibbies.Game.Data.Profile;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// How much a one-phase catching game deals: a skill number decides the levels (1 below 2, 3 above 3, else the
/// number itself), and the longest name is the number of levels plus 3 or 4.
/// </summary>
public static class CatchingDifficulty
{
    public static int Levels(int skill) => skill < 2 ? 1 : skill > 3 ? 3 : skill;

    public static int LongestWord(int levels, GameRandom random) => levels + random.Range(3, 5);

    public static int BadgeLevel(PlayerData? profile, BadgeType type) => profile?.Badges.Find(b => b.BadgeType == type)?.Level ?? 0;
}
