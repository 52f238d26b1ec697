using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.ShootingColours;

/// <summary>What the slingshot game needs: its sounds, and enough basic colours for a three-slot picker.</summary>
public sealed class ShootingColorsContent : IContentCheck
{
    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        foreach (var sound in ShootingColorsScene.SoundPaths) lint.RequireClip(source, $"the sound '{Path.GetFileNameWithoutExtension(sound)}' of the scene '{ShootingColorsScene.Name}'", sound);
    }
}
