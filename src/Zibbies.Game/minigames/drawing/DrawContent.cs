using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.Drawing;

/// <summary>What the colouring book loads: its sounds, the pictures on its pages and desk, and the spoken names of its paints.</summary>
public sealed class DrawContent : IContentCheck
{
    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        var scene = DrawScene.Name;
        foreach (var sound in DrawScene.SoundPaths) lint.RequireClip(source, $"the sound '{Path.GetFileNameWithoutExtension(sound)}' of the scene '{scene}'", sound);
        foreach (var picture in BookPages.Doodles.Concat(DeskRoom.Props)) lint.RequirePicture(source, $"a picture of the scene '{scene}'", picture);
        lint.RequireSpokenKeys("colors", ["Red", "Green", "Blue", "Yellow", "Orange", "Purple"]);
    }
}
