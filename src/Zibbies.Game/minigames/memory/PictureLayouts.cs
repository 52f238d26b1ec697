namespace Zibbies.Game.Minigames.Memory;

/// <summary>
/// The picture tables: 4, 6, 8 cards for the youngest up to 12, 14, 16 for the hardest, growing within a game
/// and with the difficulty. Two long rows keep cards bigger than three short ones.
/// </summary>
public static class PictureLayouts
{
    public static readonly int[][][] Tables =
    [
        [[2, 2], [3, 3], [4, 4], [6, 6]],
        [[3, 3], [4, 4], [5, 5], [7, 7]],
        [[4, 4], [5, 5], [6, 6], [6, 4, 6]],
    ];
}
