using Zibbies.Engine.Scenes;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.MixingJuice;

/// <summary>The juice factory as the rest of the program sees it.</summary>
public sealed class MixingJuiceModule : IMiniGameModule
{
    public string SceneName => MixingJuiceScene.Name;

    public Action<Scene> BuildScene { get; } = MixingJuiceScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new MixingJuiceContent()];

    public IGameShowcase Showcase { get; } = new MixingJuiceShowcase();
}
