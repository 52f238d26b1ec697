namespace Zibbies.Desktop.Storage;

/// <summary>One value of the key-value store: a string, an integer or a boolean.</summary>
public readonly record struct StoredValue(string? Text, long? Integer, bool? Flag)
{
    public static StoredValue Of(string value) => new(value, null, null);

    public static StoredValue Of(long value) => new(null, value, null);

    public static StoredValue Of(bool value) => new(null, null, value);

    public override string ToString() => Text ?? Integer?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? (Flag == true ? "true" : "false");
}
