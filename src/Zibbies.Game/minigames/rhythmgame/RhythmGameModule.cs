using Zibbies.Engine.Scenes;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.RhythmGame;

/// <summary>The rhythm game as the rest of the program sees it.</summary>
public sealed class RhythmGameModule : IMiniGameModule
{
    public string SceneName => RhythmGameScene.Name;

    public Action<Scene> BuildScene { get; } = RhythmGameScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new RhythmGameContent()];

    public IGameShowcase Showcase { get; } = new RhythmGameShowcase();
}
