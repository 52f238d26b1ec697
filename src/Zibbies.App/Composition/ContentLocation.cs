using Zibbies.App.CommandLine;
using Zibbies.Engine.Assets;

namespace Zibbies.App.Composition;

/// <summary>Where the game's content is, and, when it is nowhere, a message that says everywhere it was looked for.</summary>
internal static class ContentLocation
{
    public static string? Find(CommandLineOptions options) =>
        options.Content != null ? Path.GetFullPath(options.Content) : Desktop.ContentFolder.Find();

    public static string NotFound(string programFolder, string? environment)
    {
        var fromEnvironment = string.IsNullOrEmpty(environment) ? "ZIBBIES_CONTENT is not set" : $"ZIBBIES_CONTENT '{environment}' is no folder";
        var beside = Path.Combine(programFolder.TrimEnd(Path.DirectorySeparatorChar), "content");
        return $"no content folder was found: {fromEnvironment}, and there is none at '{beside}' or in a folder above it; use --content DIR";
    }

    public static string NotFound() => NotFound(AppContext.BaseDirectory, Environment.GetEnvironmentVariable(Desktop.ContentFolder.Variable));
}
