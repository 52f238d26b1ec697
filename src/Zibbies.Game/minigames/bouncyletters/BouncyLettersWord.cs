using System.Globalization;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.BouncyLetters;

/// <summary>
/// The letters a planet's name is collected as. Names start with a capital while the letter clips are keyed in
/// lower case, so the letters are kept in lower case for speaking and shown in capitals on the bubbles.
/// </summary>
public static class BouncyLettersWord
{
    /// <summary>The name's letters in lower case (Croatian digraphs kept whole); spaces and marks are left out.</summary>
    public static string[] LettersOf(string name, LetterSet letters) =>
        letters.SplitWord(name.ToLower(CultureInfo.InvariantCulture)).Where(IsLetter).ToArray();

    /// <summary>How a letter is written on its bubble: "lj" becomes "LJ".</summary>
    public static string Shown(string letter) => letter.ToUpper(CultureInfo.InvariantCulture);

    private static bool IsLetter(string token) => token.All(char.IsLetter);
}
