/*
 * Runs the content lint over a nearly empty content folder in the temp directory and looks for one
 * exact error line per case. The scene name picks which race module supplies its checks to
 * ContentLint.Check, and the expected text pins down file, wording and path. xUnit builds a new
 * instance for each case, so each gets its own folder, which Dispose removes afterwards.
 */
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Minigames.PoolRace;
using Zibbies.Game.Minigames.StreetRace;

namespace Zibbies.Tests.Game.Minigames.StreetRace;

/// <summary>Both races speak up, in the lint's words, when the content lacks what they load.</summary>
public sealed class RaceContentChecksTests : IDisposable
{
    private readonly string top = Path.Combine(Path.GetTempPath(), "zibbies-race-lint-" + Guid.NewGuid().ToString("N"));

    private string Root => Path.Combine(top, "content");

    public void Dispose()
    {
        // Directory.Delete throws on a missing path, so a test that failed before its first Write
        // must not reach it.
        if (Directory.Exists(top)) Directory.Delete(top, recursive: true);
    }

    [Theory]
    [InlineData("StreetRace", "content/catalogue/games.json: error: a picture of the scene 'StreetRace' has no picture (content/pictures/objects/Balloon.png is missing)")]
    [InlineData("StreetRace", "content/catalogue/games.json: error: the sound 'pair_failed' of the scene 'StreetRace' is missing (content/audio/sfx/pair_failed.ogg)")]
    [InlineData("StreetRace", "content/localization/voice.hr.json: error: 'plus' has no Croatian text")]
    [InlineData("PoolRace", "content/localization/voice.en.json: error: English clip of 'voice/PoolRace.how_many_fingers' is missing (content/voice/en/voice/PoolRace.how_many_fingers.ogg)")]
    [InlineData("PoolRace", "content/localization/voice.hr.json: error: 'PoolRace.how_many_fingers' has no Croatian text")]
    public void A_race_reports_what_it_loads_and_the_content_lacks(string scene, string expected)
    {
        // Only English text is written: there is no Croatian file, clip, sound or picture, so each
        // expected line has its cause.
        Write("localization/voice.en.json", """{ "plus": "plus", "is": "is", "PoolRace.how_many_fingers": "How many fingers?" }""");
        var checks = scene == StreetRaceScene.Name ? new StreetRaceModule().ContentChecks : new PoolRaceModule().ContentChecks;

        var errors = ContentLint.Check(Root, [], allowUnbuiltGames: true, checks).Errors;

        // Looks for one line instead of comparing the list, since the same input yields several:
        // StreetRace alone has three cases here.
        Assert.Contains(expected, errors);
    }

    private void Write(string relative, string text)
    {
        var path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
