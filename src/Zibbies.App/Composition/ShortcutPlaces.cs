using System.Security.Cryptography;
using System.Text;
using Zibbies.Desktop.Shortcuts;

namespace Zibbies.App.Composition;

/// <summary>
/// Where the launcher entry and the shortcut socket of this launch live. A game started with its own data folder
/// keeps both to itself, so trying things out never replaces the user's real launcher entry.
/// </summary>
internal static class ShortcutPlaces
{
    public static string SocketPath(string? dataDir)
    {
        if (dataDir == null) return ShortcutSocket.DefaultPath();
        var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Path.GetFullPath(dataDir))))[..12].ToLowerInvariant();
        return Path.Combine(ShortcutSocket.DefaultFolder(), "shortcuts-" + hash + ".sock");
    }

    public static string ApplicationsFolder(string? dataDir) =>
        dataDir == null ? DesktopShortcuts.DefaultApplicationsFolder() : Path.Combine(Path.GetFullPath(dataDir), "applications");
}
