/*
 * Has the content lint report missing sounds and size words, and a catalogue with fewer animals
 * than the scene has levels.
 */
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.CompareSizes;

/// <summary>The game's sounds, its spoken size words, and enough animals that no animal comes twice in the longest game.</summary>
public sealed class CompareSizesContent : IContentCheck
{
    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        foreach (var sound in CompareSizesScene.SoundPaths)
        {
            lint.RequireClip(source, $"the sound '{Path.GetFileNameWithoutExtension(sound)}' of the scene '{CompareSizesScene.Name}'", sound);
        }
        lint.RequireSpokenKeys("voice", CompareSizesVoice.Keys);
        // With no items loaded the check ends here, so an empty catalogue is not reported as short
        // of animals; otherwise four animals fail and five pass.
        if (lint.Items.Count == 0) return;
        var animals = lint.Items.Count(item => item.Kind == "Animal");
        if (animals < CompareSizesScene.Levels)
        {
            lint.ReportError(ContentFiles.ItemsPath, $"the scene '{CompareSizesScene.Name}' shows a different animal in each of its {CompareSizesScene.Levels} levels, but there are only {animals}");
        }
    }
}
