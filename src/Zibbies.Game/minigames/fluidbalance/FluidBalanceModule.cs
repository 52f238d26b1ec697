using Zibbies.Engine.Scenes;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.FluidBalance;

/// <summary>The balancing game as the rest of the program sees it.</summary>
public sealed class FluidBalanceModule : IMiniGameModule
{
    public string SceneName => FluidBalanceScene.Name;

    public Action<Scene> BuildScene { get; } = FluidBalanceScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new FluidBalanceContent()];

    public IGameShowcase Showcase { get; } = new FluidBalanceShowcase();
}
