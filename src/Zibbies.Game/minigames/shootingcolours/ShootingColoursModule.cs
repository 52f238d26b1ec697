using Zibbies.Engine.Scenes;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.ShootingColours;

/// <summary>The slingshot colour game as the rest of the program sees it.</summary>
public sealed class ShootingColoursModule : IMiniGameModule
{
    public string SceneName => ShootingColorsScene.Name;

    public Action<Scene> BuildScene { get; } = ShootingColorsScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new ShootingColorsContent()];

    public IGameShowcase Showcase { get; } = new ShootingColorsShowcase();
}

