using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.SailingRocket;

/// <summary>Its sounds and planets, and in every language enough one-word animal names of three to six letters.</summary>
public sealed class SailingRocketContent : IContentCheck
{
    public void Check(ContentLint lint)
    {
        foreach (var sound in SailingRocketScene.SoundPaths) lint.RequireClip(ContentFiles.GamesPath, $"the sound '{Path.GetFileNameWithoutExtension(sound)}' of the scene '{SailingRocketScene.Name}'", sound);
        foreach (var planet in SailingSpaceArt.Planets) lint.RequirePicture(ContentFiles.GamesPath, $"a planet of the scene '{SailingRocketScene.Name}'", planet.Picture);
        CatchingWordsContent.Check(lint, SailingRocketScene.Name, "Animal", SailingRocketScene.Levels, SailingGame.LongestName, SailingGame.LongestName);
    }
}
