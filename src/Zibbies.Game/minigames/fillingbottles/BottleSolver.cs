namespace Zibbies.Game.Minigames.FillingBottles;

/// <summary>
/// Finds a shortest way to solve a set of bottles by trying every allowed pour breadth first. Bottles that hold the
/// same layers are interchangeable, so states are remembered with their bottles sorted. The authored puzzles have at
/// most a few thousand states; <see cref="MaxStates"/> only stops a malformed one from running away.
/// </summary>
public static class BottleSolver
{
    public const int MaxStates = 200_000;

    /// <summary>The pours of a shortest solution, none when already solved, null when there is none.</summary>
    public static IReadOnlyList<BottleMove>? Solve(IReadOnlyList<string> bottles)
    {
        var start = bottles.ToArray();
        if (BottleLayers.IsSolved(start)) return [];
        var seen = new HashSet<string> { Key(start) };
        var queue = new Queue<(string[] State, List<BottleMove> Path)>();
        queue.Enqueue((start, []));
        while (queue.Count > 0 && seen.Count < MaxStates)
        {
            var (state, path) = queue.Dequeue();
            for (var from = 0; from < state.Length; from++)
            {
                for (var into = 0; into < state.Length; into++)
                {
                    if (from == into || !BottleLayers.CanPour(state[from], state[into])) continue;
                    var next = (string[])state.Clone();
                    (next[from], next[into]) = BottleLayers.Pour(state[from], state[into]);
                    if (!seen.Add(Key(next))) continue;
                    var nextPath = new List<BottleMove>(path) { new(from, into) };
                    if (BottleLayers.IsSolved(next)) return nextPath;
                    queue.Enqueue((next, nextPath));
                }
            }
        }
        return null;
    }

    public static bool IsSolvable(IReadOnlyList<string> bottles) => Solve(bottles) != null;

    private static string Key(string[] state)
    {
        var sorted = (string[])state.Clone();
        Array.Sort(sorted, StringComparer.Ordinal);
        return string.Join('|', sorted);
    }
}
