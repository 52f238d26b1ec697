using Zibbies.Engine.Scenes;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.Guitar;

/// <summary>The guitar of the playroom as the rest of the program sees it.</summary>
public sealed class GuitarModule : IMiniGameModule
{
    public string SceneName => GuitarScene.Name;

    public Action<Scene> BuildScene { get; } = GuitarScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new GuitarContent()];

    public IGameShowcase Showcase { get; } = new GuitarShowcase();
}
