namespace Zibbies.Desktop.Worksheets;

/// <summary>
/// The user's documents folder: on Linux the XDG documents folder (XDG_DOCUMENTS_DIR from user-dirs.dirs),
/// elsewhere the system's Documents.
/// </summary>
public static class DocumentsFolder
{
    public static string Find()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsLinux())
        {
            var fromEnvironment = Environment.GetEnvironmentVariable("XDG_DOCUMENTS_DIR");
            if (!string.IsNullOrEmpty(fromEnvironment) && Path.IsPathRooted(fromEnvironment)) return fromEnvironment;
            var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
            if (string.IsNullOrEmpty(config)) config = Path.Combine(home, ".config");
            var fromFile = FromUserDirs(Path.Combine(config, "user-dirs.dirs"), home);
            if (fromFile != null) return fromFile;
            return Path.Combine(home, "Documents");
        }
        var documents = Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments);
        return documents.Length > 0 ? documents : Path.Combine(home, "Documents");
    }

    /// <summary>Reads XDG_DOCUMENTS_DIR="$HOME/..." from the user-dirs file; null when absent or unusable.</summary>
    public static string? FromUserDirs(string file, string home)
    {
        if (!File.Exists(file)) return null;
        foreach (var raw in File.ReadLines(file))
        {
            var line = raw.Trim();
            if (!line.StartsWith("XDG_DOCUMENTS_DIR=", StringComparison.Ordinal)) continue;
            var value = line["XDG_DOCUMENTS_DIR=".Length..].Trim('"');
            if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value["$HOME".Length..];
            if (!Path.IsPathRooted(value)) return null;
            // A documents folder set to the home folder itself would scatter sheets there; keep a folder of ours.
            return Path.GetFullPath(value);
        }
        return null;
    }
}
