using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Minigames.FluidBalance;

/// <summary>What the balancing game loads: the planets in the porthole and behind the door, and its four sounds.</summary>
public sealed class FluidBalanceContent : IContentCheck
{
    public void Check(ContentLint lint)
    {
        var source = ContentFiles.GamesPath;
        var scene = FluidBalanceScene.Name;
        lint.RequirePicture(source, $"the planet in the porthole of the scene '{scene}'", FluidBalanceRoom.PlanetPath);
        lint.RequirePicture(source, $"the planet behind the door of the scene '{scene}'", FluidBalanceRoom.OutsidePlanetPath);
        foreach (var sound in FluidBalanceScene.SoundPaths) lint.RequireClip(source, $"the sound '{Path.GetFileNameWithoutExtension(sound)}' of the scene '{scene}'", sound);
    }
}
