using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.RotatingPuzzle;

/// <summary>
/// What the turning puzzle loads: its snap sound and the plant in the gallery, and enough animal and plant
/// pictures that no picture comes twice in the longest game.
/// </summary>
public sealed class RotatingPuzzleContent : IContentCheck
{
    public static readonly string[] Kinds = ["Animal", "Plant"];

    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        var scene = RotatingPuzzleScene.Name;
        lint.RequireClip(source, $"the sound 'snap' of the scene '{scene}'", RotatingPuzzleScene.SnapSoundPath);
        lint.RequirePicture(source, $"the gallery plant of the scene '{scene}'", RotatingPuzzleScene.PlantPath);
        if (lint.Items.Count == 0) return;
        var pictures = lint.Items.Count(item => Kinds.Contains(item.Kind));
        var levels = PieceCuts.Levels.Length;
        if (pictures < levels) lint.ReportError(ContentFiles.ItemsPath, $"the scene '{scene}' shows {levels} different animal and plant pictures in its longest game, but there are only {pictures}");
    }
}
