/*
 * Keeps a table of named commands and runs typed lines against it. The Register methods wrap each
 * typed callback into an action taking an object, and Execute splits the line, finds the command,
 * parses its argument and invokes that action. Bad input is answered with a message and runs
 * nothing, but an exception from a command reaches Execute's caller.
 */
using System.Globalization;

namespace Zibbies.Game.Parents.Debug;

/// <summary>
/// The commands of the developer console and the reading of a typed line. Numbers are read the same way on
/// every machine (invariant culture), so "0.5" means a half whatever the system's language.
/// </summary>
public sealed class DebugConsole
{
    /// <summary>
    /// Lookup ignores case, and registering a name again replaces the earlier command.
    /// </summary>
    private readonly Dictionary<string, ConsoleCommand> commands = new(StringComparer.OrdinalIgnoreCase);

    public IReadOnlyCollection<ConsoleCommand> Commands => commands.Values;

    public void Register(string name, string description, Action run) =>
        commands[name] = new ConsoleCommand(name, description, ConsoleArgument.None, _ => run());

    /// <summary>
    /// The cast unboxes, so Execute must pass exactly an int here, and exactly a float for
    /// RegisterFloat.
    /// </summary>
    public void RegisterInt(string name, string description, Action<int> run) =>
        commands[name] = new ConsoleCommand(name, description, ConsoleArgument.Int, value => run((int)value!));

    public void RegisterFloat(string name, string description, Action<float> run) =>
        commands[name] = new ConsoleCommand(name, description, ConsoleArgument.Float, value => run((float)value!));

    /// <summary>Runs one typed line; answers what to show under it.</summary>
    public string Execute(string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (parts.Length == 0) return "";
        // Answered before the lookup, so a command registered as help would not be reached.
        if (parts[0] is "help" or "?") return string.Join("\n", commands.Values.OrderBy(c => c.Name, StringComparer.Ordinal).Select(Usage));
        if (!commands.TryGetValue(parts[0], out var command)) return $"Unknown command '{parts[0]}'. Type help.";
        // The name counts as a part: "addstars 5" has the two it needs, while "review now" has one
        // too many and gets the usage text.
        var expected = command.Argument == ConsoleArgument.None ? 1 : 2;
        if (parts.Length != expected) return "Usage: " + Usage(command);
        object? argument = null;
        switch (command.Argument)
        {
            case ConsoleArgument.Int:
                // Accepts "-5" but refuses "5.0", "1,000" and values outside the int range.
                if (!int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole)) return $"'{parts[1]}' is not a whole number between {int.MinValue} and {int.MaxValue}.";
                argument = whole;
                break;
            case ConsoleArgument.Float:
                // Exponents such as "1e3" are read as 1000; NaN and infinity can parse, so the
                // finite check turns them away.
                if (!float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || !float.IsFinite(number)) return $"'{parts[1]}' is not a number.";
                argument = number;
                break;
        }
        command.Run(argument);
        return "> " + line.Trim();
    }

    private static string Usage(ConsoleCommand command) => command.Argument switch
    {
        ConsoleArgument.Int => $"{command.Name} <whole number> - {command.Description}",
        ConsoleArgument.Float => $"{command.Name} <number> - {command.Description}",
        _ => $"{command.Name} - {command.Description}",
    };
}
