namespace Zibbies.Engine.Storage;

/// <summary>Device settings: floats and integers by key.</summary>
public interface IPreferences
{
    bool HasKey(string key);

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    void DeleteKey(string key);

    /// <summary>Writes pending changes to lasting storage.</summary>
    void Save();
}
