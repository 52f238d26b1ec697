using Zibbies.Engine.Scenes;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.Spelling;

/// <summary>The claw machine spelling game as the rest of the program sees it.</summary>
public sealed class SpellingModule : IMiniGameModule
{
    public string SceneName => SpellingScene.Name;

    public Action<Scene> BuildScene { get; } = SpellingScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new SpellingContent()];

    public IGameShowcase Showcase { get; } = new SpellingShowcase();
}
