using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zibbies.Desktop.Storage;

/// <summary>
/// The on-disk form of the store: JSON with the values and a SHA-256 checksum of their canonical text,
/// so a truncated or damaged file is recognised rather than half-read.
/// </summary>
public static class StoreFile
{
    public const int FormatVersion = 1;

    public static byte[] Serialize(IReadOnlyDictionary<string, StoredValue> values)
    {
        var body = ValuesNode(values).ToJsonString();
        var root = new JsonObject
        {
            ["format"] = FormatVersion,
            ["checksum"] = Checksum(body),
            ["values"] = JsonNode.Parse(body),
        };
        return Encoding.UTF8.GetBytes(root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    /// <summary>Reads a store file; throws <see cref="InvalidDataException"/> when it is damaged in any way.</summary>
    public static Dictionary<string, StoredValue> Deserialize(byte[] content)
    {
        JsonObject root;
        try
        {
            root = JsonNode.Parse(content)?.AsObject() ?? throw new InvalidDataException("empty file");
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException("not valid JSON: " + exception.Message, exception);
        }
        if (root["values"] is not JsonObject values) throw new InvalidDataException("no values");
        var body = values.ToJsonString();
        if (root["checksum"]?.GetValue<string>() != Checksum(body)) throw new InvalidDataException("checksum mismatch");
        var result = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        foreach (var (key, node) in values)
        {
            if (node is not JsonObject entry) throw new InvalidDataException($"bad entry '{key}'");
            if (entry["s"] is JsonValue s) result[key] = StoredValue.Of(s.GetValue<string>());
            else if (entry["i"] is JsonValue i) result[key] = StoredValue.Of(i.GetValue<long>());
            else if (entry["b"] is JsonValue b) result[key] = StoredValue.Of(b.GetValue<bool>());
            else throw new InvalidDataException($"bad entry '{key}'");
        }
        return result;
    }

    private static JsonObject ValuesNode(IReadOnlyDictionary<string, StoredValue> values)
    {
        var node = new JsonObject();
        foreach (var key in values.Keys.OrderBy(k => k, StringComparer.Ordinal))
        {
            var value = values[key];
            node[key] = value.Text != null ? new JsonObject { ["s"] = value.Text }
                : value.Integer != null ? new JsonObject { ["i"] = value.Integer.Value }
                : new JsonObject { ["b"] = value.Flag ?? false };
        }
        return node;
    }

    private static string Checksum(string body) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(body)));
}
