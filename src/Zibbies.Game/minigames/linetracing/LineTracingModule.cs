using Zibbies.Engine.Scenes;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.LineTracing;

/// <summary>The rocket trip as the rest of the program sees it.</summary>
public sealed class LineTracingModule : IMiniGameModule
{
    public string SceneName => LineTracingScene.Name;

    public Action<Scene> BuildScene { get; } = LineTracingScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new LineTracingContent()];

    public IGameShowcase Showcase { get; } = new LineTracingShowcase();
}
