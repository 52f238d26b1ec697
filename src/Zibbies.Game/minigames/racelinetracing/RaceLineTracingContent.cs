/*
 * Checks that the number race has the content it plays with: enough digit figures, names that
 * parse as whole numbers, their spoken clips and both pen pictures. A figure file that cannot be
 * read ends the check after one report, while the later steps all run, so one pass can report
 * several problems.
 */
using System.Globalization;
using System.Text.Json;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Tracing;

namespace Zibbies.Game.Minigames.RaceLineTracing;

/// <summary>
/// What the race needs from the content: enough digit figures for the longest page (no number twice on a page),
/// each a number that is spoken, and the two pens.
/// </summary>
public sealed class RaceLineTracingContent : IContentCheck
{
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
            lint.ReportError(Source, "the race cannot read its numbers: " + e.Message);
            return;
        }
        // A missing set counts as empty, so it is reported below as having 0 numbers.
        var digits = library.Sets.TryGetValue(RaceLineTracingScene.DigitSet, out var set) ? set : [];
        // Each heat takes a number off its page's list, so with five digits a sixth heat would
        // find none and the page could not finish.
        if (digits.Length < RaceLineTracingDifficulty.MostHeats)
        {
            lint.ReportError(Source, $"a race page runs up to {RaceLineTracingDifficulty.MostHeats} heats, each with its own number, but the set '{RaceLineTracingScene.DigitSet}' has {digits.Length}");
        }
        foreach (var digit in digits.Where(d => !int.TryParse(d, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)))
        {
            lint.ReportError(Source, $"the race's number '{digit}' is not a number and cannot be spoken");
        }
        // Names that do not parse were reported above, so they are left out here.
        lint.RequireSpokenKeys(CatalogueLoader.NumbersTable, digits.Where(d => int.TryParse(d, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)));
        lint.RequirePicture(RaceLineTracingScene.Name, "the child's pen", RaceLineTracingScene.PlayerPenPath);
        lint.RequirePicture(RaceLineTracingScene.Name, "the opponent's pen", RaceLineTracingScene.EnemyPenPath);
    }
}
