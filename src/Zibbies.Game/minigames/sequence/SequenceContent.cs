using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.Sequence;

/// <summary>What the birds' game needs: its sounds, its tree, and a bird of a different colour for every place of its longest pattern.</summary>
public sealed class SequenceContent : IContentCheck
{
    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        foreach (var sound in SequenceScene.SoundPaths) lint.RequireClip(source, $"the sound '{Path.GetFileNameWithoutExtension(sound)}' of the scene '{SequenceScene.Name}'", sound);
        lint.RequirePicture(source, $"the trees of the scene '{SequenceScene.Name}'", SequenceScene.TreePath);
        var colours = Enum.GetValues<BirdType>().Length;
        if (SequenceDifficulty.MostItemsInSequence > colours)
        {
            lint.ReportError(source, $"the scene '{SequenceScene.Name}' draws patterns of {SequenceDifficulty.MostItemsInSequence} different birds, but there are only {colours} colours");
        }
    }
}
