using Zibbies.Engine.Scenes;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.Shapes;

/// <summary>The shapes game as the rest of the program sees it.</summary>
public sealed class ShapesModule : IMiniGameModule
{
    public string SceneName => ShapesScene.Name;

    public Action<Scene> BuildScene { get; } = ShapesScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new ShapesContent()];

    public IGameShowcase Showcase { get; } = new ShapesShowcase();
}
