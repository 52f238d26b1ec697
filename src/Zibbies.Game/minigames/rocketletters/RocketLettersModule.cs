using Zibbies.Engine.Scenes;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.RocketLetters;

/// <summary>Catching letters with a rocket as the rest of the program sees it.</summary>
public sealed class RocketLettersModule : IMiniGameModule
{
    public string SceneName => RocketLettersScene.Name;

    public Action<Scene> BuildScene { get; } = RocketLettersScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new RocketLettersContent()];

    public IGameShowcase Showcase { get; } = new RocketLettersShowcase();
}
