/*
 * Writes a broken figures.json into a temporary content folder, runs ContentLint over it with
 * TraceFigureCheck as the one check handed in, and looks for the expected message among the
 * errors. The folder is deleted after each case.
 */
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Tracing;

namespace Zibbies.Tests.Game.Tracing;

public sealed class TraceFigureCheckTests : IDisposable
{
    /// <summary>
    /// A fresh GUID for each instance keeps cases and parallel runs out of one another's folders.
    /// Nothing is created here, which is why Dispose first asks whether the folder exists.
    /// </summary>
    private readonly string top = Path.Combine(Path.GetTempPath(), "zibbies-trace-lint-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(top)) Directory.Delete(top, recursive: true);
    }

    /// <summary>
    /// Each row is wrong in a way of its own. The set small.en on its own makes small.hr required,
    /// a bar starting at x = -0.1 lies left of the box, and JSON that breaks off must come back as
    /// an error and not as an exception.
    /// </summary>
    [Theory]
    [InlineData("""{ "figures": { "1": { "width": 0.5, "strokes": [] } }, "sets": { "digits": ["1"], "letters.en": [], "letters.hr": [] } }""", "figure '1' has no strokes")]
    [InlineData("""{ "figures": { "1": { "width": 0.5, "strokes": ["M 0 0 Q 1 1"] } }, "sets": { "digits": ["1"], "letters.en": [], "letters.hr": [] } }""", "a stroke the pen cannot follow")]
    [InlineData("""{ "figures": { "1": { "width": 0.5, "strokes": ["M 0 0 L 0 1"] } }, "sets": { "digits": ["1", "2"], "letters.en": [], "letters.hr": [] } }""", "the set 'digits' names '2', which has no figure")]
    [InlineData("""{ "figures": { "1": { "width": 0.5, "strokes": ["M 0 0 L 0 1"] } }, "sets": { "digits": ["1"] } }""", "the set 'letters.hr' is missing")]
    [InlineData("""{ "figures": { "1": { "width": 0.5, "strokes": ["M 0 0 L 0 1"] } }, "sets": { "digits": ["1"], "letters.en": [], "letters.hr": [], "small.en": [] } }""", "the set 'small.hr' is missing")]
    [InlineData("""{ "figures": { "1": { "width": 0.5, "strokes": ["M -0.1 0.5 L 0.3 0.5"] } }, "sets": { "digits": ["1"], "letters.en": [], "letters.hr": [] } }""", "figure '1' reaches outside its box")]
    [InlineData("""{ "figures": { "O": { "width": 0.5, "strokes": ["A 0.3 0.5 0.3 0.5 270 -90"] } }, "sets": { "digits": ["O"], "letters.en": [], "letters.hr": [] } }""", "figure 'O' reaches outside its box")]
    [InlineData("""{ "figures": [ """, "cannot be read")]
    public void Broken_figures_are_reported(string json, string expected)
    {
        // The check finds the file by this path below the content folder, and its errors name it
        // relative to that folder.
        var file = Path.Combine(top, "content", "tracing", "figures.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);

        var errors = ContentLint.Check(Path.Combine(top, "content"), [], allowUnbuiltGames: true, [new TraceFigureCheck()]).Errors;

        // One matching error is enough, since a broken file may cause others as well: the row
        // without letters.hr lacks letters.en too.
        Assert.Contains(errors, e => e.Contains("tracing/figures.json", StringComparison.Ordinal) && e.Contains(expected, StringComparison.Ordinal));
    }
}
