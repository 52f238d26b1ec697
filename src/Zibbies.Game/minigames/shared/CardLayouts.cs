namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// How the cards lie on each table: per level, per difficulty, the number of cards in each row from the top.
/// Tables grow within a game and with the difficulty; rows of unequal length are centred, so 6-4-6 lies
/// like bricks.
/// </summary>
public static class CardLayouts
{
    /// <summary>Picture cards: 4, 6, 8 cards for the youngest up to 12, 14, 16 for the hardest. Two long rows keep cards bigger than three short ones.</summary>
    public static readonly int[][][] Pictures =
    [
        [[2, 2], [3, 3], [4, 4], [6, 6]],
        [[3, 3], [4, 4], [5, 5], [7, 7]],
        [[4, 4], [5, 5], [6, 6], [6, 4, 6]],
    ];

    /// <summary>Number and sum cards: as the pictures, but the hardest last table holds all nine numbers.</summary>
    public static readonly int[][][] Sums =
    [
        [[2, 2], [3, 3], [4, 4], [6, 6]],
        [[3, 3], [4, 4], [5, 5], [7, 7]],
        [[4, 4], [5, 5], [6, 6], [6, 6, 6]],
    ];

    public static int CardCount(int[] rows) => rows.Sum();
}
