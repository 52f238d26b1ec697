using Zibbies.Engine.Scenes;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.Drums;

/// <summary>The drums of the playroom as the rest of the program sees them.</summary>
public sealed class DrumsModule : IMiniGameModule
{
    public string SceneName => DrumsScene.Name;

    public Action<Scene> BuildScene { get; } = DrumsScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new DrumsContent()];

    public IGameShowcase Showcase { get; } = new DrumsShowcase();
}
