/*
 * Runs ContentLint over the shipped content and over a deliberately incomplete folder, and
 * compares the messages it gives. For the shipped content, the tests vary which scenes count as
 * registered and whether unbuilt games are allowed, which decides if such a game becomes a note or
 * an error. For the incomplete folder, BrokenContent writes three items with different gaps, and
 * the test looks for one message per gap. The folder lives only as long as the using variable in
 * that test.
 */
using Zibbies.Engine.Assets;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Tests.Game.Data;

public class ContentLintTests
{
    private static string ContentRoot => Zibbies.Desktop.ContentFolder.Find() ?? throw new InvalidOperationException("No content folder found.");

    [Fact]
    public void The_shipped_content_has_no_errors_while_the_games_are_being_built()
    {
        // No scene is registered here, so each game that needs one counts as unbuilt. With
        // allowUnbuiltGames set, those findings go to Notes and Errors must stay empty.
        var report = ContentLint.Check(ContentRoot, [], allowUnbuiltGames: true);
        Assert.Empty(report.Errors);
        Assert.Contains(report.Notes, n => n == "content/catalogue/games.json: info: game 'Memory' is coming soon (its scene 'Memory' is not built yet)");
    }

    [Fact]
    public void Unbuilt_games_are_errors_unless_allowed_and_built_ones_pass()
    {
        // The second argument lists the registered scenes, so Memory passes while Sort, which is
        // not listed, is reported.
        var errors = ContentLint.Run(ContentRoot, ["Memory"]);
        Assert.Contains("content/catalogue/games.json: error: game 'Sort' uses the scene 'Sort', which is not registered", errors);
        Assert.DoesNotContain(errors, e => e.Contains("game 'Memory'", StringComparison.Ordinal));
        // Nothing else is wrong: one error per game still to be built (35 more mini-games and 5 playroom games).
        Assert.Equal(40, errors.Count);
    }

    [Fact]
    public void Gaps_in_a_broken_content_folder_are_reported_like_a_compiler()
    {
        using var folder = new BrokenContent(ContentRoot);
        // Only particular messages are checked, not their number, because this folder also lacks
        // other content such as the games catalogue.
        var errors = ContentLint.Run(folder.Root, []);
        Assert.Contains("content/catalogue/items.json: error: item 'Dog' has no Croatian name", errors);
        Assert.Contains("content/catalogue/items.json: error: item 'Rock' has a picture that is not a PNG (content/pictures/Rock.png)", errors);
        Assert.Contains("content/catalogue/items.json: error: item 'Ghost' has no picture (content/pictures/Ghost.png is missing)", errors);
        Assert.Contains("content/catalogue/items.json: error: Croatian voice clip of item 'Dog' is missing (content/voice/hr/items/Dog.ogg)", errors);
        // Only the start is compared, which leaves the decoder's reason after the colon free to
        // change.
        Assert.Contains(errors, e => e.StartsWith("content/voice/en/items/Rock.ogg: error: English voice clip of item 'Rock' does not decode:", StringComparison.Ordinal));
        // Dog has its English name and clip, so this guards against the check reporting a gap in
        // the wrong language.
        Assert.DoesNotContain(errors, e => e.Contains("item 'Dog' has no English", StringComparison.Ordinal));
    }

    /// <summary>A throw-away content folder with one good word, one broken word and one word without a picture.</summary>
    private sealed class BrokenContent : IDisposable
    {
        private readonly string top = Path.Combine(Path.GetTempPath(), "zibbies-lint-" + Guid.NewGuid().ToString("N"));

        /// <summary>
        /// Root has to be set first because Write and Copy build their paths from it. Dog has a
        /// real picture and English clip but no Croatian name or clip, Rock has plain text in place
        /// of its picture and English clip, and Ghost has both names but no picture.
        /// </summary>
        public BrokenContent(string realRoot)
        {
            Root = Path.Combine(top, "content");
            Write("catalogue/items.json", """
                [
                  { "id": "Dog", "kind": "Animal", "subtype": "Land", "picture": "pictures/Dog.png" },
                  { "id": "Rock", "kind": "Object", "subtype": "Misc", "picture": "pictures/Rock.png" },
                  { "id": "Ghost", "kind": "Object", "subtype": "Misc", "picture": "pictures/Ghost.png" }
                ]
                """);
            Write("localization/items.en.json", """{ "Dog": "dog", "Rock": "rock", "Ghost": "ghost" }""");
            Write("localization/items.hr.json", """{ "Rock": "kamen", "Ghost": "duh" }""");
            // The picture moves out of its 'animals' folder to match the shorter path in the
            // catalogue written above.
            Copy(realRoot, "pictures/animals/Dog.png", "pictures/Dog.png");
            Write("pictures/Rock.png", "not a picture");
            Copy(realRoot, "voice/en/items/Dog.ogg", "voice/en/items/Dog.ogg");
            Write("voice/en/items/Rock.ogg", "not a sound");
        }

        public string Root { get; }

        /// <summary>
        /// Deletes the unique top folder, not just Root inside it, so no empty parent is left
        /// behind.
        /// </summary>
        public void Dispose() => Directory.Delete(top, recursive: true);

        private void Write(string relative, string text)
        {
            var path = Path.Combine(Root, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }

        private void Copy(string realRoot, string from, string to)
        {
            var path = Path.Combine(Root, to);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.Copy(Path.Combine(realRoot, from), path);
        }
    }
}
