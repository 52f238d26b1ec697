namespace Zibbies.Game.Minigames.Sort;

/// <summary>The two kinds of a level and how many of each tumble into the heap.</summary>
public sealed record SortLevelConfig(int firstAmount, SortTemplate firstObj, int secondAmount, SortTemplate secondObj);
