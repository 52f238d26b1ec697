using System.Text;
using Zibbies.Game.Parents.Shortcuts;

namespace Zibbies.Desktop.Shortcuts;

/// <summary>
/// The game's launcher entry (a freedesktop .desktop file) with one action per shortcut, named in every language.
/// Each action runs the game with --shortcut and its id.
/// </summary>
public static class DesktopEntry
{
    public const string FileName = "zibbies.desktop";

    public static string Build(IReadOnlyList<string> command, IReadOnlyList<AppShortcut> shortcuts, string defaultLocaleCode)
    {
        var text = new StringBuilder();
        text.Append("[Desktop Entry]\n");
        text.Append("Type=Application\n");
        text.Append("Name=Zibbies\n");
        text.Append("Comment=A voice-guided learning game for children from 3 to 8\n");
        text.Append("Comment[hr]=Igra učenja uz glasovno vođenje za djecu od 3 do 8 godina\n");
        text.Append("Exec=").Append(Exec(command)).Append('\n');
        text.Append("Icon=zibbies\n");
        text.Append("Terminal=false\n");
        text.Append("Categories=Game;Education;KidsGame;\n");
        text.Append("Actions=").Append(string.Join(";", shortcuts.Select(s => s.Identifier))).Append(";\n");
        foreach (var shortcut in shortcuts)
        {
            text.Append('\n').Append("[Desktop Action ").Append(shortcut.Identifier).Append("]\n");
            var titles = shortcut.Titles;
            text.Append("Name=").Append(Value(titles.TryGetValue(defaultLocaleCode, out var main) ? main : titles.Values.FirstOrDefault() ?? shortcut.Identifier)).Append('\n');
            foreach (var (code, title) in titles) text.Append("Name[").Append(code).Append("]=").Append(Value(title)).Append('\n');
            if (shortcut.IconName.Length > 0) text.Append("Icon=").Append(Value(shortcut.IconName)).Append('\n');
            text.Append("Exec=").Append(Exec([.. command, "--shortcut", shortcut.Identifier])).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>
    /// Quotes every argument as the entry format asks (inside double quotes, with ", `, $ and \ escaped), then
    /// escapes the backslashes once more for the file's string value; % is doubled so no field code is read.
    /// </summary>
    public static string Exec(IReadOnlyList<string> arguments) =>
        string.Join(" ", arguments.Select(argument =>
        {
            var quoted = new StringBuilder("\"");
            foreach (var c in argument)
            {
                if (c is '"' or '`' or '$' or '\\') quoted.Append('\\');
                if (c == '%') quoted.Append('%');
                quoted.Append(c);
            }
            quoted.Append('"');
            return Value(quoted.ToString());
        }));

    /// <summary>A string value on one line: the entry format's escapes for backslash, new lines and tabs.</summary>
    public static string Value(string text) =>
        text.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal).Replace("\r", "\\r", StringComparison.Ordinal).Replace("\t", "\\t", StringComparison.Ordinal);
}
