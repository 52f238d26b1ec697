using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zibbies.Engine.Diagnostics;

namespace Zibbies.Engine.Storage;

/// <summary>
/// Device settings in a small JSON file, written atomically on every change. A damaged file is kept aside,
/// the backup generation is tried, and the game goes on with defaults if both are unreadable.
/// </summary>
public sealed class FilePreferences : MemoryPreferences
{
    private readonly string path;

    public FilePreferences(string path)
    {
        this.path = path;
        if (!TryLoad(path) && !TryLoad(path + ".bak") && File.Exists(path + ".bak"))
        {
            AtomicFile.KeepAside(path + ".bak", "unreadable backup");
        }
    }

    public string FilePath => path;

    /// <summary>The settings folder: XDG_CONFIG_HOME (or ~/.config) on Linux, Application Support on macOS, AppData on Windows.</summary>
    public static string DefaultFolder()
    {
        if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
            var baseDir = string.IsNullOrEmpty(xdg) ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config") : xdg;
            return Path.Combine(baseDir, "zibbies");
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Zibbies");
    }

    private bool TryLoad(string file)
    {
        if (!File.Exists(file)) return false;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(file, Encoding.UTF8))?.AsObject() ?? throw new JsonException("empty");
            // Floats and integers are kept apart so a whole-numbered float stays a float.
            foreach (var (key, value) in root["floats"]?.AsObject() ?? [])
            {
                if (value != null) Floats[key] = value.GetValue<float>();
            }
            foreach (var (key, value) in root["ints"]?.AsObject() ?? [])
            {
                if (value != null) Ints[key] = value.GetValue<int>();
            }
            return true;
        }
        catch (Exception exception) when (exception is JsonException or IOException or InvalidOperationException or FormatException)
        {
            AtomicFile.KeepAside(file, exception.Message);
            Floats.Clear();
            Ints.Clear();
            return false;
        }
    }

    protected override void Changed() => Save();

    public override void Save()
    {
        var floats = new JsonObject();
        foreach (var (key, value) in Floats.OrderBy(p => p.Key, StringComparer.Ordinal)) floats[key] = value;
        var ints = new JsonObject();
        foreach (var (key, value) in Ints.OrderBy(p => p.Key, StringComparer.Ordinal)) ints[key] = value;
        var root = new JsonObject { ["floats"] = floats, ["ints"] = ints };
        try
        {
            var text = root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(text));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings could not be saved to '{path}': {exception.Message}");
        }
    }
}
