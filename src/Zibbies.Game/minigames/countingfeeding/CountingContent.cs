using System.Globalization;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.CountingFeeding;

/// <summary>
/// What the bird feeding game needs: its pictures and sounds, every number it counts aloud spoken in every
/// language, and a bird place for the most birds any level can ask for (a level short of places would ask for
/// birds it cannot show and never end).
/// </summary>
public sealed class CountingContent : IContentCheck
{
    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        foreach (var picture in CountingScene.PicturePaths) lint.RequirePicture(source, $"the picture '{Path.GetFileNameWithoutExtension(picture)}' of the scene '{CountingScene.Name}'", picture);
        foreach (var sound in CountingScene.SoundPaths) lint.RequireClip(source, $"the sound '{Path.GetFileNameWithoutExtension(sound)}' of the scene '{CountingScene.Name}'", sound);
        var most = CountingBirds.MostBirds;
        lint.RequireSpokenKeys(CatalogueLoader.NumbersTable, Enumerable.Range(1, most).Select(n => n.ToString(CultureInfo.InvariantCulture)));
        CheckPlaces(lint, CountingScene.BirdPlaces.Length, most);
    }

    /// <summary>Reports a meadow with fewer bird places than birds a level can ask for.</summary>
    public static void CheckPlaces(ContentLint lint, int places, int mostBirds)
    {
        if (places < mostBirds) lint.ReportError(ContentFiles.GamesPath, $"the scene '{CountingScene.Name}' has {places} bird places, but a level can ask for {mostBirds} birds");
    }
}
