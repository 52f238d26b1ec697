/*
 * Offers the number race as one module: the scene's name and builder, a content check that covers
 * digits and pens, and a showcase that attaches a player for scripted runs.
 */
using Zibbies.Engine.Scenes;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.RaceLineTracing;

/// <summary>The number race as the rest of the program sees it.</summary>
public sealed class RaceLineTracingModule : IMiniGameModule
{
    public string SceneName => RaceLineTracingScene.Name;

    public Action<Scene> BuildScene { get; } = RaceLineTracingScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new RaceLineTracingContent()];

    public IGameShowcase Showcase { get; } = new RaceLineTracingShowcase();
}
