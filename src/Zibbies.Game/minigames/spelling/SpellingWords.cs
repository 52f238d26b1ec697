using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.Spelling;

/// <summary>
/// Which animal names can be spelled: one word whose every piece is a letter of the language's alphabet, with
/// 3 up to the longest allowed number of letters, counted as the catalogue splits them (Croatian "konj" is
/// three letters). There is a hole row for every such length and a clip for every such letter.
/// </summary>
public static class SpellingWords
{
    public static string[]? LettersOf(DatabaseItem item, LetterSet letters, int longest) => LettersOf(item.LocalizedName, letters, longest);

    public static string[]? LettersOf(string name, LetterSet letters, int longest)
    {
        if (name.Length == 0) return null;
        var split = letters.SplitWord(name);
        if (split.Length < SpellingDifficulty.FewestLetters || split.Length > longest) return null;
        var alphabet = LetterSet.AlphabetOf(letters.locale.Code);
        foreach (var letter in split)
        {
            if (!Contains(alphabet, letter)) return null;
        }
        return split;
    }

    public static List<AnimalDatabaseItem> Spellable(IEnumerable<AnimalDatabaseItem> animals, LetterSet letters, int longest) =>
        animals.Where(a => LettersOf(a, letters, longest) != null).ToList();

    private static bool Contains(IReadOnlyList<string> alphabet, string letter)
    {
        foreach (var known in alphabet)
        {
            if (string.Equals(known, letter, StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }
}
