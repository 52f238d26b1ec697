using Zibbies.Engine.Scenes;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.Flute;

/// <summary>The flute of the playroom as the rest of the program sees it.</summary>
public sealed class FluteModule : IMiniGameModule
{
    public string SceneName => FluteScene.Name;

    public Action<Scene> BuildScene { get; } = FluteScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new FluteContent()];

    public IGameShowcase Showcase { get; } = new FluteShowcase();
}
