namespace Zibbies.Game.Minigames.MathMemory;

/// <summary>The number and sum tables: as the pictures', but the hardest last table holds all nine numbers.</summary>
public static class SumLayouts
{
    public static readonly int[][][] Tables =
    [
        [[2, 2], [3, 3], [4, 4], [6, 6]],
        [[3, 3], [4, 4], [5, 5], [7, 7]],
        [[4, 4], [5, 5], [6, 6], [6, 6, 6]],
    ];
}
