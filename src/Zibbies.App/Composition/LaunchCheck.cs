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
                ? $"unknown scene '{options.Scene}'; this build has: {SceneList(catalog.Names)}"
                : null);
    }

    /// <summary>The scene names, cut short once the line gets long: every new game adds one, and the reason stays one short line.</summary>
    private static string SceneList(IEnumerable<string> names)
    {
        const int Longest = 300;
        var all = names.ToList();
        var list = new StringBuilder();
        for (var i = 0; i < all.Count; i++)
        {
            var next = (i == 0 ? "" : ", ") + all[i];
            if (list.Length + next.Length > Longest) return list.Append(", and ").Append(all.Count - i).Append(" more").ToString();
            list.Append(next);
        }
        return list.ToString();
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
