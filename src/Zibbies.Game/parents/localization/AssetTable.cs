namespace Zibbies.Game.Parents.Localization;

/// <summary>The localised files of one table in one language: entry key to content-relative path.</summary>
public sealed class AssetTable
{
    private readonly Dictionary<string, string> entries;

    public AssetTable(string name, string localeCode, IEnumerable<KeyValuePair<string, string>> entries)
    {
        Name = name;
        LocaleCode = localeCode;
        this.entries = TableEntries.FirstWins("Asset table", name, localeCode, entries, out _);
    }

    public string Name { get; }

    public string LocaleCode { get; }

    public int Count => entries.Count;

    public bool TryGetPath(string fileKey, out string path) => entries.TryGetValue(fileKey, out path!);
}
