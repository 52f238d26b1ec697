using Zibbies.Engine;
using Zibbies.Engine.Assets;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Pets.Looks;

/// <summary>
/// Reads the pet names and favourite things from the "pets" string table for developer screens and checks
/// (the game itself goes through its localisation system). A missing table gives the keys back.
/// </summary>
public static class ZibbyNames
{
    public const string Table = "pets";

    public static StringTable? Load(string locale, string? contentRoot = null)
    {
        var content = contentRoot != null ? new ContentLibrary(contentRoot) : Runtime.HasCurrent ? Runtime.Current.Content : null;
        var path = $"localization/{Table}.{locale}.json";
        return content != null && content.Exists(path) ? StringTable.Parse(Table, locale, content.ReadText(path)) : null;
    }

    public static string English(string id, int stage) => Text(Load("en"), $"{id}.stage{stage + 1}");

    public static string Text(StringTable? table, string key) => table != null && table.TryGetText(key, out var text) ? text : key;
}
