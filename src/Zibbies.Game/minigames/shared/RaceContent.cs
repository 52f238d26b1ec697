using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// What a race loads from the content folder: the sounds of an answer and of a race's end, the pictures its board
/// shows and the spoken words of its tasks (the numbers are checked with the rest of the spoken numbers).
/// </summary>
public sealed class RaceContent(string sceneName, IReadOnlyList<string> pictures, IReadOnlyList<string> spokenWords) : IContentCheck
{
    public static readonly string[] SoundPaths = [PairCardScene.PairFoundSoundPath, PairCardScene.PairFailedSoundPath, PairCardScene.LevelFinishedSoundPath];

    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        foreach (var picture in pictures) lint.RequirePicture(source, $"a picture of the scene '{sceneName}'", picture);
        foreach (var sound in SoundPaths) lint.RequireClip(source, $"the sound '{Path.GetFileNameWithoutExtension(sound)}' of the scene '{sceneName}'", sound);
        lint.RequireSpokenKeys(CatalogueLoader.VoiceTable, spokenWords);
    }
}
