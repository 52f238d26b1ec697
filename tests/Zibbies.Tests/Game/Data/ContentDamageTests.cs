/*
 * Builds a tiny content folder with a single item, Dog, breaks one file in it and checks that
 * ContentLint names that file and its fault. The constructor writes the catalogues by hand and
 * copies pictures, sounds and fonts from the real content folder, so that checks on file contents
 * have genuine data to start from. xUnit creates a new instance for each case, so every damage
 * starts from a fresh folder, and Dispose removes it afterwards. Each row of Damages carries a
 * small command that Damage interprets, paired with a piece of the expected message. A separate
 * test runs the same kind of file checks over the whole shipped content.
 */
using Zibbies.Engine.Assets;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Tests.Game.Data;

/// <summary>Damaged files in a content folder are reported by the content check instead of passing or crashing it.</summary>
public sealed class ContentDamageTests : IDisposable
{
    private static string RealRoot => ContentLibrary.FindBesideProgram() ?? throw new InvalidOperationException("No content folder found.");

    /// <summary>
    /// The GUID gives each test instance its own folder, so cases cannot disturb each other's files
    /// or trip over leftovers from an earlier run.
    /// </summary>
    private readonly string top = Path.Combine(Path.GetTempPath(), "zibbies-damage-" + Guid.NewGuid().ToString("N"));

    public ContentDamageTests()
    {
        Write("catalogue/items.json", """[ { "id": "Dog", "kind": "Animal", "subtype": "Land", "picture": "pictures/animals/Dog.png" } ]""");
        Write("catalogue/games.json", """{ "categories": {}, "games": [] }""");
        Write("catalogue/colors.json", """{ "basicColors": [], "mixingColors": [] }""");
        Write("catalogue/sticker-album.json", "{}");
        Write("localization/items.en.json", """{ "Dog": "dog" }""");
        Write("localization/items.hr.json", """{ "Dog": "pas" }""");
        Write("localization/pets.en.json", """{ "pip.stage1": "Pip" }""");
        // The planet picture is chosen by FirstFile, the same call Damage uses to resolve a path
        // ending in '*', so the copied file and the damaged file are the same one.
        foreach (var file in new[] { "pictures/animals/Dog.png", "voice/en/items/Dog.ogg", "voice/hr/items/Dog.ogg", "audio/sfx/click.ogg",
                     "fonts/Andika-Regular.ttf", "fonts/Andika-Bold.ttf", "pictures/planets/" + FirstFile("pictures/planets") })
        {
            Copy(file);
        }
    }

    /// <summary>
    /// The folder name matches the 'content/' at the start of the paths in the expected messages.
    /// </summary>
    private static string Root(string top) => Path.Combine(top, "content");

    private string Root() => Root(top);

    public void Dispose() => Directory.Delete(top, recursive: true);

    /// <summary>
    /// The first string is a command, a relative path and, for 'write', the new text, separated by
    /// spaces. The second is matched with Contains, so it may stop before details such as the rest
    /// of a parser's message.
    /// </summary>
    public static TheoryData<string, string> Damages() => new()
    {
        { "truncate pictures/animals/Dog.png", "content/catalogue/items.json: error: item 'Dog' has a damaged picture (content/pictures/animals/Dog.png: it is cut off" },
        { "garbage pictures/animals/Dog.png", "content/catalogue/items.json: error: item 'Dog' has a picture that is not a PNG" },
        { "truncate pictures/planets/*", "error: the picture is damaged: it is cut off" },
        { "truncate audio/sfx/click.ogg", "content/audio/sfx/click.ogg: error: the sound does not decode: it is cut off" },
        { "garbage audio/sfx/click.ogg", "content/audio/sfx/click.ogg: error: the sound does not decode: it is not an Ogg file" },
        { "truncate voice/hr/items/Dog.ogg", "content/voice/hr/items/Dog.ogg: error: Croatian voice clip of item 'Dog' does not decode: it is cut off" },
        { "truncate fonts/Andika-Regular.ttf", "content/fonts/Andika-Regular.ttf: error: the font is damaged:" },
        { "garbage fonts/Andika-Bold.ttf", "content/fonts/Andika-Bold.ttf: error: the font is damaged: it is not a TrueType or OpenType font" },
        { "delete fonts/Andika-Bold.ttf", "content/fonts/Andika-Bold.ttf: error: the font is missing" },
        { "null catalogue/games.json", "content/catalogue/games.json: error: cannot be read: it holds null at $." },
        { "null catalogue/items.json", "content/catalogue/items.json: error: cannot be read: it holds null at $." },
        { "null catalogue/sticker-album.json", "content/catalogue/sticker-album.json: error: it holds null instead of a catalogue" },
        { "write catalogue/items.json [null]", "content/catalogue/items.json: error: cannot be read: it holds null at $[0]." },
        { "write catalogue/games.json {\"categories\":{},\"games\":null}", "content/catalogue/games.json: error: cannot be read: it holds null at $.games." },
        { "write catalogue/colors.json {\"basicColors\":[{\"name\":\"Red\"}]}", "content/catalogue/colors.json: error: cannot be read: every colour needs a name and a colour." },
        { "write catalogue/items.json [{\"id\":\"Cat\",\"kind\":\"Animal\"}]", "content/catalogue/items.json: error: cannot be read: entry 0 needs an id, a kind and a picture." },
        { "repeat localization/pets.en.json", "content/localization/pets.en.json: error: the key 'pip.stage1' is listed more than once" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_an_error_naming_it(string damage, string expected)
    {
        // The message must be absent before the damage; otherwise the later check would prove
        // nothing. Other errors are allowed here, so the small folder need not satisfy the whole
        // lint.
        Assert.DoesNotContain(ContentLint.Run(Root(), []), e => e.Contains(expected, StringComparison.Ordinal));

        Damage(damage);

        var errors = ContentLint.Run(Root(), []);
        Assert.Contains(errors, e => e.Contains(expected, StringComparison.Ordinal));
        // One fault, one report: a file that is both referenced and found on disk is not reported twice.
        var file = damage.Split(' ')[1];
        // JSON files are left out because a catalogue's path also starts messages about its items,
        // as in the Dog picture errors. A path ending in '*' is a pattern that no message would
        // contain literally.
        if (!file.EndsWith(".json", StringComparison.Ordinal) && !file.EndsWith('*')) Assert.Single(errors, e => e.Contains(file, StringComparison.Ordinal));
    }

    [Fact]
    public void Every_shipped_picture_sound_and_font_passes_the_file_checks()
    {
        var root = RealRoot;
        // A null problem means that the file passed or that its extension has no check. Whatever
        // remains is turned into text with the file path, so a failing Assert.Empty shows which
        // files are bad and why.
        var problems = Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Select(f => (File: f, Problem: Path.GetExtension(f) switch
            {
                ".png" => AssetIntegrityCheck.PictureProblem(f),
                ".ogg" => AssetIntegrityCheck.OggProblem(f),
                ".ttf" or ".otf" => AssetIntegrityCheck.FontProblem(f),
                _ => null,
            }))
            .Where(p => p.Problem != null)
            .Select(p => $"{p.File}: {p.Problem}");
        Assert.Empty(problems);
    }

    private void Damage(string damage)
    {
        // Splitting into at most three parts keeps spaces inside the text of a 'write' command.
        var parts = damage.Split(' ', 3);
        var (how, relative) = (parts[0], parts[1]);
        if (relative.EndsWith('*')) relative = relative[..^1] + FirstFile(relative[..^2]);
        var path = Path.Combine(Root(), relative);
        // A misspelt command matches no case and changes nothing, and the test then fails because
        // the expected error never appears.
        switch (how)
        {
            case "truncate":
                var bytes = File.ReadAllBytes(path);
                // Keeps the first two thirds, so 100 bytes become 66. The file still begins like a
                // valid one, and the check has to notice the missing end.
                File.WriteAllBytes(path, bytes[..(bytes.Length * 2 / 3)]);
                break;
            case "garbage":
                // A fixed pattern starting 0, 131, 11 gives the same bytes on each run and does
                // not begin with a PNG, Ogg or font signature.
                File.WriteAllBytes(path, Enumerable.Range(0, 4096).Select(i => (byte)(i * 131 % 251)).ToArray());
                break;
            case "delete":
                File.Delete(path);
                break;
            case "null":
                // The word null is valid JSON, so this tests a file that parses but holds no
                // catalogue, rather than a syntax error.
                File.WriteAllText(path, "null");
                break;
            case "write":
                File.WriteAllText(path, parts[2]);
                break;
            case "repeat":
                // The repeated key has another key between its two entries and a different value
                // each time.
                File.WriteAllText(path, """{ "pip.stage1": "Pip", "pip.stage2": "Pipo", "pip.stage1": "Again" }""");
                break;
        }
    }

    /// <summary>
    /// Sorts by ordinal comparison because the file system promises no order, so repeated calls
    /// agree on the file. It searches the real content, and First throws if the folder has no PNG.
    /// </summary>
    private static string FirstFile(string folder) =>
        Directory.EnumerateFiles(Path.Combine(RealRoot, folder), "*.png").Select(Path.GetFileName).Order(StringComparer.Ordinal).First()!;

    private void Write(string relative, string text)
    {
        var path = Path.Combine(Root(), relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// The target folder must exist before File.Copy, which also throws if the file is already
    /// there, so a path may be listed only once.
    /// </summary>
    private void Copy(string relative)
    {
        var path = Path.Combine(Root(), relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Copy(Path.Combine(RealRoot, relative), path);
    }
}
