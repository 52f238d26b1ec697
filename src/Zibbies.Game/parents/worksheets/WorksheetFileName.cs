namespace Zibbies.Game.Parents.Worksheets;

/// <summary>
/// Stored sheets are named after their localisation entry and language ("tracing-digits_hr.pdf"). Only such
/// plain names are accepted, so a name can never reach outside the store's folder.
/// </summary>
public static class WorksheetFileName
{
    public const int MaxLength = 120;

    public static bool IsValid(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaxLength || name[0] == '.') return false;
        foreach (var c in name)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.')) return false;
        }
        return !name.Contains("..", StringComparison.Ordinal);
    }

    public static string Check(string name) =>
        IsValid(name) ? name : throw new ArgumentException($"'{name}' is not a worksheet file name.", nameof(name));
}
