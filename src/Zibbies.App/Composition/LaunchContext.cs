using Zibbies.App.CommandLine;

namespace Zibbies.App.Composition;

/// <summary>What the game's scenes may need to know about this launch: the folders and the chosen language.</summary>
internal sealed class LaunchContext(DataFolders folders, CommandLineOptions options)
{
    public DataFolders Folders { get; } = folders;

    /// <summary>"en" or "hr" when the command line chose one; otherwise the game's own setting decides.</summary>
    public string? Language { get; } = options.Language;

    public bool Debug { get; } = options.Debug;

    /// <summary>The launcher action this launch was started for, when no running game took it.</summary>
    public string? Shortcut { get; } = options.Shortcut;

    /// <summary>The folders the command line named, so a restart (reminder, launcher action) uses the same.</summary>
    public string? DataDir { get; } = options.DataDir;

    public string? ContentDir { get; } = options.Content;
}
