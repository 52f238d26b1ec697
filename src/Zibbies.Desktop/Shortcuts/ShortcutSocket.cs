namespace Zibbies.Desktop.Shortcuts;

/// <summary>
/// Where the launcher's actions reach a running game: a socket in the user's runtime folder, readable and
/// writable by the user alone. A message is one short known id ("feedback" or "rate-us") and nothing more.
/// </summary>
public static class ShortcutSocket
{
    public const string FileName = "shortcuts.sock";
    public const int MaxMessageBytes = 32;
    public static readonly IReadOnlySet<string> KnownIds = new HashSet<string>(StringComparer.Ordinal) { "feedback", "rate-us" };

    /// <summary>$XDG_RUNTIME_DIR/zibbies (a private folder in the temp folder where there is no runtime folder).</summary>
    public static string DefaultFolder()
    {
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) && Path.IsPathRooted(runtime) && Directory.Exists(runtime)) return Path.Combine(runtime, "zibbies");
        return Path.Combine(Path.GetTempPath(), "zibbies-" + Environment.UserName);
    }

    public static string DefaultPath() => Path.Combine(DefaultFolder(), FileName);
}
