/*
 * Reports through the lint it is given instead of returning a result. A clip is required for each
 * scene sound, then the catalogue's items are scanned once for English and once for Croatian. Each
 * scan counts the pictured names that split into letters within the maze's limit and gathers their
 * distinct letters, which then decide the word-count error and the letter clips to require.
 */
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Minigames.Shared;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Minigames.LetterLabyrinth;

/// <summary>
/// What the labyrinth loads: its sound, and in each language enough pictured names that fit the maze's tokens for
/// a different word in every level, each of their letters with a clip.
/// </summary>
public sealed class LabyrinthContent : IContentCheck
{
    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        foreach (var sound in LabyrinthScene.SoundPaths) lint.RequireClip(source, $"the sound '{Path.GetFileNameWithoutExtension(sound)}' of the scene '{LabyrinthScene.Name}'", sound);
        // With no items loaded the sound checks above still stand, but the word counts, which
        // would fail in both languages, are left out.
        if (lint.Items.Count == 0) return;
        foreach (var locale in new[] { Locale.English, Locale.Croatian })
        {
            var letters = new LetterSet { locale = locale };
            var used = new SortedSet<string>(StringComparer.Ordinal);
            var words = 0;
            foreach (var item in lint.Items)
            {
                if (string.IsNullOrEmpty(item.Picture) || lint.TextOf(CatalogueLoader.ItemsTable, item.Id, locale) is not { } name) continue;
                if (CatchingWords.LettersOf(name, letters, LabyrinthWords.MaxWordLength) is not { } split) continue;
                words++;
                // Lower-casing first means "A" and "a" ask for one clip; the sorted set keeps the
                // requests in a stable order.
                foreach (var letter in split) used.Add(letter.ToLowerInvariant());
            }
            if (words < LabyrinthScene.Levels) lint.ReportError(ContentFiles.ItemsPath, $"the scene '{LabyrinthScene.Name}' needs {LabyrinthScene.Levels} {locale.Code} names of at most {LabyrinthWords.MaxWordLength} letters, but there are only {words}");
            foreach (var letter in used) lint.RequireClip($"localization/letters.{locale.Code}.json", $"the {locale.Code} letter '{letter}' collected in the scene '{LabyrinthScene.Name}'", CatalogueLoader.LetterClipPath(locale.Code, "name", letter));
        }
    }
}
