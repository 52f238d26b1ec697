namespace Zibbies.Game.Minigames.RocketLetters;

/// <summary>Older children catch longer names: up to one letter more than their age, at least 4 and at most 8.</summary>
public static class RocketLettersDifficulty
{
    public const int ShortestLongest = 4;
    public const int MostLetters = 8;

    public static int LongestWord(int age) => age >= 7 ? MostLetters : Math.Max(age + 1, ShortestLongest);
}
