/*
 * Builds a small content folder on disk, runs the content lint with the checks of one game module,
 * and looks for one exact message per case. The content is incomplete on purpose, so a run reports
 * many errors and each case picks out its own. The folder is created by the first write and
 * removed on disposal.
 */
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Minigames.MathMemory;
using Zibbies.Game.Minigames.Memory;

namespace Zibbies.Tests.Game.Minigames;

/// <summary>Each game's own content checks speak up, in the lint's words, when the content lacks what the game loads.</summary>
public sealed class GameContentChecksTests : IDisposable
{
    /// <summary>
    /// A new GUID gives each test instance its own folder, so cases cannot see each other's files.
    /// </summary>
    private readonly string top = Path.Combine(Path.GetTempPath(), "zibbies-game-lint-" + Guid.NewGuid().ToString("N"));

    private string Root => Path.Combine(top, "content");

    public void Dispose()
    {
        // The folder exists only once something has been written, and deleting a missing one would
        // throw.
        if (Directory.Exists(top)) Directory.Delete(top, recursive: true);
    }

    /// <summary>
    /// The plant message comes from the two plants written below, against the 8 needed; the picture
    /// and sound messages come from files that are not written at all.
    /// </summary>
    [Theory]
    [InlineData("Memory", "content/catalogue/games.json: error: the card back of the scene 'Memory' has no picture (content/pictures/memory/CardBack.png is missing)")]
    [InlineData("Memory", "content/catalogue/games.json: error: the tree of the scene 'Memory' has no picture (content/pictures/objects/Tree.png is missing)")]
    [InlineData("Memory", "content/catalogue/games.json: error: the sound 'pair_found' of the scene 'Memory' is missing (content/audio/sfx/pair_found.ogg)")]
    [InlineData("Memory", "content/catalogue/items.json: error: the scene 'Memory' draws 8 pictures of the kind Plant for its biggest table, but there are only 2")]
    [InlineData("MathMemory", "content/catalogue/games.json: error: the card back of the scene 'MathMemory' has no picture (content/pictures/memory/MathCardBack.png is missing)")]
    [InlineData("MathMemory", "content/localization/voice.hr.json: error: 'is' has no Croatian text")]
    [InlineData("MathMemory", "content/localization/voice.en.json: error: English clip of 'voice/plus' is missing (content/voice/en/voice/plus.ogg)")]
    public void A_game_reports_what_it_loads_and_the_content_lacks(string scene, string expected)
    {
        Write("catalogue/items.json", ItemsWithTwoPlants());
        // The English text for 'is' exists and no Croatian file is written, which leads to the
        // message about the missing Croatian text.
        Write("localization/voice.en.json", """{ "is": "is" }""");
        var checks = scene == MemoryScene.Name ? new MemoryModule().ContentChecks : new MathMemoryModule().ContentChecks;

        var errors = ContentLint.Check(Root, [], allowUnbuiltGames: true, checks).Errors;

        Assert.Contains(expected, errors);
    }

    /// <summary>Plenty of animals and objects, but only two plants.</summary>
    private static string ItemsWithTwoPlants()
    {
        // In a raw string with two dollar signs only doubled braces insert a value, so the single
        // ones stay as JSON. The three groups give 10 + 10 + 2 = 22 items.
        var items = Enumerable.Range(0, 10).Select(i => $$"""{ "id": "A{{i}}", "kind": "Animal", "subtype": "Land", "picture": "p.png" }""")
            .Concat(Enumerable.Range(0, 10).Select(i => $$"""{ "id": "O{{i}}", "kind": "Object", "subtype": "Misc", "picture": "p.png" }"""))
            .Concat(Enumerable.Range(0, 2).Select(i => $$"""{ "id": "P{{i}}", "kind": "Plant", "subtype": "Flower", "picture": "p.png" }"""));
        return "[" + string.Join(",", items) + "]";
    }

    /// <summary>
    /// Creates the folders on the way to the file, so callers can name a path of any depth below
    /// the content root.
    /// </summary>
    private void Write(string relative, string text)
    {
        var path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
