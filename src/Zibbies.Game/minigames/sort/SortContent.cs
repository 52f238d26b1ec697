/*
 * Reports missing sounds, pictures and catalogue entries of the sorting garden to the lint it is
 * given, taking the paths and names from SortScene so that check and scene share one list.
 */
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.Sort;

/// <summary>What the sorting garden needs: its sounds and pictures, and at least two kinds of things to sort.</summary>
public sealed class SortContent : IContentCheck
{
    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        foreach (var sound in SortScene.SoundPaths) lint.RequireClip(source, $"the sound '{Path.GetFileNameWithoutExtension(sound)}' of the scene '{SortScene.Name}'", sound);
        lint.RequirePicture(source, $"the tree of the scene '{SortScene.Name}'", SortScene.TreePath);
        lint.RequirePicture(source, $"the flowers of the scene '{SortScene.Name}'", SortScene.FlowerPath);
        // An empty catalogue ends the check here, instead of giving fourteen reports of missing
        // things.
        if (lint.Items.Count == 0) return;
        var found = 0;
        foreach (var name in SortScene.SortObjectNames)
        {
            if (lint.Items.Any(i => string.Equals(i.Id, name, StringComparison.OrdinalIgnoreCase))) found++;
            else lint.ReportError(ContentFiles.ItemsPath, $"the scene '{SortScene.Name}' sorts '{name}', but the catalogue has no such picture");
        }
        // SortController draws two different kinds for a heap, so one match alone is not enough.
        if (found < 2) lint.ReportError(ContentFiles.ItemsPath, $"the scene '{SortScene.Name}' needs two kinds of things to sort, but only {found} are in the catalogue");
    }
}
