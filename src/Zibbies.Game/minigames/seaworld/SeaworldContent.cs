using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Minigames.Seaworld;

/// <summary>
/// What the underwater game needs: its sounds, and in every language a sea animal with a short name for each of
/// its most levels, and at least two other short animal names to offer beside the right one.
/// </summary>
public sealed class SeaworldContent : IContentCheck
{
    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        foreach (var sound in SeaworldScene.SoundPaths) lint.RequireClip(source, $"the sound '{Path.GetFileNameWithoutExtension(sound)}' of the scene '{SeaworldScene.Name}'", sound);
        if (lint.Items.Count == 0) return;
        foreach (var locale in new[] { Locale.English, Locale.Croatian })
        {
            var letters = new LetterSet { locale = locale };
            var sea = 0;
            var names = new HashSet<string>(StringComparer.Ordinal);
            foreach (var item in lint.Items.Where(i => i.Kind == "Animal"))
            {
                if (lint.TextOf(CatalogueLoader.ItemsTable, item.Id, locale) is not { } name || !SeaworldNames.IsShort(name, letters)) continue;
                names.Add(name);
                if (item.Subtype == nameof(AnimalType.Water)) sea++;
            }
            if (sea < SeaworldDifficulty.MostLevels) lint.ReportError(ContentFiles.ItemsPath, $"the scene '{SeaworldScene.Name}' asks up to {SeaworldDifficulty.MostLevels} sea animals, but only {sea} have {locale.Code} names of at most {SeaworldNames.MaxNameLength} letters");
            if (names.Count < 3) lint.ReportError(ContentFiles.ItemsPath, $"the scene '{SeaworldScene.Name}' offers three names, but there are only {names.Count} short {locale.Code} animal names");
        }
    }
}
