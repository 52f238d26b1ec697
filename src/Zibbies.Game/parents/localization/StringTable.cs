using System.Text.Json;

namespace Zibbies.Game.Parents.Localization;

/// <summary>The texts of one table in one language: a flat map from entry key to text.</summary>
public sealed class StringTable
{
    private readonly Dictionary<string, string> entries;

    public StringTable(string name, string localeCode, IEnumerable<KeyValuePair<string, string>> entries)
    {
        Name = name;
        LocaleCode = localeCode;
        this.entries = TableEntries.FirstWins("String table", name, localeCode, entries, out var repeated);
        RepeatedKeys = repeated;
    }

    /// <summary>Keys the file listed more than once (only the first entry of each is kept).</summary>
    public IReadOnlyList<string> RepeatedKeys { get; }

    public string Name { get; }

    public string LocaleCode { get; }

    public int Count => entries.Count;

    /// <summary>Entry keys in no particular order.</summary>
    public IEnumerable<string> Keys => entries.Keys;

    public bool TryGetText(string key, out string text) => entries.TryGetValue(key, out text!);

    /// <summary>Reads a table file: one JSON object whose values are all strings.</summary>
    public static StringTable Parse(string name, string localeCode, string json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException("A string table must be one JSON object.");
        var entries = new List<KeyValuePair<string, string>>();
        foreach (var property in document.RootElement.EnumerateObject())
        {
            if (property.Value.ValueKind != JsonValueKind.String) throw new InvalidDataException($"Entry '{property.Name}' is not a text.");
            entries.Add(new(property.Name, property.Value.GetString()!));
        }
        return new StringTable(name, localeCode, entries);
    }

    /// <summary>Keys in the order the file lists them (dictionary order is not guaranteed to be that).</summary>
    public static IReadOnlyList<string> ReadKeysInOrder(string json)
    {
        using var document = JsonDocument.Parse(json);
        return document.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
    }
}
