using System.Text;
using Zibbies.App.CommandLine;

namespace Zibbies.App.Composition;

/// <summary>
/// The command line's values checked against the file system before anything is created or opened, so a
/// mistyped path is refused with its one-line reason (exit code 2) instead of failing later and less clearly.
/// </summary>
internal static class LaunchCheck
{
    // Longest names Linux, macOS and Windows all accept; longer ones fail deep inside the first save.
    private const int LongestName = 255;
    private const int LongestPath = 4000;
    private const int Shown = 60;

    public static string? Problem(CommandLineOptions options, SceneCatalog? catalog = null)
    {
        return FolderProblem("--content", options.Content, mustExist: true)
            ?? FolderProblem("--data-dir", options.DataDir, mustExist: false)
            ?? ScreenshotProblem(options.Screenshot)
            ?? (catalog != null && catalog.StartScene(options.Scene) == null
                ? $"unknown scene '{options.Scene}'; {SceneHint(options.Scene ?? "", catalog.Names)}"
                : null);
    }

    /// <summary>
    /// Names that look like the one asked for, or as much of the list as fits one readable line: a build with
    /// every game has more scenes than a line can hold.
    /// </summary>
    private static string SceneHint(string asked, IReadOnlyList<string> names)
    {
        const int Room = 260;
        var alike = names.Where(n => n.Contains(asked, StringComparison.OrdinalIgnoreCase) || (n.Length > 2 && asked.Contains(n, StringComparison.OrdinalIgnoreCase))).ToList();
        if (alike.Count > 0 && asked.Length > 0) return $"did you mean {string.Join(", ", alike)}?";
        var shown = new StringBuilder();
        var count = 0;
        foreach (var name in names)
        {
            if (shown.Length + name.Length + 2 > Room) break;
            if (shown.Length > 0) shown.Append(", ");
            shown.Append(name);
            count++;
        }
        return count == names.Count ? $"this build has: {shown}" : $"this build has {names.Count} scenes: {shown}, …";
    }

    private static string? FolderProblem(string option, string? value, bool mustExist)
    {
        if (value == null) return null;
        if (NameProblem(value) is { } name) return $"{option} {name}";
        var full = Path.GetFullPath(value);
        if (Directory.Exists(full)) return null;
        if (File.Exists(full)) return $"{option} '{Show(value)}' is a file, not a folder";
        if (mustExist) return option == "--content" ? $"content folder '{Show(value)}' does not exist" : $"{option} '{Show(value)}' does not exist";
        return ParentProblem(option, value, full);
    }

    private static string? ScreenshotProblem(string? value)
    {
        if (value == null) return null;
        if (NameProblem(value) is { } name) return $"--screenshot {name}";
        var full = Path.GetFullPath(value);
        if (Directory.Exists(full) || value.EndsWith('/') || value.EndsWith(Path.DirectorySeparatorChar)) return $"--screenshot '{Show(value)}' is a folder; give a file name such as {Path.Combine(Show(value), "shot.png")}";
        return ParentProblem("--screenshot", value, Path.GetDirectoryName(full)!);
    }

    /// <summary>The folders that would have to be created must not run into a file on the way.</summary>
    private static string? ParentProblem(string option, string value, string full)
    {
        for (var dir = full; !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
        {
            if (Directory.Exists(dir)) return null;
            if (File.Exists(dir)) return $"{option} '{Show(value)}' lies inside '{Show(dir)}', which is a file";
        }
        return null;
    }

    private static string? NameProblem(string value)
    {
        if (value.Contains('\0', StringComparison.Ordinal)) return "contains a NUL character";
        if (value.Length > LongestPath) return $"'{Show(value)}' is too long a path ({value.Length} characters)";
        foreach (var part in value.Split('/', '\\'))
        {
            if (Encoding.UTF8.GetByteCount(part) > LongestName) return $"'{Show(value)}' has a name longer than {LongestName} bytes";
        }
        return null;
    }

    /// <summary>Long values are cut so the reason still fits on one line.</summary>
    private static string Show(string value)
    {
        var flat = value.Replace('\n', ' ').Replace('\r', ' ');
        return flat.Length <= Shown ? flat : flat[..Shown] + "…";
    }
}
