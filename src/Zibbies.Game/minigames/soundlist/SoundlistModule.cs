using Zibbies.Engine.Scenes;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.SoundList;

/// <summary>The listen-and-play game as the rest of the program sees it.</summary>
public sealed class SoundlistModule : IMiniGameModule
{
    public string SceneName => SoundlistScene.Name;

    public Action<Scene> BuildScene { get; } = SoundlistScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new SoundlistContent()];

    public IGameShowcase Showcase { get; } = new SoundlistShowcase();
}
