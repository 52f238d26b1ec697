/*
 * Reports gaps in the spelling game's content to the lint it is given. The scene's sounds are
 * checked first. Then, for English and Croatian separately, one pass over the animals counts the
 * short names and gathers the letters in use, and both results are judged after it. Names are
 * split by SpellingWords.LettersOf, as the controller does when it deals a word.
 */
using System.Globalization;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Minigames.Spelling;

/// <summary>
/// What the claw machine loads: its sounds, and in every language enough spellable animal names for its levels
/// at the shortest words it deals, each letter of them with a clip.
/// </summary>
public sealed class SpellingContent : IContentCheck
{
    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        foreach (var sound in SpellingScene.SoundPaths) lint.RequireClip(source, $"the sound '{Path.GetFileNameWithoutExtension(sound)}' of the scene '{SpellingScene.Name}'", sound);
        // With no items loaded only the sounds are checked; going on would report both languages
        // as short of names.
        if (lint.Items.Count == 0) return;
        foreach (var locale in new[] { Locale.English, Locale.Croatian })
        {
            var letters = new LetterSet { locale = locale };
            var used = new SortedSet<string>(StringComparer.Ordinal);
            var shortWords = 0;
            foreach (var item in lint.Items.Where(i => i.Kind == "Animal"))
            {
                if (lint.TextOf(CatalogueLoader.ItemsTable, item.Id, locale) is not { } name) continue;
                var split = SpellingWords.LettersOf(name, letters, SpellingDifficulty.MostLetters);
                if (split == null) continue;
                // LongestWord(0) clamps up to 4, so a four-letter name counts here while a
                // five-letter one only adds its letters below.
                if (split.Length <= SpellingDifficulty.LongestWord(0)) shortWords++;
                foreach (var letter in split) used.Add(letter.ToLower(CultureInfo.InvariantCulture));
            }
            if (shortWords < SpellingScene.Levels) lint.ReportError(ContentFiles.ItemsPath, $"the scene '{SpellingScene.Name}' needs {SpellingScene.Levels} {locale.Code} animal names of 3 to {SpellingDifficulty.LongestWord(0)} letters, but there are only {shortWords}");
            foreach (var letter in used) lint.RequireClip($"localization/letters.{locale.Code}.json", $"the {locale.Code} letter '{letter}' spelled in the scene '{SpellingScene.Name}'", CatalogueLoader.LetterClipPath(locale.Code, "name", letter));
        }
    }
}
