using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Minigames.BouncyLetters;

/// <summary>
/// What bouncy letters loads: its sounds, a planet for every room, and in each language every planet name short
/// enough for a room's bubbles, each of its letters with a clip (looked up in lower case, as the game speaks it).
/// </summary>
public sealed class BouncyLettersContent : IContentCheck
{
    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        foreach (var sound in BouncyLettersScene.SoundPaths) lint.RequireClip(source, $"the sound '{Path.GetFileNameWithoutExtension(sound)}' of the scene '{BouncyLettersScene.Name}'", sound);
        if (lint.Items.Count == 0) return;
        var planets = lint.Items.Where(i => i.Kind == "Planet").ToList();
        if (planets.Count < BouncyLettersScene.Levels) lint.ReportError(ContentFiles.ItemsPath, $"the scene '{BouncyLettersScene.Name}' shows a different planet in each of its {BouncyLettersScene.Levels} rooms, but there are only {planets.Count}");
        foreach (var locale in new[] { Locale.English, Locale.Croatian })
        {
            var letters = new LetterSet { locale = locale };
            var used = new SortedSet<string>(StringComparer.Ordinal);
            foreach (var planet in planets)
            {
                if (lint.TextOf(CatalogueLoader.ItemsTable, planet.Id, locale) is not { } name) continue;
                var split = BouncyLettersWord.LettersOf(name, letters);
                if (split.Length > BouncyLettersScene.LetterCount) lint.ReportError(ContentFiles.ItemsPath, $"the {locale.Code} planet name '{name}' has {split.Length} letters, but the rooms of the scene '{BouncyLettersScene.Name}' hold {BouncyLettersScene.LetterCount}");
                foreach (var letter in split) used.Add(letter);
            }
            foreach (var letter in used) lint.RequireClip($"localization/letters.{locale.Code}.json", $"the {locale.Code} letter '{letter}' collected in the scene '{BouncyLettersScene.Name}'", CatalogueLoader.LetterClipPath(locale.Code, "name", letter));
        }
    }
}
