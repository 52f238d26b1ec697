using System.Globalization;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.CountingFeeding;

/// <summary>
/// What the bird feeding game needs: its pictures and sounds, every number it counts aloud spoken in every
/// language, and a bird place for the most birds any level can ask for (a level short of places would ask for
/// birds it cannot show and never end).
/// </summary>
public sealed class CountingContent(int birdPlaces) : IContentCheck
{
    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        foreach (var picture in CountingScene.PicturePaths) lint.RequirePicture(source, $"the picture '{Path.GetFileNameWithoutExtension(picture)}' of the scene '{CountingScene.Name}'", picture);
        foreach (var sound in CountingScene.SoundPaths) lint.RequireClip(source, $"the sound '{Path.GetFileNameWithoutExtension(sound)}' of the scene '{CountingScene.Name}'", sound);
        var most = CountingBirds.MostBirds;
        lint.RequireSpokenKeys(CatalogueLoader.NumbersTable, Enumerable.Range(1, most).Select(n => n.ToString(CultureInfo.InvariantCulture)));
        if (birdPlaces < most) lint.ReportError(source, $"the scene '{CountingScene.Name}' has {birdPlaces} bird places, but a level can ask for {most} birds");
    }
}
