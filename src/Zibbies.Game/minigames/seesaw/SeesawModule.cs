using Zibbies.Engine.Scenes;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.Seesaw;

/// <summary>The balancing game as the rest of the program sees it.</summary>
public sealed class SeesawModule : IMiniGameModule
{
    public string SceneName => SeesawScene.Name;

    public Action<Scene> BuildScene { get; } = SeesawScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new SeesawContent()];

    public IGameShowcase Showcase { get; } = new SeesawShowcase();
}
