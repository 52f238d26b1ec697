using System.Diagnostics;

namespace Zibbies.Engine.Diagnostics;

/// <summary>
/// Moments worth timing from process start (first frame, menu ready), marked by the game once each and
/// printed by the host's statistics.
/// </summary>
public sealed class Milestones
{
    private readonly List<(string Name, double Milliseconds)> marks = [];

    public IReadOnlyList<(string Name, double Milliseconds)> All => marks;

    public void Mark(string name)
    {
        if (marks.Exists(m => m.Name == name)) return;
        using var process = Process.GetCurrentProcess();
        marks.Add((name, (DateTime.Now - process.StartTime).TotalMilliseconds));
    }
}
