/*
 * Reports this game's missing sounds and catalogue pictures to the content lint, and counts the
 * fruits found to see whether they suffice for the level with the most bottles.
 */
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.MixingJuice;

/// <summary>What the juice factory needs: its sounds, and enough fruits of the catalogue for the fullest level.</summary>
public sealed class MixingJuiceContent : IContentCheck
{
    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        foreach (var sound in MixingJuiceScene.SoundPaths) lint.RequireClip(source, $"the sound '{Path.GetFileNameWithoutExtension(sound)}' of the scene '{MixingJuiceScene.Name}'", sound);
        // An empty catalogue ends the check here, so it does not produce one error per fruit.
        if (lint.Items.Count == 0) return;
        var found = 0;
        foreach (var fruit in MixingJuiceScene.Fruits)
        {
            if (lint.Items.Any(i => string.Equals(i.Id, fruit.Id, StringComparison.OrdinalIgnoreCase))) found++;
            else lint.ReportError(ContentFiles.ItemsPath, $"the scene '{MixingJuiceScene.Name}' squeezes '{fruit.Id}', but the catalogue has no such picture");
        }
        // Comes on top of the errors above: a missing fruit is reported by itself, a shortage only
        // below four.
        if (found < MixingJuiceDifficulty.MostBottles) lint.ReportError(ContentFiles.ItemsPath, $"the scene '{MixingJuiceScene.Name}' needs {MixingJuiceDifficulty.MostBottles} fruits, but only {found} are in the catalogue");
    }
}
