using System.Globalization;

namespace Zibbies.Game.Menus.Popups;

/// <summary>
/// The parental gate's answer text: four places in a fixed-width span, filled from the left with the digits of a
/// year of birth. An adult is at least fifteen years old and born in 1920 or later.
/// </summary>
public static class GateAnswer
{
    public const string Empty = "<mspace=0.5em>____</mspace>";
    public const char Blank = '_';
    public const int Places = 4;
    public const int EarliestYear = 1920;
    public const int MinimumAge = 15;

    /// <summary>The four places: the characters between the span's "&gt;" and the next "&lt;".</summary>
    public static string PlacesOf(string text)
    {
        var open = text.IndexOf('>');
        if (open < 0) return text;
        var close = text.IndexOf('<', open + 1);
        return close < 0 ? text[(open + 1)..] : text[(open + 1)..close];
    }

    public static int FilledCount(string text)
    {
        var places = PlacesOf(text);
        var count = 0;
        foreach (var c in places)
        {
            if (c != Blank) count++;
        }
        return count;
    }

    public static bool IsEmpty(string text) => FilledCount(text) == 0;

    public static bool IsFull(string text) => PlacesOf(text).IndexOf(Blank) < 0;

    /// <summary>The first blank becomes the digit.</summary>
    public static string Enter(string text, int digit)
    {
        var index = text.IndexOf(Blank);
        if (index < 0) return text;
        return string.Concat(text.AsSpan(0, index), ((char)('0' + Math.Clamp(digit, 0, 9))).ToString(), text.AsSpan(index + 1));
    }

    /// <summary>The last entered digit becomes a blank again.</summary>
    public static string DeleteLast(string text)
    {
        var open = text.IndexOf('>');
        var places = PlacesOf(text);
        for (var i = places.Length - 1; i >= 0; i--)
        {
            if (places[i] == Blank) continue;
            var index = open + 1 + i;
            return string.Concat(text.AsSpan(0, index), Blank.ToString(), text.AsSpan(index + 1));
        }
        return text;
    }

    public static bool TryReadYear(string text, out int year) =>
        int.TryParse(PlacesOf(text), NumberStyles.None, CultureInfo.InvariantCulture, out year);

    public static bool IsAdultYear(int year, int currentYear) => year >= EarliestYear && year <= currentYear - MinimumAge;
}
