using Zibbies.Engine.Scenes;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.NumberSticks;

/// <summary>The number locks game as the rest of the program sees it.</summary>
public sealed class NumberSticksModule : IMiniGameModule
{
    public string SceneName => NumberSticksScene.Name;

    public Action<Scene> BuildScene { get; } = NumberSticksScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new NumberSticksContent()];

    public IGameShowcase Showcase { get; } = new NumberSticksShowcase();
}
