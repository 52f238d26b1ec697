using Zibbies.Desktop.Storage;
using Zibbies.Engine.Storage;

namespace Zibbies.App.Composition;

/// <summary>
/// Where the game keeps device settings and the child's saves: the user's own folders by default
/// (XDG on Linux, AppData on Windows, Application Support on macOS), or one folder given with --data-dir.
/// </summary>
internal sealed record DataFolders(string Settings, string Saves)
{
    public const string PreferencesFileName = "preferences.json";

    public string PreferencesFile => Path.Combine(Settings, PreferencesFileName);

    public static DataFolders For(string? dataDir)
    {
        if (!string.IsNullOrEmpty(dataDir))
        {
            var full = Path.GetFullPath(dataDir);
            return new DataFolders(full, full);
        }
        // .NET maps the roaming-settings folder to ~/.config on macOS, so the Mac's own folder is named here.
        var settings = OperatingSystem.IsMacOS() ? MacFolder() : FilePreferences.DefaultFolder();
        return new DataFolders(settings, DefaultSaveFolder());
    }

    private static string MacFolder() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support", "Zibbies");

    private static string DefaultSaveFolder()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            return Path.Combine(string.IsNullOrEmpty(xdg) ? Path.Combine(home, ".local", "share") : xdg, "zibbies");
        }
        if (OperatingSystem.IsMacOS()) return MacFolder();
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Zibbies");
    }
}
