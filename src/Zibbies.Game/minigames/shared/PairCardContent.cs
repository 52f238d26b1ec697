using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>What every pairs game loads from the content folder: its card back, the tree beside the tables and the sounds of a turn.</summary>
public sealed class PairCardContent(string sceneName, string cardBackPath) : IContentCheck
{
    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        lint.RequirePicture(source, $"the card back of the scene '{sceneName}'", cardBackPath);
        lint.RequirePicture(source, $"the tree of the scene '{sceneName}'", PairCardScene.TreePath);
        foreach (var sound in PairCardScene.SoundPaths) lint.RequireClip(source, $"the sound '{Path.GetFileNameWithoutExtension(sound)}' of the scene '{sceneName}'", sound);
    }
}
