namespace Zibbies.Game.Minigames.LetterLabyrinth;

/// <summary>
/// The maze as a grid of floor and wall cells. Both characters find their way on it with a breadth-first search,
/// so a walker never cuts through a wall and the pirate always takes a shortest way to the pet.
/// </summary>
public sealed class LabyrinthMaze
{
    private readonly bool[,] walls;
    private readonly int[] parents;
    private readonly Queue<int> frontier = new();

    public int Width { get; }

    public int Height { get; }

    /// <summary>Rows from the top; '#' is a wall, any other character is floor.</summary>
    public LabyrinthMaze(IReadOnlyList<string> rows)
    {
        Height = rows.Count;
        Width = rows.Count == 0 ? 0 : rows.Max(r => r.Length);
        walls = new bool[Width, Height];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++) walls[x, y] = x >= rows[y].Length || rows[y][x] == '#';
        }
        // Allocated once so a search every frame costs no garbage.
        parents = new int[Width * Height];
    }

    public bool IsFloor(LabyrinthCell cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < Width && cell.Y < Height && !walls[cell.X, cell.Y];

    /// <summary>The floor cell next to <paramref name="from"/> on a shortest way to <paramref name="to"/>; <paramref name="from"/> itself when there or cut off.</summary>
    public LabyrinthCell NextStep(LabyrinthCell from, LabyrinthCell to)
    {
        if (from == to || !IsFloor(from) || !IsFloor(to)) return from;
        Array.Fill(parents, -1);
        frontier.Clear();
        // Searching from the goal makes the parent of every reached cell its next step toward the goal.
        var goal = Index(to);
        parents[goal] = goal;
        frontier.Enqueue(goal);
        var start = Index(from);
        while (frontier.Count > 0)
        {
            var current = frontier.Dequeue();
            if (current == start) return Cell(parents[current]);
            var cx = current % Width;
            var cy = current / Width;
            Visit(cx + 1, cy, current);
            Visit(cx - 1, cy, current);
            Visit(cx, cy + 1, current);
            Visit(cx, cy - 1, current);
        }
        return from;
    }

    private void Visit(int x, int y, int parent)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height || walls[x, y]) return;
        var index = y * Width + x;
        if (parents[index] >= 0) return;
        parents[index] = parent;
        frontier.Enqueue(index);
    }

    private int Index(LabyrinthCell cell) => cell.Y * Width + cell.X;

    private LabyrinthCell Cell(int index) => new(index % Width, index / Width);
}
