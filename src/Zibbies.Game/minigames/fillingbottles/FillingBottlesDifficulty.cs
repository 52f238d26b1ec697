namespace Zibbies.Game.Minigames.FillingBottles;

/// <summary>
/// Which set of puzzles a child gets: age plus the level of the Logic badge, two years to a step, so three- and
/// four-year-olds sort two colours and children of seven and more five.
/// </summary>
public static class FillingBottlesDifficulty
{
    public static int FromAgeAndBadge(int age, int logicBadgeLevel) =>
        Math.Clamp((age + logicBadgeLevel - 3) / 2, BottlePuzzles.Easiest, BottlePuzzles.Hardest);
}
