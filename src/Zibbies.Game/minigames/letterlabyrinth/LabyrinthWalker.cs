using System.Numerics;

namespace Zibbies.Game.Minigames.LetterLabyrinth;

/// <summary>
/// A character walking the maze from cell centre to cell centre toward its destination, like a path-finding agent
/// with a speed and a stop flag; it only turns at cell centres, so it stays inside the corridors.
/// </summary>
public sealed class LabyrinthWalker
{
    public Vector2 Position;
    public float Speed;
    public bool IsStopped = true;
    public LabyrinthCell Destination;

    private LabyrinthCell nextCell;

    public LabyrinthWalker(LabyrinthCell start, float speed)
    {
        Position = start.Centre;
        Destination = start;
        nextCell = start;
        Speed = speed;
    }

    public LabyrinthCell Cell => LabyrinthCell.Nearest(Position);

    /// <summary>Stopping leaves the walker where it is: a lifted finger stops the pet at once, even between cells.</summary>
    public void Step(LabyrinthMaze maze, float deltaTime)
    {
        if (IsStopped || Speed <= 0f) return;
        var travel = Speed * deltaTime;
        while (travel > 0f)
        {
            if (Vector2.DistanceSquared(Position, nextCell.Centre) < 1e-8f)
            {
                Position = nextCell.Centre;
                var step = maze.NextStep(nextCell, Destination);
                if (step == nextCell) return;
                nextCell = step;
            }
            var toward = nextCell.Centre - Position;
            var distance = toward.Length();
            if (distance <= travel)
            {
                Position = nextCell.Centre;
                travel -= distance;
            }
            else
            {
                Position += toward / distance * travel;
                travel = 0f;
            }
        }
    }

    /// <summary>Puts the walker on a cell, as at the start of a level.</summary>
    public void Place(LabyrinthCell cell)
    {
        Position = cell.Centre;
        nextCell = cell;
        Destination = cell;
    }
}
