/*
 * Asks the lint for a clip behind each path in SeesawScene.SoundPaths, then counts the plants of
 * both subtypes against SeesawScene.Levels, so the scene's own constants set what is demanded.
 */
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.Seesaw;

/// <summary>The seesaw's sounds, and enough fruit and vegetables for a new item on every seesaw of the longest game.</summary>
public sealed class SeesawContent : IContentCheck
{
    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        foreach (var sound in SeesawScene.SoundPaths)
        {
            lint.RequireClip(source, $"the sound '{Path.GetFileNameWithoutExtension(sound)}' of the scene '{SeesawScene.Name}'", sound);
        }
        // With no items loaded both counts would be 0 and each kind would be reported, so an empty
        // list ends the check here.
        if (lint.Items.Count == 0) return;
        foreach (var kind in (ReadOnlySpan<string>)["Fruit", "Vegetable"])
        {
            var count = lint.Items.Count(item => item.Kind == "Plant" && item.Subtype == kind);
            if (count < SeesawScene.Levels)
            {
                lint.ReportError(ContentFiles.ItemsPath, $"the scene '{SeesawScene.Name}' puts a different {kind.ToLowerInvariant()} on each of its {SeesawScene.Levels} seesaws, but there are only {count}");
            }
        }
    }
}
