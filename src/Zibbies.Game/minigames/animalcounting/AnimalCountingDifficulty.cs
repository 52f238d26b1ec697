namespace Zibbies.Game.Minigames.AnimalCounting;

/// <summary>How many numbers a child counts: m = age + ⌊1.5 × Numbers badge level⌋.</summary>
public static class AnimalCountingDifficulty
{
    public static int Measure(int age, int numbersBadgeLevel) => age + (int)Math.Floor(1.5 * numbersBadgeLevel);

    /// <summary>Three levels below 3, otherwise m up to four and never more than there are animals to show.</summary>
    public static int Levels(int measure, int animals) =>
        measure < AnimalCountingController.FewestLevels ? AnimalCountingController.FewestLevels : Math.Min(measure, Math.Min(AnimalCountingController.MostLevels, animals));
}
