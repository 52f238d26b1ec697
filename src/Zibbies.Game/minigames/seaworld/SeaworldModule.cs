using Zibbies.Engine.Scenes;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.Seaworld;

/// <summary>The underwater reading game as the rest of the program sees it.</summary>
public sealed class SeaworldModule : IMiniGameModule
{
    public string SceneName => SeaworldScene.Name;

    public Action<Scene> BuildScene { get; } = SeaworldScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new SeaworldContent()];

    public IGameShowcase Showcase { get; } = new SeaworldShowcase();
}
