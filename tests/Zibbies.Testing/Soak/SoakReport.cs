/*
 * Plain counters and lists that a soak run fills in as it goes, together with a verdict and a
 * one-line summary computed from them whenever they are asked for.
 */
namespace Zibbies.Testing.Soak;

/// <summary>What a soak run found: every error with the seed and frame that reproduce it, and the run's figures.</summary>
public sealed class SoakReport
{
    public int Seed { get; init; }

    public List<string> Failures { get; } = [];

    public List<string> ErrorLines { get; } = [];

    public int Frames { get; set; }

    public int GamesStarted { get; set; }

    public int GamesFinished { get; set; }

    public int Restarts { get; set; }

    public long ManagedBytesAtStart { get; set; }

    public long ManagedBytesAtEnd { get; set; }

    public Dictionary<string, int> FramesPerScene { get; } = [];

    /// <summary>
    /// Only Failures decide the verdict: a run with logged ErrorLines but no failure still passes,
    /// and ToString shows the two counts separately.
    /// </summary>
    public bool Passed => Failures.Count == 0;

    public override string ToString() =>
        $"seed {Seed}: {Frames} frames, {GamesStarted} games started, {GamesFinished} finished, {Restarts} restarts, " +
        $"{Failures.Count} exceptions, {ErrorLines.Count} error lines, managed memory {ManagedBytesAtStart / 1024} KiB → {ManagedBytesAtEnd / 1024} KiB; " +
        "frames per scene: " + string.Join(", ", FramesPerScene.Select(p => $"{p.Key} {p.Value}"));
}
