using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Zibbies.Host.Raylib.Diagnostics;

/// <summary>
/// Where the game thread's time went within one frame, for the slow frames <c>--stats</c> lists: each mark
/// closes the phase since the previous one, and work nested inside a phase (a picture's first upload during
/// drawing) can be added under a name of its own.
/// </summary>
internal static class FramePhases
{
    private static readonly List<(string Name, double Ms)> phases = [];
    private static readonly Dictionary<string, double> nested = new(StringComparer.Ordinal);
    private static long last;

    public static void Begin()
    {
        phases.Clear();
        nested.Clear();
        last = Stopwatch.GetTimestamp();
    }

    public static void Mark(string name)
    {
        var now = Stopwatch.GetTimestamp();
        phases.Add((name, Stopwatch.GetElapsedTime(last, now).TotalMilliseconds));
        last = now;
    }

    public static void AddNested(string name, double ms) => nested[name] = nested.GetValueOrDefault(name) + ms;

    public static string Describe()
    {
        var inv = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        foreach (var (name, ms) in phases)
        {
            if (ms >= 1) text.Append(inv, $" {name} {ms:F0}");
        }
        foreach (var (name, ms) in nested)
        {
            if (ms >= 1) text.Append(inv, $" ({name} {ms:F0})");
        }
        return text.ToString();
    }
}
