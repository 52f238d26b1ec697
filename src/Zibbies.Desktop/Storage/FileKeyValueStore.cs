using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Storage;

namespace Zibbies.Desktop.Storage;

/// <summary>
/// The player's key-value store on the desktop: strings, integers and booleans by key in one file of the data
/// folder. Every write replaces the file atomically (the previous generation stays as a backup). A missing,
/// truncated or damaged file falls back to the backup, then to an empty store; the bad file is kept aside and an
/// error is logged. A failed write is remembered and retried; it is never reported as a success.
/// </summary>
public sealed class FileKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);

    public FileKeyValueStore(string path)
    {
        FilePath = path;
        Reload();
    }

    public string FilePath { get; }

    /// <summary>True while a change has not reached the disk yet.</summary>
    public bool HasUnsavedChanges { get; private set; }

    public IReadOnlyDictionary<string, StoredValue> Values => values;

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Absent keys read as null.</summary>
    public string? GetString(string key) => values.TryGetValue(key, out var value) ? value.Text : null;

    /// <summary>Absent keys read as 0.</summary>
    public long GetInt(string key) => values.TryGetValue(key, out var value) ? value.Integer ?? 0 : 0;

    /// <summary>Absent keys read as false.</summary>
    public bool GetBool(string key) => values.TryGetValue(key, out var value) && (value.Flag ?? false);

    public bool SetString(string key, string value) => Set(key, StoredValue.Of(value));

    public bool SetInt(string key, long value) => Set(key, StoredValue.Of(value));

    public bool SetBool(string key, bool value) => Set(key, StoredValue.Of(value));

    public bool DeleteKey(string key) => values.Remove(key) ? Flush() : !HasUnsavedChanges;

    private bool Set(string key, StoredValue value)
    {
        values[key] = value;
        HasUnsavedChanges = true;
        return Flush();
    }

    /// <summary>Writes the store if anything is unsaved; returns whether the disk holds the current state.</summary>
    public bool Flush()
    {
        HasUnsavedChanges = true;
        try
        {
            AtomicFile.Write(FilePath, StoreFile.Serialize(values));
            HasUnsavedChanges = false;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The player's data could not be saved to '{FilePath}': {exception.Message}");
            return false;
        }
    }

    /// <summary>Re-reads the file (after the backup and damage rules) and replaces what is in memory.</summary>
    public void Reload()
    {
        values.Clear();
        if (TryRead(FilePath, out var loaded) || TryRead(FilePath + ".bak", out loaded))
        {
            foreach (var (key, value) in loaded) values[key] = value;
        }
        HasUnsavedChanges = false;
    }

    public IEnumerable<KeyValuePair<string, string>> Snapshot() =>
        values.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => new KeyValuePair<string, string>(p.Key, p.Value.ToString()));

    private static bool TryRead(string path, out Dictionary<string, StoredValue> loaded)
    {
        loaded = [];
        if (!File.Exists(path)) return false;
        try
        {
            loaded = StoreFile.Deserialize(File.ReadAllBytes(path));
            return true;
        }
        catch (InvalidDataException exception)
        {
            AtomicFile.KeepAside(path, exception.Message);
            return false;
        }
        catch (IOException exception)
        {
            Log.Error($"'{path}' could not be read: {exception.Message}");
            return false;
        }
    }
}
