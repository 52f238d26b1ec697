using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.Shapes;

/// <summary>What the shapes game needs: its sounds, and the spoken name of every paint on its colour buttons.</summary>
public sealed class ShapesContent : IContentCheck
{
    public const string ColourTable = "colors";

    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        foreach (var sound in ShapesScene.SoundPaths) lint.RequireClip(source, $"the sound '{Path.GetFileNameWithoutExtension(sound)}' of the scene '{ShapesScene.Name}'", sound);
        lint.RequireSpokenKeys(ColourTable, ShapesScene.Paints.Select(p => p.ToString()));
    }
}
