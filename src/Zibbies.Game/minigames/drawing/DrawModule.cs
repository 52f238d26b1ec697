using Zibbies.Engine.Scenes;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.Drawing;

/// <summary>The colouring book as the rest of the program sees it.</summary>
public sealed class DrawModule : IMiniGameModule
{
    public string SceneName => DrawScene.Name;

    public Action<Scene> BuildScene { get; } = DrawScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new DrawContent()];

    public IGameShowcase Showcase { get; } = new DrawShowcase();
}
