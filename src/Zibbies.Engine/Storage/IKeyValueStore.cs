namespace Zibbies.Engine.Storage;

/// <summary>
/// The player's cloud-style store: strings, integers and booleans by key. Absent keys read as null, 0 and false.
/// Setters return false when the value could not be made durable (it stays in memory and is retried).
/// </summary>
public interface IKeyValueStore
{
    bool HasKey(string key);

    string? GetString(string key);

    long GetInt(string key);

    bool GetBool(string key);

    bool SetString(string key, string value);

    bool SetInt(string key, long value);

    bool SetBool(string key, bool value);

    bool DeleteKey(string key);

    IEnumerable<KeyValuePair<string, string>> Snapshot();
}
