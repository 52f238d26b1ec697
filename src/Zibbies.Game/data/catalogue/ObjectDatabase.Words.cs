using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Data.Catalogue;

public sealed partial class ObjectDatabase
{
    private string? letterSetLocale;

    /// <summary>
    /// The letter set of the selected language, loaded on first use. A language switch loads the other set,
    /// since splitting Croatian names with the English alphabet would break the digraphs apart.
    /// </summary>
    public LetterSet LetterSet
    {
        get
        {
            var locale = LocalizationSystem.Current.SelectedLocale;
            if (localizedLetterSet == null || letterSetLocale != locale.Code) OnLocaleChanged(locale);
            return localizedLetterSet!;
        }
    }

    public void OnLocaleChanged(Locale locale)
    {
        var set = letterSet.Load(locale);
        if (set == null)
        {
            Log.Error($"ObjectDatabase: no letter set for '{locale.Code}'; using the first one authored.");
            set = letterSet.All.FirstOrDefault() ?? new LetterSet { locale = locale };
        }
        set.SetupDictionary();
        localizedLetterSet = set;
        letterSetLocale = locale.Code;
    }

    public string[] GetLetters(DatabaseItem item) => LetterSet.GetLetters(item);

    /// <summary>
    /// The letters of a random word whose name is at most <paramref name="maxLength"/> UTF-16 characters long
    /// (spaces count), so "konj" is four characters even though it has three Croatian letters.
    /// </summary>
    public string[] GetRandomWord(int maxLength)
    {
        var candidates = new List<DatabaseItem>();
        foreach (var item in databaseItems)
        {
            var name = item.LocalizedName;
            if (name.Length > 0 && name.Length <= maxLength) candidates.Add(item);
        }
        return GetLetters(candidates.GetRandomItem($"words of at most {maxLength} characters"));
    }

    public string GetRandomPlanetWord() => planetsDatabase.GetRandomItem(nameof(planetsDatabase)).LocalizedName;

    public List<string> GetPlanetWords() => planetsDatabase.Select(p => p.LocalizedName).ToList();

    public AudioClip? GetLetterAudio(string character) => LetterSet.GetLocalizedLetterAudioClip(character);
}
