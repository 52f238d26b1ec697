/*
 * Loads named tracing figures from a JSON file once, at construction, and afterwards only looks
 * them up. Entries with strokes go through StrokePath into point lists; entries with parts wait
 * until those are loaded, then are joined side by side. Named sets keep only figure names, which a
 * caller turns into figures through Get.
 */
using System.Text.Json;

namespace Zibbies.WorksheetTool.Figures;

/// <summary>The tracing figures of content/tracing/figures.json, with figures made of parts laid side by side.</summary>
public sealed class FigureLibrary
{
    /// <summary>
    /// Space between neighbouring parts, in the same units as the figures' widths.
    /// </summary>
    public const double PartGap = 0.28;

    private readonly Dictionary<string, Figure> figures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string[]> sets = new(StringComparer.Ordinal);

    public FigureLibrary(string file)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(file));
        var root = document.RootElement;
        var pending = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var entry in root.GetProperty("figures").EnumerateObject())
        {
            if (entry.Value.TryGetProperty("parts", out var parts))
            {
                pending[entry.Name] = parts.EnumerateArray().Select(p => p.GetString()!).ToArray();
                continue;
            }
            var strokes = entry.Value.GetProperty("strokes").EnumerateArray().Select(s => (IReadOnlyList<(double, double)>)StrokePath.Flatten(s.GetString()!)).ToList();
            figures[entry.Name] = new Figure(entry.Name, entry.Value.GetProperty("width").GetDouble(), strokes);
        }
        // Runs after the loop because a part may stand later in the file than the figure using it.
        // A part that is itself made of parts is found only if it has already been combined.
        foreach (var (name, parts) in pending) figures[name] = Combine(name, parts.Select(Get).ToArray());
        foreach (var set in root.GetProperty("sets").EnumerateObject()) sets[set.Name] = set.Value.EnumerateArray().Select(v => v.GetString()!).ToArray();
    }

    public Figure Get(string name) => figures.TryGetValue(name, out var figure) ? figure : throw new KeyNotFoundException($"No tracing figure '{name}'.");

    public IReadOnlyList<string> Set(string name) => sets[name];

    private static Figure Combine(string name, Figure[] parts)
    {
        var strokes = new List<IReadOnlyList<(double X, double Y)>>();
        var x = 0.0;
        foreach (var part in parts)
        {
            var shift = x;
            strokes.AddRange(part.Strokes.Select(s => (IReadOnlyList<(double X, double Y)>)s.Select(p => (p.X + shift, p.Y)).ToList()));
            x += part.Width + PartGap;
        }
        // The last part also added a gap, taken off here: widths 0.5 and 0.6 give 0.5 + 0.28 + 0.6
        // = 1.38.
        return new Figure(name, x - PartGap, strokes);
    }
}
