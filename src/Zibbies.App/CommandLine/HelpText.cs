/*
 * Builds the version line from the assembly's metadata and the usage page from the parser's option
 * table, so a new row there shows up in the help by itself.
 */
using System.Reflection;
using System.Text;

namespace Zibbies.App.CommandLine;

/// <summary>The text of --help and --version.</summary>
internal static class HelpText
{
    public static string Version
    {
        get
        {
            var assembly = typeof(HelpText).Assembly;
            var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? assembly.GetName().Version?.ToString() ?? "0";
            // Cuts build metadata: 1.2.0+abc becomes 1.2.0.
            var plus = version.IndexOf('+');
            return "Zibbies " + (plus < 0 ? version : version[..plus]);
        }
    }

    public static string Usage()
    {
        var text = new StringBuilder();
        text.AppendLine("Zibbies - a voice-guided learning game for children from 3 to 8.");
        text.AppendLine();
        text.AppendLine("Usage: Zibbies [options]");
        text.AppendLine();
        text.AppendLine("Options:");
        foreach (var option in CommandLineParser.Options)
        {
            var left = option.Value == null ? option.Name : option.Name + " " + option.Value;
            // PadRight never shortens, so a left part of 20 characters or more would touch its
            // description; the longest, "--screenshot FILE", has 17.
            text.AppendLine("  " + left.PadRight(20) + option.Description);
        }
        return text.ToString();
    }
}
