namespace Zibbies.Game.Minigames.CountingFeeding;

/// <summary>
/// How many birds wait in a level: level i (0 for the first) draws between i + 1 and u − 1 birds, where u grows
/// with the child's Numbers badge; when i + 1 reaches u the level asks for exactly i + 1.
/// </summary>
public static class CountingBirds
{
    public const int MostLevels = 5;
    public const int HighestBadgeLevel = 4;

    /// <summary>The exclusive upper bound of a draw: five without a Numbers badge, up to nine with a full one.</summary>
    public static int UpperBound(int? numbersBadgeLevel) => numbersBadgeLevel is { } level ? Math.Min(level + 5, 9) : 5;

    /// <summary>The fewest and the most birds level <paramref name="levelIndex"/> can ask for.</summary>
    public static (int Fewest, int Most) Range(int levelIndex, int? numbersBadgeLevel)
    {
        var upper = UpperBound(numbersBadgeLevel);
        var fewest = levelIndex + 1;
        return (fewest, Math.Max(fewest, upper - 1));
    }

    /// <summary>The most birds any level can ask for, whatever the badge: every meadow needs this many bird places.</summary>
    public static int MostBirds
    {
        get
        {
            var most = 0;
            for (var level = 0; level < MostLevels; level++)
            {
                for (var badge = 0; badge <= HighestBadgeLevel; badge++) most = Math.Max(most, Range(level, badge).Most);
                most = Math.Max(most, Range(level, null).Most);
            }
            return most;
        }
    }

    /// <summary>Levels a child plays: one per year of age from three to five.</summary>
    public static int LevelsForAge(int age) => Math.Clamp(age, 3, MostLevels);
}
