namespace Zibbies.Game.Minigames.WayBuilder;

/// <summary>
/// One authored track: the grid's size, the tile of every cell (row 0 at the top) and the cells the track passes
/// through in order, as row-major indices (row × width + column).
/// </summary>
public sealed class WaybuilderLevelInfo
{
    public int width = 6;
    public int height = 6;
    public int difficulty;
    public bool isClosed;
    public int[] turnIndicesOrder = [];
    public ElementType[][] tileMap = [];

    public int ItemCount => width * height;

    public int Difficulty => difficulty;

    public ElementType TypeAt(int row, int column) =>
        row < tileMap.Length && column < tileMap[row].Length ? tileMap[row][column] : ElementType.Empty;
}
