/*
 * Feeds bad command lines through the program's own launch steps and checks the reason, the exit
 * code and that nothing was created. Each test instance gets a temporary folder holding one file,
 * and placeholders in the table are replaced with paths based on it. Launch parses the line, asks
 * LaunchCheck for a problem and only then calls the real entry point, which has to refuse by
 * itself. A separate test covers the message for a missing content folder.
 */
using Zibbies.App.CommandLine;
using Zibbies.App.Composition;

namespace Zibbies.Tests.Host;

/// <summary>Every option of the README's table, given a bad value: one line saying why, and exit code 2, before any window or file is made.</summary>
public sealed class BadLaunchValuesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zibbies-launch-").FullName;

    /// <summary>
    /// The file serves as the target for {file} and, as the folder's one entry, as the baseline for
    /// the check that nothing else was made.
    /// </summary>
    public BadLaunchValuesTests() => File.WriteAllText(Path.Combine(folder, "file"), "");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The second value is a part of the message, not the whole of it. Both "--lang" and "--lang="
    /// count as a missing value, -1 is read as the value of --frames rather than as an option, and
    /// 99999999999 is beyond the range of an int.
    /// </summary>
    public static TheoryData<string, string> BadLines => new()
    {
        { "--help=yes", "--help takes no value" },
        { "--version extra", "unexpected argument 'extra'" },
        { "--windowed --fullscreen", "cannot be used together" },
        { "--fullscreen=1", "--fullscreen takes no value" },
        { "--windowed --windowed", "given more than once" },
        { "--lang", "--lang needs a value" },
        { "--lang de", "--lang must be en or hr" },
        { "--lang=", "--lang needs a value" },
        { "--lang en --lang hr", "given more than once" },
        { "--data-dir", "--data-dir needs a value" },
        { "--data-dir {file}", "is a file, not a folder" },
        { "--data-dir {file}/saves", "which is a file" },
        { "--data-dir {folder}/{long}", "longer than 255 bytes" },
        { "--data-dir {deep}", "too long a path" },
        { "--scene", "--scene needs a value" },
        { "--scene Nowhere", "unknown scene 'Nowhere'" },
        { "--scene seesaww", "unknown scene 'seesaww'; " },
        { "--scene memory", "did you mean MathMemory, Memory" },
        { "--frames", "--frames needs a value" },
        { "--frames 0", "--frames needs a whole number" },
        { "--frames -1", "--frames needs a whole number" },
        { "--frames 1.5", "--frames needs a whole number" },
        { "--frames 99999999999", "--frames needs a whole number" },
        { "--screenshot", "--screenshot needs a value" },
        { "--screenshot {folder}", "is a folder" },
        { "--screenshot {folder}/shots/", "is a folder" },
        { "--screenshot {file}/shot.png", "which is a file" },
        { "--screenshot {folder}/{long}.png", "longer than 255 bytes" },
        { "--stats=yes", "--stats takes no value" },
        { "--content", "--content needs a value" },
        { "--content /no/such/content/folder", "does not exist" },
        { "--content {file}", "is a file, not a folder" },
        { "--check-content=1", "--check-content takes no value" },
        { "--check-content --content {file}", "is a file, not a folder" },
        { "--bogus", "unknown option '--bogus'" },
    };

    [Theory]
    [MemberData(nameof(BadLines))]
    public void A_bad_value_gives_its_one_line_reason_and_exit_code_2(string line, string reason)
    {
        // Placeholders are replaced before the line is split at spaces, so the temporary path must
        // not contain one. {long} is a name of 300 characters, over the 255-byte limit; {deep}
        // joins 25 names of 200 with 24 slashes, 5024 characters in which no single name is too
        // long.
        var args = line.Replace("{file}", Path.Combine(folder, "file"))
            .Replace("{folder}", folder)
            .Replace("{long}", new string('n', 300))
            .Replace("{deep}", string.Join('/', Enumerable.Repeat(new string('d', 200), 25)))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries);

        var (exitCode, message) = Launch(args);

        Assert.Equal(GameApp.ExitBadArguments, exitCode);
        Assert.Contains(reason, message);
        Assert.DoesNotContain('\n', message);
        // This holds for the 5024-character path as well, so a message cannot simply repeat a long
        // value in full.
        Assert.True(message.Length < 400, message);
        Assert.Equal(["file"], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Without_any_content_folder_the_message_says_where_it_looked()
    {
        // The trailing slash must not be doubled in the path that the message quotes. The second
        // argument is the value of ZIBBIES_CONTENT, null when it is not set.
        var message = ContentLocation.NotFound("/opt/zibbies/", null);

        Assert.Contains("ZIBBIES_CONTENT is not set", message);
        Assert.Contains("'/opt/zibbies/content'", message);
        Assert.Contains("above it", message);
        Assert.Contains("ZIBBIES_CONTENT '/gone' is no folder", ContentLocation.NotFound("/opt/zibbies", "/gone"));
    }

    /// <summary>What the program does with these arguments, up to the point where it would open its window.</summary>
    private static (int ExitCode, string Message) Launch(string[] args)
    {
        var outcome = CommandLineParser.Parse(args);
        // When parsing fails there are no options to run with, so the expected exit code is
        // returned directly with the parser's message.
        if (outcome.Options is not { } options) return (GameApp.ExitBadArguments, outcome.Error!);
        var catalog = SceneCatalog.ForGame(new LaunchContext(DataFolders.For(null), options));
        var message = LaunchCheck.Problem(options, catalog);
        // Guards the run below: a line without a problem stops the test here instead of going on
        // to open a window.
        Assert.NotNull(message);
        var exitCode = options.CheckContent ? ContentCheck.Run(options) : GameApp.Run(options);
        return (exitCode, message);
    }
}
