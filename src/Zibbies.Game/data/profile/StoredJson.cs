using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Storage;

namespace Zibbies.Game.Data.Profile;

/// <summary>
/// The JSON values of the stored profile. Texts are written and read with the serializer's default settings,
/// which give the stored format (floats with a decimal point, enums as numbers, local date-times with offset).
/// A text that cannot be read is never thrown away: it is copied to "&lt;key&gt;.broken" and the key is removed,
/// so the caller carries on with the key's default instead of failing at every synchronisation.
/// </summary>
internal static class StoredJson
{
    public const string BrokenSuffix = ".broken";

    public static string Write<T>(IKeyValueStore store, string key, T value)
    {
        var text = JsonConvert.SerializeObject(value);
        store.SetString(key, text);
        return text;
    }

    /// <summary>False when the key is absent or empty, or when its text was unreadable (then it was kept aside).</summary>
    public static bool TryRead<T>(IKeyValueStore store, string key, string operation, [MaybeNullWhen(false)] out T value, out string? text)
    {
        text = store.GetString(key);
        value = default;
        if (string.IsNullOrEmpty(text)) return false;
        string reason;
        try
        {
            var parsed = JsonConvert.DeserializeObject<T>(text);
            if (parsed != null)
            {
                value = parsed;
                return true;
            }
            reason = "it holds no value";
        }
        catch (JsonException exception)
        {
            reason = exception.Message;
        }
        var aside = KeepAside(store, key, text);
        Log.Error($"PlayerData::{operation} => the stored \"{key}\" could not be read ({reason}); it was kept as \"{aside}\" and the default is used.");
        text = null;
        return false;
    }

    /// <summary>Copies the text next to its key (never over an earlier, different broken text) and removes the key.</summary>
    internal static string KeepAside(IKeyValueStore store, string key, string text)
    {
        var aside = key + BrokenSuffix;
        for (var n = 2; store.HasKey(aside) && store.GetString(aside) != text; n++) aside = $"{key}{BrokenSuffix}.{n}";
        store.SetString(aside, text);
        store.DeleteKey(key);
        return aside;
    }
}
