using System.Numerics;

namespace Zibbies.Game.Minigames.LetterLabyrinth;

/// <summary>A cell of the maze grid, x to the right and y downward as the rows are written.</summary>
public readonly record struct LabyrinthCell(int X, int Y)
{
    public Vector2 Centre => new(X, Y);

    public static LabyrinthCell Nearest(Vector2 position) => new((int)MathF.Round(position.X), (int)MathF.Round(position.Y));
}
