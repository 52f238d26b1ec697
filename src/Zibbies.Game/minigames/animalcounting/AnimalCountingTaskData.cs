namespace Zibbies.Game.Minigames.AnimalCounting;

/// <summary>One authored digit task: the number the animals show and the figure the child traces for it.</summary>
public sealed record AnimalCountingTaskData(int Number, string Figure)
{
    public const int SmallestNumber = 1;
    public const int LargestNumber = 9;

    /// <summary>Only numbers with an animal group exist: group k holds k + 1 animals, for one to nine.</summary>
    public bool HasGroup => Number is >= SmallestNumber and <= LargestNumber;
}
