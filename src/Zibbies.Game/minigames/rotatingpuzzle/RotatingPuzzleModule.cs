using Zibbies.Engine.Scenes;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.RotatingPuzzle;

/// <summary>The turning picture puzzle as the rest of the program sees it.</summary>
public sealed class RotatingPuzzleModule : IMiniGameModule
{
    public string SceneName => RotatingPuzzleScene.Name;

    public Action<Scene> BuildScene { get; } = RotatingPuzzleScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new RotatingPuzzleContent()];

    public IGameShowcase Showcase { get; } = new RotatingPuzzleShowcase();
}
