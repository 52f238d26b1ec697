/*
 * Writes a tiny content folder with known gaps and expects the lint to name them when given one
 * game's own checks. The folder holds six animals with their English and Croatian names but no
 * sounds or voices. A case looks for one exact message, so a change in its wording or path breaks
 * the test.
 */
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Minigames.Seaworld;
using Zibbies.Game.Minigames.Spelling;

namespace Zibbies.Tests.Game.Minigames.Shared;

/// <summary>The word games' own content checks name, in the lint's words, what a content folder lacks for them.</summary>
public sealed class WordGameContentTests : IDisposable
{
    /// <summary>
    /// A fresh GUID keeps cases and parallel runs out of each other's folders.
    /// </summary>
    private readonly string top = Path.Combine(Path.GetTempPath(), "zibbies-word-lint-" + Guid.NewGuid().ToString("N"));

    private string Root => Path.Combine(top, "content");

    public void Dispose()
    {
        // Deleting a folder that does not exist would throw and cover up the failure that kept it
        // from being written.
        if (Directory.Exists(top)) Directory.Delete(top, recursive: true);
    }

    /// <summary>
    /// Of the Croatian names only "jak" and "vol" have 3 to 4 letters, hence the 2 found for both
    /// games. "fox" is what brings the letter x into the English spelling.
    /// </summary>
    [Theory]
    [InlineData("Spelling", "content/catalogue/games.json: error: the sound 'snap' of the scene 'Spelling' is missing (content/audio/sfx/snap.ogg)")]
    [InlineData("Spelling", "content/catalogue/items.json: error: the scene 'Spelling' needs 3 hr animal names of 3 to 4 letters, but there are only 2")]
    [InlineData("Spelling", "content/localization/letters.en.json: error: the en letter 'x' spelled in the scene 'Spelling' is missing (content/voice/en/letters/name.x.ogg)")]
    [InlineData("Seaworld", "content/catalogue/items.json: error: the scene 'Seaworld' asks up to 5 sea animals, but only 2 have hr names of at most 4 letters")]
    [InlineData("Seaworld", "content/catalogue/games.json: error: the sound 'wrong' of the scene 'Seaworld' is missing (content/audio/sfx/wrong.ogg)")]
    public void A_word_game_reports_what_it_needs_and_the_content_lacks(string scene, string expected)
    {
        // English: five short sea animals and enough words; Croatian: the names are long or two words.
        (string Id, string Subtype, string En, string Hr)[] animals =
        [
            ("A", "Water", "fox", "lisica"), ("B", "Water", "cat", "mačka"), ("C", "Water", "yak", "jak"),
            ("D", "Water", "ox", "vol"), ("E", "Water", "emu", "morski pas"), ("F", "Land", "dog", "nilski konj"),
        ];
        // With two dollar signs only doubled braces are filled in, so the single ones stay as
        // JSON.
        Write("catalogue/items.json", "[" + string.Join(",", animals.Select(a => $$"""{ "id": "{{a.Id}}", "kind": "Animal", "subtype": "{{a.Subtype}}", "picture": "p.png" }""")) + "]");
        Write("localization/items.en.json", "{" + string.Join(",", animals.Select(a => $"\"{a.Id}\": \"{a.En}\"")) + "}");
        Write("localization/items.hr.json", "{" + string.Join(",", animals.Select(a => $"\"{a.Id}\": \"{a.Hr}\"")) + "}");
        var checks = scene == SpellingScene.Name ? new SpellingModule().ContentChecks : new SeaworldModule().ContentChecks;

        var errors = ContentLint.Check(Root, [], allowUnbuiltGames: true, checks).Errors;

        // The bare folder can break other rules too, so the list is searched and not compared as a
        // whole.
        Assert.Contains(expected, errors);
    }

    private void Write(string relative, string text)
    {
        var path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
