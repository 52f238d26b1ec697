namespace Zibbies.Engine.UI;

/// <summary>Decides whether one more character may be appended to an input field's text.</summary>
internal static class CharacterFilter
{
    private const string EmailSymbols = "!#$%&'*+-/=?^_`{|}~.";

    public static bool Accepts(InputContentType type, ReadOnlySpan<char> before, char c)
    {
        if (char.IsControl(c)) return false;
        switch (type)
        {
            case InputContentType.Alphanumeric:
                return char.IsLetterOrDigit(c);
            case InputContentType.IntegerNumber:
                return char.IsAsciiDigit(c) || (c == '-' && before.Length == 0);
            case InputContentType.DecimalNumber:
                if (char.IsAsciiDigit(c)) return true;
                if (c == '-') return before.Length == 0;
                return c == '.' && !before.Contains('.');
            case InputContentType.Email:
                if (c == '@') return before.Length > 0 && !before.Contains('@');
                if (c == '.') return before.Length > 0 && before[^1] != '.' && before[^1] != '@';
                return char.IsAsciiLetterOrDigit(c) || EmailSymbols.Contains(c);
            default:
                return true;
        }
    }

    /// <summary>Keeps the characters of <paramref name="text"/> that would have been accepted when typed one by one, up to the limit.</summary>
    public static string Filter(InputContentType type, string text, int limit)
    {
        var kept = new char[text.Length];
        var count = 0;
        foreach (var c in text)
        {
            if (limit > 0 && count >= limit) break;
            if (Accepts(type, kept.AsSpan(0, count), c)) kept[count++] = c;
        }
        return count == text.Length ? text : new string(kept, 0, count);
    }
}
