using Zibbies.Engine.Scenes;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.Emotions;

/// <summary>The feelings game as the rest of the program sees it.</summary>
public sealed class EmotionsModule : IMiniGameModule
{
    public string SceneName => EmotionsScene.Name;

    public Action<Scene> BuildScene { get; } = EmotionsScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new EmotionsContent()];

    public IGameShowcase Showcase { get; } = new EmotionsShowcase();
}
