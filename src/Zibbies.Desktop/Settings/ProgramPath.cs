namespace Zibbies.Desktop.Settings;

/// <summary>Finds an installed program on the PATH by its plain name (no folders in the name are accepted).</summary>
public static class ProgramPath
{
    public static string? Find(string program) => Find(program, Environment.GetEnvironmentVariable("PATH"), OperatingSystem.IsWindows());

    public static string? Find(string program, string? searchPath, bool windows)
    {
        if (program.Length == 0 || program.IndexOfAny(['/', '\\']) >= 0 || string.IsNullOrEmpty(searchPath)) return null;
        foreach (var folder in searchPath.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            // Only absolute folders: a relative PATH entry would run whatever sits in the working directory.
            if (!Path.IsPathRooted(folder)) continue;
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate)) return candidate;
            if (windows && File.Exists(candidate + ".exe")) return candidate + ".exe";
        }
        return null;
    }
}
