/*
 * Checks the command line parser through its two outcomes, options or a one-line error. Each row's
 * text is split at spaces and parsed. Accepted rows must leave Error null, and Describe writes
 * their options back as one string to compare. Refused rows must leave Options null and carry the
 * expected words in Error. A last test ties the help text to the parser's own option list, so an
 * option added there without help fails.
 */
using Zibbies.App.CommandLine;

namespace Zibbies.Tests.Host;

public class CommandLineParserTests
{
    /// <summary>
    /// The expected text follows the order of the checks in Describe, not the order typed, so a row
    /// with several options must list them in Describe's order.
    /// </summary>
    public static TheoryData<string, string> Accepted => new()
    {
        { "", "" },
        { "--help", "Help" },
        { "--version", "Version" },
        { "--windowed", "Fullscreen=False" },
        { "--fullscreen", "Fullscreen=True" },
        { "--lang hr", "Language=hr" },
        { "--lang=en", "Language=en" },
        { "--data-dir /tmp/z", "DataDir=/tmp/z" },
        { "--scene Demo --frames 30 --screenshot out/a.png", "Scene=Demo Frames=30 Screenshot=out/a.png" },
        { "--stats --content ../content", "Stats Content=../content" },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Accepts_valid_arguments(string line, string expected)
    {
        var outcome = CommandLineParser.Parse(Split(line));

        Assert.Null(outcome.Error);
        Assert.Equal(expected, Describe(outcome.Options!));
    }

    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("Demo", "unexpected argument 'Demo'")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames ten", "--frames needs a whole number")]
    [InlineData("--frames 0", "--frames needs a whole number")]
    [InlineData("--frames -3", "--frames needs a whole number")]
    [InlineData("--lang de", "--lang must be en or hr")]
    [InlineData("--scene --stats", "--scene needs a value")]
    [InlineData("--stats=yes", "--stats takes no value")]
    [InlineData("--scene A --scene B", "--scene is given more than once")]
    [InlineData("--windowed --fullscreen", "cannot be used together")]
    public void Refuses_bad_arguments_with_one_line(string line, string expectedPart)
    {
        var outcome = CommandLineParser.Parse(Split(line));

        Assert.Null(outcome.Options);
        Assert.Contains(expectedPart, outcome.Error);
        // The error is meant to be shown as a single line, so a line break inside it fails the
        // row.
        Assert.DoesNotContain('\n', outcome.Error!);
    }

    [Fact]
    public void Help_lists_every_option()
    {
        var help = HelpText.Usage();

        Assert.All(CommandLineParser.Options, option => Assert.Contains(option.Name, help));
    }

    /// <summary>
    /// Dropping empty entries turns "" into no arguments at all instead of one empty argument.
    /// There is no quoting, so a row can't hold a value with a space.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static string Describe(CommandLineOptions o)
    {
        var parts = new List<string>();
        if (o.Help) parts.Add("Help");
        if (o.Version) parts.Add("Version");
        // Fullscreen is nullable: --windowed gives false and the part "Fullscreen=False", while
        // leaving both switches out gives null and no part.
        if (o.Fullscreen is { } fullscreen) parts.Add("Fullscreen=" + fullscreen);
        if (o.Language != null) parts.Add("Language=" + o.Language);
        if (o.DataDir != null) parts.Add("DataDir=" + o.DataDir);
        if (o.Scene != null) parts.Add("Scene=" + o.Scene);
        if (o.Frames != null) parts.Add("Frames=" + o.Frames);
        if (o.Screenshot != null) parts.Add("Screenshot=" + o.Screenshot);
        if (o.Stats) parts.Add("Stats");
        if (o.Content != null) parts.Add("Content=" + o.Content);
        return string.Join(' ', parts);
    }
}
