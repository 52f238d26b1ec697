using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.SailingBoat;

/// <summary>Its sounds, and in every language enough one-word animal names of three to six letters.</summary>
public sealed class SailingBoatContent : IContentCheck
{
    public void Check(ContentLint lint)
    {
        foreach (var sound in SailingBoatScene.SoundPaths) lint.RequireClip(ContentFiles.GamesPath, $"the sound '{Path.GetFileNameWithoutExtension(sound)}' of the scene '{SailingBoatScene.Name}'", sound);
        CatchingWordsContent.Check(lint, SailingBoatScene.Name, "Animal", SailingBoatScene.Levels, SailingGame.LongestName, SailingGame.LongestName);
    }
}
