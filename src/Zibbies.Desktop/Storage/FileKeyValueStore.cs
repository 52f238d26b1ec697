using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Storage;

namespace Zibbies.Desktop.Storage;

/// <summary>
/// The player's key-value store on the desktop: strings, integers and booleans by key in one file of the data
/// folder. Every write replaces the file atomically (the previous generation stays as a backup). A missing,
/// truncated or damaged file (or anything else in its place) falls back to the backup, then to an empty store;
/// the bad file is kept aside and an error is logged. A file another program holds is not damaged: it is
/// retried, and meanwhile nothing is written over it. A failed write is remembered and retried; it is never
/// reported as a success.
/// </summary>
public sealed class FileKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);

    // Changes made while the file could not be read yet, applied over its values once it can (null: deleted).
    private readonly Dictionary<string, StoredValue?> changedWhileBlocked = new(StringComparer.Ordinal);

    private bool blocked;

    public FileKeyValueStore(string path)
    {
        FilePath = path;
        AtomicFile.RemoveLeftovers(path);
        if (!Reload()) StartBlocked();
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

    public bool DeleteKey(string key)
    {
        if (!values.Remove(key)) return !HasUnsavedChanges;
        if (blocked) changedWhileBlocked[key] = null;
        return Flush();
    }

    private bool Set(string key, StoredValue value)
    {
        // Writing back what was shown is no change; only real ones may later win over the file's own values.
        if (blocked && (!values.TryGetValue(key, out var shown) || shown != value)) changedWhileBlocked[key] = value;
        values[key] = value;
        HasUnsavedChanges = true;
        return Flush();
    }

    /// <summary>Writes the store if anything is unsaved; returns whether the disk holds the current state.</summary>
    public bool Flush()
    {
        HasUnsavedChanges = true;
        // Writing before the file could be read would replace the child's values with the backup's.
        if (blocked && !Reload())
        {
            Log.Error($"The player's data was not saved: '{FilePath}' is still held by another program.");
            return false;
        }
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

    /// <summary>
    /// Re-reads the file (after the backup and damage rules) and replaces what is in memory. Returns false, and
    /// keeps the values in memory, when the file is busy and its content could not be seen.
    /// </summary>
    public bool Reload()
    {
        var primary = StoredFileReader.Read(FilePath);
        if (primary.Status == StoredFileStatus.Busy)
        {
            Log.Error($"'{FilePath}' could not be opened ({primary.Problem}); the values in memory are kept.");
            return false;
        }
        var loaded = Parse(FilePath, primary) ?? Parse(FilePath + ".bak", StoredFileReader.Read(FilePath + ".bak")) ?? [];
        values.Clear();
        foreach (var (key, value) in loaded) values[key] = value;
        HasUnsavedChanges = false;
        if (blocked) ApplyChangesMadeWhileBlocked();
        return true;
    }

    public IEnumerable<KeyValuePair<string, string>> Snapshot() =>
        values.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => new KeyValuePair<string, string>(p.Key, p.Value.ToString()));

    /// <summary>The file stayed busy at start: show the backup's values, but remember to read the file before any write.</summary>
    private void StartBlocked()
    {
        blocked = true;
        Log.Error($"'{FilePath}' stays held by another program; the backup's values are shown and nothing is saved until it can be read.");
        var backup = Parse(FilePath + ".bak", StoredFileReader.Read(FilePath + ".bak"));
        foreach (var (key, value) in backup ?? []) values[key] = value;
    }

    private void ApplyChangesMadeWhileBlocked()
    {
        blocked = false;
        foreach (var (key, value) in changedWhileBlocked)
        {
            if (value is { } changed) values[key] = changed;
            else values.Remove(key);
        }
        HasUnsavedChanges = changedWhileBlocked.Count > 0;
        changedWhileBlocked.Clear();
    }

    /// <summary>The file's values, or null (with the bad file kept aside) when it is missing, unusable or damaged.</summary>
    private static Dictionary<string, StoredValue>? Parse(string path, StoredFileRead read)
    {
        switch (read.Status)
        {
            case StoredFileStatus.Read:
                try
                {
                    return StoreFile.Deserialize(read.Content);
                }
                catch (InvalidDataException exception)
                {
                    AtomicFile.KeepAside(path, exception.Message);
                    return null;
                }
            case StoredFileStatus.Unusable:
                AtomicFile.KeepAside(path, read.Problem);
                return null;
            case StoredFileStatus.Busy:
                Log.Error($"'{path}' could not be opened ({read.Problem}).");
                return null;
            default:
                return null;
        }
    }
}
