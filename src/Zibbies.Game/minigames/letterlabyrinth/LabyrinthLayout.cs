using System.Numerics;

namespace Zibbies.Game.Minigames.LetterLabyrinth;

/// <summary>The authored maze: its walls, where the characters start, where tokens and power-ups lie, and where it sits in the world.</summary>
public static class LabyrinthLayout
{
    public const float CellSize = 0.95f;

    public static IReadOnlyList<string> Rows { get; } =
    [
        "###############",
        "#.....#.......#",
        "#.###.#.#####.#",
        "#.#.........#.#",
        "#.#.###.###.#.#",
        "#.....#.#.....#",
        "###.#.#.#.#.###",
        "#...#.....#...#",
        "###############",
    ];

    public static readonly LabyrinthCell PetStart = new(1, 1);

    public static readonly LabyrinthCell PirateStart = new(7, 5);

    /// <summary>More places than the longest word has letters, so a level can scatter its tokens differently each time.</summary>
    public static IReadOnlyList<LabyrinthCell> TokenCells { get; } =
        [new(5, 1), new(13, 1), new(3, 3), new(11, 3), new(1, 5), new(13, 5), new(7, 7), new(3, 7), new(9, 1)];

    public static IReadOnlyList<(LabyrinthPowerUpKind Kind, LabyrinthCell Cell)> PowerUpCells { get; } =
    [
        (LabyrinthPowerUpKind.SpeedPowerUp, new(7, 1)),
        (LabyrinthPowerUpKind.FreezeEnemy, new(1, 7)),
        (LabyrinthPowerUpKind.MagnetPowerUp, new(13, 7)),
        (LabyrinthPowerUpKind.ShieldPlayer, new(7, 3)),
    ];

    public static readonly Vector2 Centre = new(0f, -0.2f);

    public static int Columns => Rows[0].Length;

    public static int RowCount => Rows.Count;

    private static Vector2 TopLeft => Centre + new Vector2(-(Columns - 1) * 0.5f * CellSize, (RowCount - 1) * 0.5f * CellSize);

    /// <summary>Grid coordinates (y down, in cells) to the world (y up).</summary>
    public static Vector2 ToWorld(Vector2 grid) => TopLeft + new Vector2(grid.X * CellSize, -grid.Y * CellSize);

    public static Vector2 ToGrid(Vector2 world)
    {
        var offset = (world - TopLeft) / CellSize;
        return new Vector2(offset.X, -offset.Y);
    }
}
