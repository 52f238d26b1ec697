namespace Zibbies.Game.Minigames.RaceLineTracing;

/// <summary>How long a page runs and how quick the opponent is, from the child's age and Quick hands badge.</summary>
public static class RaceLineTracingDifficulty
{
    public const int FewestHeats = 3;
    public const int MostHeats = 6;

    /// <summary>Age + badge level heats, six at most; below four the page is three heats.</summary>
    public static int Heats(int age, int quickHandsLevel)
    {
        var heats = age + quickHandsLevel;
        if (heats > MostHeats) return MostHeats;
        return heats < 4 ? FewestHeats : heats;
    }

    /// <summary>Seven seconds at badge level 0, one less per level.</summary>
    public static float EnemySeconds(int quickHandsLevel) => 7f - quickHandsLevel;
}
