using System.Text.Json;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Tracing;

/// <summary>
/// The tracing figures are sound: the file reads, every figure has strokes a pen can follow, and the digit and
/// letter sets name only figures that exist. Each figure's picture is painted from its strokes and the pen's
/// stamp is the painter's own, so strokes are all a figure needs.
/// </summary>
public sealed class TraceFigureCheck : IContentCheck
{
    public static readonly string[] RequiredSets = ["digits", "letters.en", "letters.hr", "small.en", "small.hr"];

    public void Check(ContentLint lint)
    {
        const string Source = TraceFigureLibrary.FilePath;
        TraceFigureLibrary library;
        try
        {
            library = TraceFigureLibrary.Read(lint.Content);
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException or KeyNotFoundException)
        {
            lint.ReportError(Source, "the tracing figures cannot be read: " + e.Message);
            return;
        }
        foreach (var figure in library.Figures.Values)
        {
            if (figure.Strokes.Count == 0) lint.ReportError(Source, $"figure '{figure.Name}' has no strokes");
            else if (figure.Width <= 0f) lint.ReportError(Source, $"figure '{figure.Name}' has no width");
            foreach (var stroke in figure.Strokes.Where(s => TracePath.Parse(s).Count == 0))
            {
                lint.ReportError(Source, $"figure '{figure.Name}' has a stroke the pen cannot follow: \"{stroke}\"");
            }
        }
        foreach (var set in RequiredSets.Where(s => !library.Sets.ContainsKey(s))) lint.ReportError(Source, $"the set '{set}' is missing");
        foreach (var (set, names) in library.Sets)
        {
            foreach (var name in names.Where(n => !library.TryGet(n, out _))) lint.ReportError(Source, $"the set '{set}' names '{name}', which has no figure");
        }
    }
}
