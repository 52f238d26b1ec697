/*
 * Boxes strings, longs and booleans into one ordinal-keyed dictionary, so a key holds a single
 * value and writing another type replaces it, while typed reads test the stored type and give
 * null, 0 or false on a mismatch.
 */
using System.Globalization;

namespace Zibbies.Engine.Storage;

/// <summary>A store kept in memory (tests, and play without a writable data folder).</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    /// <summary>When set, every write fails (to test failure handling).</summary>
    public bool FailWrites { get; set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string? GetString(string key) => values.TryGetValue(key, out var v) ? v as string : null;

    public long GetInt(string key) => values.TryGetValue(key, out var v) && v is long l ? l : 0;

    public bool GetBool(string key) => values.TryGetValue(key, out var v) && v is true;

    public bool SetString(string key, string value) => Set(key, value);

    public bool SetInt(string key, long value) => Set(key, value);

    public bool SetBool(string key, bool value) => Set(key, value);

    public bool DeleteKey(string key)
    {
        values.Remove(key);
        return !FailWrites;
    }

    private bool Set(string key, object value)
    {
        // The value is stored before the result is reported, so with FailWrites set the caller
        // gets false although later reads already see the new value; DeleteKey removes in the same
        // way.
        values[key] = value;
        return !FailWrites;
    }

    public IEnumerable<KeyValuePair<string, string>> Snapshot() =>
        values.OrderBy(p => p.Key, StringComparer.Ordinal)
            .Select(p => new KeyValuePair<string, string>(p.Key, Convert.ToString(p.Value, CultureInfo.InvariantCulture) ?? ""));
}
