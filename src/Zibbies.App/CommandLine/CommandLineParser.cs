/*
 * Turns the argument list into a CommandLineOptions record or a one-line error. Parse walks the
 * arguments from left to right and looks each name up in the Options table, whose Value column
 * decides whether a value is read. It hands name and value to Apply, which checks the value and
 * swaps in a changed copy of the record. The first problem ends the walk, and the clash between
 * two options is tested only after it. The table also feeds the help text.
 */
using System.Globalization;

namespace Zibbies.App.CommandLine;

/// <summary>
/// Reads the program's arguments. Options take their value as the next argument or after '='; anything unknown,
/// repeated or malformed is refused with a one-line reason so a mistyped script fails loudly.
/// </summary>
internal static class CommandLineParser
{
    /// <summary>
    /// A non-null second field makes the option demand a value, and its text doubles as the
    /// placeholder in help and errors. A new option needs a case in Apply as well, because a row
    /// without one would be accepted and have no effect.
    /// </summary>
    public static readonly OptionInfo[] Options =
    [
        new("--help", null, "show this help and exit"),
        new("--version", null, "print the version and exit"),
        new("--windowed", null, "start in a window (the default)"),
        new("--fullscreen", null, "start full screen (F11 switches at any time)"),
        new("--lang", "en|hr", "language of texts and voice: English or Croatian"),
        new("--data-dir", "DIR", "keep settings and saves in DIR instead of the user's folders"),
        new("--scene", "NAME", "start in scene NAME (the game starts in Boot; developer scenes: Demo)"),
        new("--frames", "N", "run N frames, then exit"),
        new("--screenshot", "FILE", "save the last frame as a PNG file, then exit (after 60 frames unless --frames is given)"),
        new("--stats", null, "print frame times, allocations and memory at exit"),
        new("--content", "DIR", "read game content from DIR instead of the content folder found beside the game"),
        new("--check-content", null, "check every picture, text, voice clip and game description, print problems like a compiler, exit 1 on errors"),
        new("--debug", null, "developer mode: the back-quote key opens the in-game console"),
        new("--remind", null, "show the daily reminder notification and exit (the reminder timer runs this)"),
        new("--shortcut", "ID", "hand a launcher action (feedback or rate-us) to the running game, or start with it"),
    ];

    public static ParseOutcome Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLineOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var argument = args[i];
            if (!argument.StartsWith("--", StringComparison.Ordinal)) return ParseOutcome.Fail($"unexpected argument '{argument}' (see --help)");
            // Only the first '=' splits, so --data-dir=a=b gives the name --data-dir and the value
            // a=b.
            var equals = argument.IndexOf('=');
            var name = equals < 0 ? argument : argument[..equals];
            string? inlineValue = equals < 0 ? null : argument[(equals + 1)..];
            var info = Array.Find(Options, o => o.Name == name);
            if (info == null) return ParseOutcome.Fail($"unknown option '{name}' (see --help)");
            // The set holds bare names, so --lang=en followed by --lang hr is refused at the
            // second one, whatever the values are.
            if (!seen.Add(name)) return ParseOutcome.Fail($"{name} is given more than once");
            string? value = null;
            if (info.Value != null)
            {
                // An inline value wins. The next argument is taken only if it does not start with
                // two dashes, so "--scene --debug" fails for lack of a value while
                // "--scene=--debug" passes. The ++i on taking it stops the loop from reading the
                // value again as an option.
                if (inlineValue != null) value = inlineValue;
                else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
                // "--lang=" also ends here: its inline value is empty but not null, so the next
                // argument is not tried instead.
                if (string.IsNullOrEmpty(value)) return ParseOutcome.Fail($"{name} needs a value: {name} {info.Value}");
            }
            else if (inlineValue != null)
            {
                return ParseOutcome.Fail($"{name} takes no value");
            }
            var error = Apply(ref options, name, value);
            if (error != null) return ParseOutcome.Fail(error);
        }
        // Both options write the same Fullscreen field, so the record would show only the later
        // one; the set of seen names still knows about both.
        if (seen.Contains("--windowed") && seen.Contains("--fullscreen")) return ParseOutcome.Fail("--windowed and --fullscreen cannot be used together");
        return ParseOutcome.Ok(options);
    }

    /// <summary>
    /// Returns null on success or the error text. The record's properties are init-only, so each
    /// case builds a copy and stores it through the ref parameter; a refused value leaves options
    /// as it was.
    /// </summary>
    private static string? Apply(ref CommandLineOptions options, string name, string? value)
    {
        switch (name)
        {
            case "--help": options = options with { Help = true }; break;
            case "--version": options = options with { Version = true }; break;
            case "--windowed": options = options with { Fullscreen = false }; break;
            case "--fullscreen": options = options with { Fullscreen = true }; break;
            case "--stats": options = options with { Stats = true }; break;
            case "--lang":
                if (value != "en" && value != "hr") return $"--lang must be en or hr, not '{value}'";
                options = options with { Language = value };
                break;
            case "--frames":
                // NumberStyles.None allows digits alone, so "+5", "-1" and " 5" fail to parse, as
                // does a number too large for an int. "0" parses and is refused by the second
                // test.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1) return $"--frames needs a whole number of at least 1, not '{value}'";
                options = options with { Frames = frames };
                break;
            case "--data-dir": options = options with { DataDir = value }; break;
            case "--scene": options = options with { Scene = value }; break;
            case "--screenshot": options = options with { Screenshot = value }; break;
            case "--content": options = options with { Content = value }; break;
            case "--check-content": options = options with { CheckContent = true }; break;
            case "--debug": options = options with { Debug = true }; break;
            case "--remind": options = options with { Remind = true }; break;
            case "--shortcut":
                if (value != "feedback" && value != "rate-us") return $"--shortcut must be feedback or rate-us, not '{value}'";
                options = options with { Shortcut = value };
                break;
        }
        return null;
    }
}
