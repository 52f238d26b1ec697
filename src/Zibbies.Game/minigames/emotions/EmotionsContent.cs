using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.Emotions;

/// <summary>
/// What the feelings game needs: its sounds, every feeling's spoken name in both languages, and a picture for
/// each level (no picture may come twice in a game).
/// </summary>
public sealed class EmotionsContent : IContentCheck
{
    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        foreach (var sound in EmotionsScene.SoundPaths) lint.RequireClip(source, $"the sound '{Path.GetFileNameWithoutExtension(sound)}' of the scene '{EmotionsScene.Name}'", sound);
        lint.RequireSpokenKeys(CatalogueLoader.GamesTable, EmotionsVoice.Keys);
        var pictures = Enum.GetValues<EmotionsLabel>().Length;
        if (pictures < EmotionsScene.Levels.Length)
        {
            lint.ReportError(source, $"the scene '{EmotionsScene.Name}' plays {EmotionsScene.Levels.Length} levels with a picture each, but there are only {pictures} pictures");
        }
    }
}
