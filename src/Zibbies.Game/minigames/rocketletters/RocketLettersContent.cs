/*
 * Tells the content lint what the rocket game needs: the scene's sound and picture paths, the
 * spoken line that opens the placing phase, and animal names of a fitting length. Paths, key and
 * limits come from the constants and lists the game itself uses, so both change together.
 */
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.RocketLetters;

/// <summary>What the rocket game loads: its sounds and pictures, and in every language enough animal names to catch.</summary>
public sealed class RocketLettersContent : IContentCheck
{
    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        var scene = RocketLettersScene.Name;
        foreach (var sound in RocketLettersScene.SoundPaths) lint.RequireClip(source, $"the sound '{Path.GetFileNameWithoutExtension(sound)}' of the scene '{scene}'", sound);
        foreach (var picture in RocketLettersScene.PicturePaths) lint.RequirePicture(source, $"a picture of the scene '{scene}'", picture);
        lint.RequireSpokenKeys(CatalogueLoader.VoiceTable, [RocketLettersLevel.PlaceLettersKey]);
        // Passes 4 and 8, the smallest and largest results LongestWord can give.
        CatchingWordsContent.Check(lint, scene, "Animal", RocketLettersScene.Levels, RocketLettersDifficulty.ShortestLongest, RocketLettersDifficulty.MostLetters);
    }
}
