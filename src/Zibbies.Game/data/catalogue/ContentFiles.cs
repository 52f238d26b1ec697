/*
 * Turns the JSON files under a content root into records, throwing on content it will not accept.
 * The three Read methods for items, games and colours go through the private Read, which parses
 * leniently, refuses nulls and then deserialises. ReadItems and ReadColors add a check for fields
 * that were left out. ReadTableKeys stands apart: it returns a table's keys only, and an absent
 * table gives an empty list.
 */
using System.Text;
using System.Text.Json;
using Zibbies.Engine.Assets;
using Zibbies.Game.Data.Colours;

namespace Zibbies.Game.Data.Catalogue;

/// <summary>Reads the authored catalogue files. Malformed files throw; callers decide whether to log or report.</summary>
public static class ContentFiles
{
    public const string ItemsPath = "catalogue/items.json";
    public const string GamesPath = "catalogue/games.json";
    public const string ColorsPath = "catalogue/colors.json";
    public const string StickerAlbumPath = "catalogue/sticker-album.json";
    public const string RegularFontPath = "fonts/Andika-Regular.ttf";
    public const string BoldFontPath = "fonts/Andika-Bold.ttf";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly JsonDocumentOptions DocumentOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static List<CatalogueItemRecord> ReadItems(string contentRoot)
    {
        var items = Read<List<CatalogueItemRecord>>(contentRoot, ItemsPath) ?? [];
        // An absent property leaves its field null, which the null search in Read cannot see.
        // FindIndex gives -1 when all entries are complete, and the reported index counts from
        // zero.
        var incomplete = items.FindIndex(i => i.Id == null || i.Kind == null || i.Picture == null);
        if (incomplete >= 0) throw new InvalidDataException($"entry {incomplete} needs an id, a kind and a picture.");
        return items;
    }

    public static GamesFile ReadGames(string contentRoot) => Read<GamesFile>(contentRoot, GamesPath) ?? new GamesFile();

    public static ColorsFile ReadColors(string contentRoot)
    {
        var file = Read<ColorsFile>(contentRoot, ColorsPath) ?? new ColorsFile();
        if (file.BasicColors.Concat(file.MixingColors).Any(c => c.Name == null || c.Color == null)) throw new InvalidDataException("every colour needs a name and a colour.");
        return file;
    }

    /// <summary>The entry keys of a string table in file order, or none when the table does not exist.</summary>
    public static IReadOnlyList<string> ReadTableKeys(string contentRoot, string table, string localeCode)
    {
        var content = new ContentLibrary(contentRoot);
        var path = "localization/" + table + "." + localeCode + ".json";
        return content.Exists(path) ? Parents.Localization.StringTable.ReadKeysInOrder(content.ReadText(path)) : [];
    }

    private static T? Read<T>(string contentRoot, string relative)
    {
        using var document = JsonDocument.Parse(new ContentLibrary(contentRoot).ReadText(relative), DocumentOptions);
        // An explicit null would overwrite an initial value such as the empty Games list, so it is
        // refused before deserialising. A property that is left out keeps its initial value.
        if (JsonNulls.Find(document.RootElement) is { } where) throw new InvalidDataException($"it holds null at {where}.");
        return document.Deserialize<T>(Options);
    }
}
