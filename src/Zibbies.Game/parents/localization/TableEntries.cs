using Zibbies.Engine.Diagnostics;

namespace Zibbies.Game.Parents.Localization;

/// <summary>
/// Builds a table's key map where a key listed twice must not take the whole game down: the first entry wins,
/// as a reader of the file would expect, and the repetition is logged so the editor can fix it.
/// </summary>
internal static class TableEntries
{
    public static Dictionary<string, string> FirstWins(string kind, string name, string localeCode, IEnumerable<KeyValuePair<string, string>> entries, out IReadOnlyList<string> repeated)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        List<string>? twice = null;
        foreach (var (key, value) in entries)
        {
            if (map.TryAdd(key, value)) continue;
            (twice ??= []).Add(key);
            Log.Error($"{kind} '{name}' ({localeCode}) lists the key '{key}' more than once; the first entry is used.");
        }
        repeated = twice ?? (IReadOnlyList<string>)[];
        return map;
    }
}
