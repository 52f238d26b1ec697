using Zibbies.Engine.Scenes;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.CountingFeeding;

/// <summary>The bird feeding counting game as the rest of the program sees it.</summary>
public sealed class CountingFeedingModule : IMiniGameModule
{
    public string SceneName => CountingScene.Name;

    public Action<Scene> BuildScene { get; } = CountingScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new CountingContent(CountingScene.BirdPlaces.Length)];

    public IGameShowcase Showcase { get; } = new CountingShowcase();
}
