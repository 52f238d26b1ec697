using System.Text.Json;
using Zibbies.Engine.Assets;

namespace Zibbies.Game.Tracing;

/// <summary>
/// The figures children trace — digits and letters of both alphabets — read from the content's tracing file. A
/// figure made of other figures (a digraph) lists them as parts, laid side by side.
/// </summary>
public sealed class TraceFigureLibrary
{
    public const string FilePath = "tracing/figures.json";

    /// <summary>Room between the parts of a figure, in letter heights.</summary>
    public const float PartGap = 0.28f;

    private readonly Dictionary<string, TraceFigureData> figures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string[]> sets = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, TraceFigureData> Figures => figures;

    public IReadOnlyDictionary<string, string[]> Sets => sets;

    public static TraceFigureLibrary Read(ContentLibrary content) => Parse(content.ReadText(FilePath));

    public static TraceFigureLibrary Parse(string json)
    {
        var library = new TraceFigureLibrary();
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        var composed = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var entry in root.GetProperty("figures").EnumerateObject())
        {
            if (entry.Value.TryGetProperty("parts", out var parts))
            {
                composed[entry.Name] = [.. parts.EnumerateArray().Select(p => p.GetString() ?? "")];
                continue;
            }
            var strokes = entry.Value.TryGetProperty("strokes", out var list) ? list.EnumerateArray().Select(s => s.GetString() ?? "").ToArray() : [];
            var width = entry.Value.TryGetProperty("width", out var w) ? w.GetSingle() : 0f;
            library.figures[entry.Name] = new TraceFigureData(entry.Name, width, strokes);
        }
        foreach (var (name, parts) in composed) library.figures[name] = library.Compose(name, parts);
        if (root.TryGetProperty("sets", out var setList))
        {
            foreach (var set in setList.EnumerateObject()) library.sets[set.Name] = [.. set.Value.EnumerateArray().Select(v => v.GetString() ?? "")];
        }
        return library;
    }

    public bool TryGet(string name, out TraceFigureData figure) => figures.TryGetValue(name, out figure!);

    /// <summary>A figure of other figures side by side (a digraph, or a row of digits for the demo).</summary>
    public TraceFigureData Compose(string name, IReadOnlyList<string> parts)
    {
        var strokes = new List<string>();
        var x = 0f;
        foreach (var part in parts)
        {
            if (!figures.TryGetValue(part, out var figure)) continue;
            strokes.AddRange(figure.Strokes.Select(s => TracePath.Shift(s, x)));
            x += figure.Width + PartGap;
        }
        return new TraceFigureData(name, Math.Max(0f, x - PartGap), strokes);
    }
}
