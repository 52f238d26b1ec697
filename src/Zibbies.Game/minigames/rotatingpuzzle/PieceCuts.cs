namespace Zibbies.Game.Minigames.RotatingPuzzle;

/// <summary>
/// How each level's picture is cut: columns by rows of tiles. The first pictures are cut in four, later ones in
/// six and the last, which only the oldest and quickest reach, in nine.
/// </summary>
public static class PieceCuts
{
    public static readonly (int Columns, int Rows)[] Levels = [(2, 2), (2, 2), (3, 2), (3, 2), (3, 3)];

    public static int MostPieces => Levels.Max(cut => cut.Columns * cut.Rows);
}
