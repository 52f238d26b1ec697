using Zibbies.Engine.Scenes;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.SailingRocket;

/// <summary>The sailing rocket game as the rest of the program sees it.</summary>
public sealed class SailingRocketModule : IMiniGameModule
{
    public string SceneName => SailingRocketScene.Name;

    public Action<Scene> BuildScene { get; } = SailingRocketScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new SailingRocketContent()];

    public IGameShowcase Showcase { get; } = new SailingRocketShowcase();
}
