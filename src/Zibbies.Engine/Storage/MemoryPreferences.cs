/*
 * Holds floats and ints in two dictionaries and calls Changed after each mutation, a hook a
 * subclass can override to persist them; here both Changed and Save do nothing.
 */
namespace Zibbies.Engine.Storage;

/// <summary>Settings kept in memory only (tests, and the fallback when no folder is writable).</summary>
public class MemoryPreferences : IPreferences
{
    protected Dictionary<string, float> Floats { get; } = new(StringComparer.Ordinal);

    protected Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);

    public bool HasKey(string key) => Floats.ContainsKey(key) || Ints.ContainsKey(key);

    public float GetFloat(string key, float defaultValue = 0f) => Floats.GetValueOrDefault(key, defaultValue);

    public void SetFloat(string key, float value)
    {
        // Dropping the int keeps the key in one dictionary: after SetInt("x", 3) and SetFloat("x",
        // 1), GetInt("x") returns its default, not 3.
        Ints.Remove(key);
        Floats[key] = value;
        Changed();
    }

    public int GetInt(string key, int defaultValue = 0) => Ints.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value)
    {
        Floats.Remove(key);
        Ints[key] = value;
        Changed();
    }

    public void DeleteKey(string key)
    {
        Floats.Remove(key);
        Ints.Remove(key);
        Changed();
    }

    public virtual void Save() { }

    protected virtual void Changed() { }
}
