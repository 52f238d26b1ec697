using Zibbies.Engine.Scenes;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.Keyboard;

/// <summary>The keyboard of the playroom as the rest of the program sees it.</summary>
public sealed class KeyboardModule : IMiniGameModule
{
    public string SceneName => KeyboardScene.Name;

    public Action<Scene> BuildScene { get; } = KeyboardScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new KeyboardContent()];

    public IGameShowcase Showcase { get; } = new KeyboardShowcase();
}
