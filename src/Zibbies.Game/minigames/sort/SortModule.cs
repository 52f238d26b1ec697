using Zibbies.Engine.Scenes;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.Sort;

/// <summary>The sorting garden as the rest of the program sees it.</summary>
public sealed class SortModule : IMiniGameModule
{
    public string SceneName => SortScene.Name;

    public Action<Scene> BuildScene { get; } = SortScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new SortContent()];

    public IGameShowcase Showcase { get; } = new SortShowcase();
}
