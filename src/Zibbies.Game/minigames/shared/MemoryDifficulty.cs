namespace Zibbies.Game.Minigames.Shared;

/// <summary>How many cards a child gets: older children and better memories get bigger tables.</summary>
public static class MemoryDifficulty
{
    public const int Easiest = 0;
    public const int Hardest = 3;

    /// <summary>Age plus badge level, less four, kept within the four table sizes: 3 with no badge plays the easiest, 7 the hardest.</summary>
    public static int FromAgeAndBadge(int age, int badgeLevel) => Math.Clamp(age + badgeLevel - 4, Easiest, Hardest);
}
