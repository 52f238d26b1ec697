/*
 * Runs the content check with the counting game's own rules and looks for the exact error lines.
 * Two tests work on a temporary content folder that lacks what the rules ask for, and Dispose
 * removes it afterwards. The second test also checks the real content folder, found by
 * ContentRoot, and expects no errors.
 */
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Minigames.CountingFeeding;

namespace Zibbies.Tests.Game.Minigames.CountingFeeding;

/// <summary>The content check speaks up when a meadow is short of bird places or a counted number has no voice.</summary>
public sealed class CountingContentTests : IDisposable
{
    /// <summary>
    /// The unique parent folder keeps test instances apart, and Dispose deletes that parent, not
    /// just the content folder in it.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "zibbies-counting-lint-" + Guid.NewGuid().ToString("N"), "content");

    public void Dispose()
    {
        var top = Path.GetDirectoryName(root)!;
        if (Directory.Exists(top)) Directory.Delete(top, recursive: true);
    }

    /// <summary>
    /// Seven places fall one short of the 8 birds a level can ask for; eight are just enough.
    /// </summary>
    [Theory]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void A_meadow_needs_a_place_for_the_most_birds_a_level_can_ask_for(int places, bool reported)
    {
        const string error = "content/catalogue/games.json: error: the scene 'CountingFeeding' has 7 bird places, but a level can ask for 8 birds";
        var errors = ContentLint.Check(root, [], allowUnbuiltGames: true, [new CountingContent(places)]).Errors;
        Assert.Equal(reported, errors.Contains(error));
        // Bites only when nothing should be reported: then no wording about bird places may appear
        // at all.
        Assert.DoesNotContain(errors, e => e.Contains("bird places", StringComparison.Ordinal) && !reported);
    }

    [Fact]
    public void Every_counted_number_must_be_spoken_and_the_shipped_content_has_all_it_needs()
    {
        Directory.CreateDirectory(Path.Combine(root, "localization"));
        // Only an English "one" is written, so '8' is among the numbers without a Croatian text.
        File.WriteAllText(Path.Combine(root, "localization", "numbers.en.json"), """{ "1": "one" }""");
        var errors = ContentLint.Check(root, [], allowUnbuiltGames: true, [new CountingContent(8)]).Errors;
        Assert.Contains("content/localization/numbers.hr.json: error: '8' has no Croatian text", errors);

        var shipped = ContentLint.Check(ContentRoot(), [], allowUnbuiltGames: true, new CountingFeedingModule().ContentChecks).Errors;
        Assert.Empty(shipped);
    }

    private static string ContentRoot()
    {
        // Climbs from the test binaries towards the drive root; the marker file tells the real
        // folder from others called content.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "content.marker"))) return candidate;
        }
        throw new DirectoryNotFoundException("content folder not found");
    }
}
