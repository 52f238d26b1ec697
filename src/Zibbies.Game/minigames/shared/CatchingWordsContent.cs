using System.Globalization;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// The content check of a letter-catching game: in every language enough usable names of the given kind for its
/// levels at the shortest words it deals, each of them with a picture, and a clip for every letter they use.
/// </summary>
public static class CatchingWordsContent
{
    public static void Check(ContentLint lint, string scene, string kind, int levels, int shortestLongest, int longest)
    {
        if (lint.Items.Count == 0) return;
        foreach (var locale in new[] { Locale.English, Locale.Croatian })
        {
            var letters = new LetterSet { locale = locale };
            var used = new SortedSet<string>(StringComparer.Ordinal);
            var shortWords = 0;
            foreach (var item in lint.Items.Where(i => i.Kind == kind && i.Picture.Length > 0))
            {
                if (lint.TextOf(CatalogueLoader.ItemsTable, item.Id, locale) is not { } name) continue;
                var split = CatchingWords.LettersOf(name, letters, longest);
                if (split == null) continue;
                if (split.Length <= shortestLongest) shortWords++;
                foreach (var letter in split) used.Add(letter.ToLower(CultureInfo.InvariantCulture));
            }
            if (shortWords < levels) lint.ReportError(ContentFiles.ItemsPath, $"the scene '{scene}' needs {levels} {locale.Code} {kind.ToLowerInvariant()} names of {CatchingWords.FewestLetters} to {shortestLongest} letters, but there are only {shortWords}");
            foreach (var letter in used) lint.RequireClip($"localization/letters.{locale.Code}.json", $"the {locale.Code} letter '{letter}' caught in the scene '{scene}'", CatalogueLoader.LetterClipPath(locale.Code, "name", letter));
        }
    }
}
