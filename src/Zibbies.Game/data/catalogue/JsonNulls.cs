using System.Text.Json;

namespace Zibbies.Game.Data.Catalogue;

/// <summary>
/// The authored catalogues never need a null: one is always a hole (a stray comma, a value left out) that would
/// otherwise surface as a crash far from the file. Finds the first one and says where it is, as "$.games[2]".
/// </summary>
internal static class JsonNulls
{
    public static string? Find(JsonElement element, string where = "$")
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Null:
                return where;
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    if (Find(property.Value, where + "." + property.Name) is { } found) return found;
                }
                return null;
            case JsonValueKind.Array:
                var index = 0;
                foreach (var item in element.EnumerateArray())
                {
                    if (Find(item, $"{where}[{index++}]") is { } found) return found;
                }
                return null;
            default:
                return null;
        }
    }
}
