using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// Which names a letter game can use: one word (a space would be a blank letter to catch), every piece a letter
/// of the language's alphabet, and a length in letters as the catalogue splits them (Croatian "konj" is three).
/// </summary>
public static class CatchingWords
{
    public const int FewestLetters = 3;

    public static string[]? LettersOf(string name, LetterSet letters, int longest)
    {
        if (name.Length == 0 || name.Any(char.IsWhiteSpace) || name.Contains('-')) return null;
        var split = letters.SplitWord(name);
        if (split.Length < FewestLetters || split.Length > longest) return null;
        var alphabet = LetterSet.AlphabetOf(letters.locale.Code);
        foreach (var letter in split)
        {
            if (!alphabet.Any(known => string.Equals(known, letter, StringComparison.OrdinalIgnoreCase))) return null;
        }
        return split;
    }

    public static List<T> Usable<T>(IEnumerable<T> items, LetterSet letters, int longest) where T : DatabaseItem =>
        items.Where(i => i.Sprite != null && LettersOf(i.LocalizedName, letters, longest) != null).ToList();
}
