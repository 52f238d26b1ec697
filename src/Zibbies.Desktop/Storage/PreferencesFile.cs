using System.Text;
using System.Text.Json;

using Zibbies.Engine.Storage;

namespace Zibbies.Desktop.Storage;

/// <summary>
/// The content of the settings file: floats and integers kept apart (so a whole-numbered float stays a float).
/// A file that is not strict UTF-8 JSON of that shape is damaged as a whole; a single value outside its type's
/// range (a volume of 1e39 would be infinity) is rejected on its own.
/// </summary>
internal sealed class PreferencesFile
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public Dictionary<string, float> Floats { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);

    /// <summary>Keys whose stored value was unusable, with that value's text.</summary>
    public List<(string Key, string Text)> Rejected { get; } = [];

    /// <summary>Throws <see cref="InvalidDataException"/> when the file is damaged as a whole.</summary>
    public static PreferencesFile Parse(byte[] content)
    {
        if (content.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) throw new InvalidDataException("a byte-order mark precedes the data");
        try
        {
            StrictUtf8.GetCharCount(content);
            using var document = JsonDocument.Parse(content, new JsonDocumentOptions { AllowDuplicateProperties = false });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the top level is not an object");
            var file = new PreferencesFile();
            foreach (var (key, value) in Section(root, "floats"))
            {
                if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var number) && double.IsFinite(number) && Math.Abs(number) <= float.MaxValue)
                {
                    file.Floats[key] = (float)number;
                }
                else file.Rejected.Add((key, value.GetRawText()));
            }
            foreach (var (key, value) in Section(root, "ints"))
            {
                if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var integer)) file.Ints[key] = integer;
                else file.Rejected.Add((key, value.GetRawText()));
            }
            return file;
        }
        catch (DecoderFallbackException exception)
        {
            throw new InvalidDataException("not valid UTF-8: " + exception.Message, exception);
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException("not valid JSON: " + exception.Message, exception);
        }
    }

    private static List<(string Key, JsonElement Value)> Section(JsonElement root, string name)
    {
        // Every save writes both sections; a file without one is not a settings file.
        if (!root.TryGetProperty(name, out var section)) throw new InvalidDataException($"'{name}' is missing");
        if (section.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"'{name}' is not an object");
        // Materialised here so the document is still open while the values are read.
        return section.EnumerateObject().Select(p => (p.Name, p.Value)).ToList();
    }
}
