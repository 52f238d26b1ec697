using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.Seaworld;

/// <summary>
/// Which names are short enough to read here: one word of at most four letters of the language's alphabet,
/// counted as the catalogue splits them (Croatian "konj" is three letters).
/// </summary>
public static class SeaworldNames
{
    public const int MaxNameLength = 4;

    public static bool IsShort(string name, LetterSet letters, int maxLength = MaxNameLength)
    {
        if (name.Length == 0) return false;
        var split = letters.SplitWord(name);
        if (split.Length > maxLength) return false;
        var alphabet = LetterSet.AlphabetOf(letters.locale.Code);
        return split.All(letter => alphabet.Any(known => string.Equals(known, letter, StringComparison.OrdinalIgnoreCase)));
    }
}
