using Zibbies.Engine.Scenes;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.CompareSizes;

/// <summary>The size-sorting game as the rest of the program sees it.</summary>
public sealed class CompareSizesModule : IMiniGameModule
{
    public string SceneName => CompareSizesScene.Name;

    public Action<Scene> BuildScene { get; } = CompareSizesScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new CompareSizesContent()];

    public IGameShowcase Showcase { get; } = new CompareSizesShowcase();
}
