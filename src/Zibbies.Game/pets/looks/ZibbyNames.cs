using System.Text.Json;
using Zibbies.Engine;

namespace Zibbies.Game.Pets.Looks;

/// <summary>
/// Reads the pet names and favourite things from the "pets" localisation table for developer screens
/// (the game itself goes through its localisation service). Missing tables give the keys back.
/// </summary>
public static class ZibbyNames
{
    public const string Table = "pets";

    public static IReadOnlyDictionary<string, string> Load(string locale, string? contentRoot = null)
    {
        var root = contentRoot ?? (Runtime.HasCurrent ? Runtime.Current.Content.Root : null);
        var path = root == null ? null : Path.Combine(root, "localization", $"{Table}.{locale}.json");
        if (path == null || !File.Exists(path)) return new Dictionary<string, string>();
        return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? [];
    }

    public static string English(string id, int stage)
    {
        var key = $"{id}.stage{stage + 1}";
        return Load("en").TryGetValue(key, out var name) ? name : key;
    }
}
