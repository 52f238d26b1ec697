/*
 * Turns a dictionary of stored values into JSON bytes and back, holding no state of its own.
 * Saving renders the values as compact text with sorted keys, hashes that text and writes both in
 * an indented file. Loading rejects a byte-order mark, bad UTF-8 and bad JSON in turn, then
 * renders the values again and compares hashes before any entry is decoded. Both directions must
 * render the values identically, or every saved file fails its own check.
 */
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
        // The hash covers this compact text, not the bytes of the file, so the indentation added
        // at the end doesn't affect it.
        var body = ValuesNode(values).ToJsonString();
        var root = new JsonObject
        {
            ["format"] = FormatVersion,
            ["checksum"] = Checksum(body),
            ["values"] = JsonNode.Parse(body),
        };
        return Encoding.UTF8.GetBytes(root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    /// <summary>
    /// Reads a store file; throws <see cref="InvalidDataException"/> when it is damaged in any way: not strict
    /// UTF-8 JSON, a byte-order mark, a repeated key, another shape, a checksum that does not match, or an entry
    /// of the wrong type.
    /// </summary>
    public static Dictionary<string, StoredValue> Deserialize(byte[] content)
    {
        // A byte-order mark is valid UTF-8, so the strict decoding below would let it through.
        if (content.AsSpan().StartsWith(Utf8Bom)) throw new InvalidDataException("a byte-order mark precedes the data");
        try
        {
            // Called only for its exception; the count is dropped. Invalid bytes inside a string
            // could otherwise pass the parser and fail later with a different exception type.
            StrictUtf8.GetCharCount(content);
        }
        catch (DecoderFallbackException exception)
        {
            throw new InvalidDataException("not valid UTF-8: " + exception.Message, exception);
        }
        try
        {
            // A repeated key throws JsonException here, at any depth. The document is disposed on
            // return, so the result may hold only copied strings, numbers and booleans, no
            // JsonElement.
            using var document = JsonDocument.Parse(content, new JsonDocumentOptions { AllowDuplicateProperties = false });
            return Read(document.RootElement);
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException("not valid JSON: " + exception.Message, exception);
        }
    }

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static Dictionary<string, StoredValue> Read(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"the top level is {Describe(root)}, not an object");
        if (!root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object) throw new InvalidDataException("no values");
        if (!root.TryGetProperty("checksum", out var checksum) || checksum.ValueKind != JsonValueKind.String) throw new InvalidDataException("no checksum");
        // Properties keep the file's order here and aren't sorted again, so a file whose keys were
        // reordered by hand fails the check even if its values are unchanged.
        var body = JsonObject.Create(values)!.ToJsonString();
        if (checksum.GetString() != Checksum(body)) throw new InvalidDataException("checksum mismatch");
        var result = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        foreach (var property in values.EnumerateObject())
        {
            result[property.Name] = Entry(property.Name, property.Value);
        }
        return result;
    }

    /// <summary>
    /// Accepts an object with exactly one field: {"i": 5} gives the integer 5, {"i": 5, "b": true}
    /// throws at the second field, and {"i": 1.5} throws because it doesn't fit a long.
    /// </summary>
    private static StoredValue Entry(string key, JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"bad entry '{key}'");
        StoredValue? value = null;
        foreach (var field in entry.EnumerateObject())
        {
            if (value != null) throw new InvalidDataException($"entry '{key}' holds more than one value");
            value = (field.Name, field.Value.ValueKind) switch
            {
                ("s", JsonValueKind.String) => StoredValue.Of(field.Value.GetString()!),
                ("i", JsonValueKind.Number) when field.Value.TryGetInt64(out var integer) => StoredValue.Of(integer),
                ("b", JsonValueKind.True) => StoredValue.Of(true),
                ("b", JsonValueKind.False) => StoredValue.Of(false),
                _ => throw new InvalidDataException($"entry '{key}' holds {Describe(field.Value)} under '{field.Name}'"),
            };
        }
        // An entry of {} never enters the loop and ends here.
        return value ?? throw new InvalidDataException($"entry '{key}' is empty");
    }

    private static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.Null => "null",
        _ => "a boolean",
    };

    private static JsonObject ValuesNode(IReadOnlyDictionary<string, StoredValue> values)
    {
        var node = new JsonObject();
        // Ordinal order makes the text, and so the checksum, independent of insertion order and of
        // the user's culture.
        foreach (var key in values.Keys.OrderBy(k => k, StringComparer.Ordinal))
        {
            var value = values[key];
            // The first non-null member wins, in the order text, integer, flag. Empty text isn't
            // null, so it stays an "s" entry; a default StoredValue is written as {"b": false}.
            node[key] = value.Text != null ? new JsonObject { ["s"] = value.Text }
                : value.Integer != null ? new JsonObject { ["i"] = value.Integer.Value }
                : new JsonObject { ["b"] = value.Flag ?? false };
        }
        return node;
    }

    /// <summary>
    /// Gives 64 upper-case hex digits; the comparison on loading is case-sensitive.
    /// </summary>
    private static string Checksum(string body) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(body)));
}
