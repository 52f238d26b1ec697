using System.Text.RegularExpressions;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Data.Catalogue;

/// <summary>
/// The alphabet of one language with the spoken name and sound of every letter, and the rule that splits a
/// word into that alphabet's letters (in Croatian dž, lj and nj are single letters).
/// </summary>
public sealed class LetterSet
{
    public const string LettersEnglish = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    public const string LettersCroatian = "ABCČĆDDŽĐEFGHIJKLLJMNNJOPRSŠTUVZŽ";

    // Folder names of the recording sessions the letter clips came from; the game reads them from voice/<locale>/letters.
    public const string LettersPathEnglish = "Assets/_Game/Audio/Voice/Letters/English";
    public const string LettersPathCroatian = "Assets/_Game/Audio/Voice/Letters/Croatian";
    public const string NormalSuffix = "/Normal";
    public const string PhoneticSuffix = "/Phonetic";

    private static readonly Regex EnglishLetter = new("([a-z])", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
    private static readonly Regex CroatianLetter = new("(dž|lj|nj|č|ć|[a-z])", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
    private static readonly Regex AnyLetter = new(@"(\p{L})", RegexOptions.CultureInvariant);
    private static readonly Regex CroatianAlphabet = new("DŽ|LJ|NJ|.", RegexOptions.CultureInvariant);

    public Locale locale = Locale.English;

    public List<LetterItem> letterItems = [];

    public Dictionary<string, AudioClip?> lettersSoundsDictionary = new(StringComparer.Ordinal);

    public Dictionary<string, AudioClip?> lettersSoundsPhoneticDictionary = new(StringComparer.Ordinal);

    private bool reportedUnknownCode;

    /// <summary>The letters of an alphabet constant, digraphs kept whole.</summary>
    public static IReadOnlyList<string> AlphabetOf(string localeCode) => localeCode == "hr"
        ? CroatianAlphabet.Matches(LettersCroatian).Select(m => m.Value).ToArray()
        : LettersEnglish.Select(c => c.ToString()).ToArray();

    /// <summary>Key = letter in lower case. Two letters with the same key are an authoring error: the first wins.</summary>
    public void SetupDictionary()
    {
        lettersSoundsDictionary = new Dictionary<string, AudioClip?>(StringComparer.Ordinal);
        lettersSoundsPhoneticDictionary = new Dictionary<string, AudioClip?>(StringComparer.Ordinal);
        foreach (var item in letterItems)
        {
            var key = item.letter.ToLowerInvariant();
            if (!lettersSoundsDictionary.TryAdd(key, item.letterSound))
            {
                Log.Error($"LetterSet {locale.Code}: letter '{key}' is authored twice; the first one is used.");
                continue;
            }
            lettersSoundsPhoneticDictionary[key] = item.letterSoundPhonetic;
        }
    }

    /// <summary>The letter's spoken name; the dictionary is keyed in lower case, so "K" from "Kit" is found as "k".</summary>
    public AudioClip? GetLocalizedLetterAudioClip(string letter)
    {
        if (lettersSoundsDictionary.Count == 0) SetupDictionary();
        return Lookup(lettersSoundsDictionary, letter);
    }

    public AudioClip? GetLocalizedLetterPhoneticAudioClip(string letter)
    {
        if (lettersSoundsPhoneticDictionary.Count == 0) SetupDictionary();
        return Lookup(lettersSoundsPhoneticDictionary, letter);
    }

    private AudioClip? Lookup(Dictionary<string, AudioClip?> clips, string letter)
    {
        if (clips.TryGetValue(letter.ToLowerInvariant(), out var clip)) return clip;
        Log.Error($"LetterSet {locale.Code}: no clip for the letter '{letter}'.");
        return null;
    }

    public string[] GetLetters(DatabaseItem item) => SplitWord(item.LocalizedName);

    /// <summary>
    /// Every letter of the alphabet becomes a token, and so does every run of other characters between two
    /// letters (a space, an apostrophe, a letter the pattern does not know); empty tokens are dropped.
    /// </summary>
    public string[] SplitWord(string word)
    {
        var pattern = PatternForCode();
        return pattern.Split(word).Where(token => token.Length > 0).ToArray();
    }

    private Regex PatternForCode()
    {
        switch (locale.Code)
        {
            case "en":
                return EnglishLetter;
            case "hr":
                return CroatianLetter;
            default:
                if (!reportedUnknownCode) Log.Error("Not good Identifier: " + locale.Code);
                reportedUnknownCode = true;
                // Without a known alphabet every letter stands alone, which is right for most languages.
                return AnyLetter;
        }
    }
}
