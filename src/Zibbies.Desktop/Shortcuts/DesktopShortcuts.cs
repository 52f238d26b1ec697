/*
 * Publishes the launcher entry by rewriting its file only when the text differs, and hands the ids
 * queued by the listener to the game.
 */
using System.Text;
using Zibbies.Desktop.Storage;
using Zibbies.Engine.Storage;
using Zibbies.Game.Parents.Shortcuts;

namespace Zibbies.Desktop.Shortcuts;

/// <summary>
/// Launcher actions on a Linux desktop: the entry is written to the user's applications folder, and clicks reach
/// the running game through the shortcut socket.
/// </summary>
public sealed class DesktopShortcuts(string applicationsFolder, IReadOnlyList<string> command, ShortcutListener? listener) : IAppShortcuts
{
    public bool IsAvailable => OperatingSystem.IsLinux();

    public string EntryPath => Path.Combine(applicationsFolder, DesktopEntry.FileName);

    public static string DefaultApplicationsFolder()
    {
        // A relative XDG_DATA_HOME counts as unset, which gives .local/share/applications under
        // the user's home.
        var data = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(data) || !Path.IsPathRooted(data)) data = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(data, "applications");
    }

    public void Publish(IReadOnlyList<AppShortcut> shortcuts, string defaultLocaleCode)
    {
        // The whole entry is rebuilt and compared, so an unchanged one causes no write and leaves
        // its .bak as it was; file errors pass to the caller.
        var text = DesktopEntry.Build(command, shortcuts, defaultLocaleCode);
        var path = EntryPath;
        if (File.Exists(path) && File.ReadAllText(path, Encoding.UTF8) == text) return;
        AtomicFile.Write(path, Encoding.UTF8.GetBytes(text));
    }

    public bool TryTakeClicked(out string identifier)
    {
        // Each call takes at most one id, so two queued clicks need two calls; without a listener
        // the answer is always false.
        if (listener != null) return listener.TryTake(out identifier);
        identifier = "";
        return false;
    }
}
