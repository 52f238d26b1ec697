using Zibbies.Engine.Scenes;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.WayBuilder;

/// <summary>The road-building game as the rest of the program sees it.</summary>
public sealed class WayBuilderModule : IMiniGameModule
{
    public string SceneName => WayBuilderScene.Name;

    public Action<Scene> BuildScene { get; } = WayBuilderScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new WayBuilderTrackCheck()];

    public IGameShowcase Showcase { get; } = new WayBuilderShowcase();
}
