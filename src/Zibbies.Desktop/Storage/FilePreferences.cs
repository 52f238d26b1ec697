using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zibbies.Engine.Diagnostics;

using Zibbies.Engine.Storage;

namespace Zibbies.Desktop.Storage;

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
        AtomicFile.RemoveLeftovers(path);
        if (!TryLoad(path)) TryLoad(path + ".bak");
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
        var read = StoredFileReader.Read(file);
        switch (read.Status)
        {
            case StoredFileStatus.Missing:
                return false;
            case StoredFileStatus.Busy:
                Log.Error($"Settings '{file}' could not be opened ({read.Problem}).");
                return false;
            case StoredFileStatus.Unusable:
                AtomicFile.KeepAside(file, read.Problem);
                return false;
        }
        try
        {
            Adopt(file, PreferencesFile.Parse(read.Content));
            return true;
        }
        catch (InvalidDataException exception)
        {
            AtomicFile.KeepAside(file, exception.Message);
            Floats.Clear();
            Ints.Clear();
            return false;
        }
    }

    private void Adopt(string file, PreferencesFile content)
    {
        foreach (var (key, value) in content.Floats) Floats[key] = value;
        foreach (var (key, value) in content.Ints) Ints[key] = value;
        // One bad value costs only its own key: it reads as the default and the next save drops it.
        foreach (var (key, text) in content.Rejected) Log.Error($"Setting '{key}' in '{file}' holds {text}, which is not a usable value; the default is used.");
    }

    protected override void Changed() => Save();

    public override void Save()
    {
        var floats = new JsonObject();
        foreach (var (key, value) in Floats.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            // JSON has no infinity or NaN: writing one would throw and lose every other setting with it.
            if (float.IsFinite(value)) floats[key] = value;
            else Log.Error($"Setting '{key}' is {value.ToString(System.Globalization.CultureInfo.InvariantCulture)} and was not saved.");
        }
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
