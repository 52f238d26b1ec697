using System.Text;
using System.Text.Json;
using Zibbies.Game.Data.Colours;

namespace Zibbies.Game.Data.Catalogue;

/// <summary>Reads the authored catalogue files. Malformed files throw; callers decide whether to log or report.</summary>
public static class ContentFiles
{
    public const string ItemsPath = "catalogue/items.json";
    public const string GamesPath = "catalogue/games.json";
    public const string ColorsPath = "catalogue/colors.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static List<CatalogueItemRecord> ReadItems(string contentRoot) =>
        Read<List<CatalogueItemRecord>>(contentRoot, ItemsPath) ?? [];

    public static GamesFile ReadGames(string contentRoot) => Read<GamesFile>(contentRoot, GamesPath) ?? new GamesFile();

    public static ColorsFile ReadColors(string contentRoot) => Read<ColorsFile>(contentRoot, ColorsPath) ?? new ColorsFile();

    /// <summary>The entry keys of a string table in file order, or none when the table does not exist.</summary>
    public static IReadOnlyList<string> ReadTableKeys(string contentRoot, string table, string localeCode)
    {
        var path = Path.Combine(contentRoot, "localization", table + "." + localeCode + ".json");
        return File.Exists(path) ? Parents.Localization.StringTable.ReadKeysInOrder(File.ReadAllText(path, Encoding.UTF8)) : [];
    }

    private static T? Read<T>(string contentRoot, string relative) =>
        JsonSerializer.Deserialize<T>(File.ReadAllText(Path.Combine(contentRoot, relative), Encoding.UTF8), Options);
}
