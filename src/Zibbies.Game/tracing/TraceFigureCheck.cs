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

    /// <summary>A stroke may stick out this far, in letter heights, where the pen's width hides it.</summary>
    private const float BoxTolerance = 0.02f;

    /// <summary>Figures stand side by side on a line and in digraphs, so none may reach past its own box.</summary>
    private static bool ReachesOutside(TraceFigureData figure) =>
        figure.Strokes.SelectMany(TracePath.Parse).Any(p => Enumerable.Range(0, 17).Any(k => Outside(PointOf(p, k / 16f).X, figure.Width)));

    /// <summary>A point of a piece: a line's control points are its ends, so one formula serves lines and curves.</summary>
    private static System.Numerics.Vector2 PointOf(TracePath.Piece piece, float t)
    {
        var u = 1f - t;
        return u * u * u * piece.Start + 3f * u * u * t * piece.StartTangent + 3f * u * t * t * piece.EndTangent + t * t * t * piece.End;
    }

    private static bool Outside(float x, float width) => x < -BoxTolerance || x > width + BoxTolerance;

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
            if (ReachesOutside(figure)) lint.ReportError(Source, $"figure '{figure.Name}' reaches outside its box (x from 0 to {figure.Width}); it would run into the figure beside it");
        }
        foreach (var set in RequiredSets.Where(s => !library.Sets.ContainsKey(s))) lint.ReportError(Source, $"the set '{set}' is missing");
        foreach (var (set, names) in library.Sets)
        {
            foreach (var name in names.Where(n => !library.TryGet(n, out _))) lint.ReportError(Source, $"the set '{set}' names '{name}', which has no figure");
        }
    }
}
