using Zibbies.Engine.Scenes;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.BouncyLetters;

/// <summary>The bubble letter game as the rest of the program sees it.</summary>
public sealed class BouncyLettersModule : IMiniGameModule
{
    public string SceneName => BouncyLettersScene.Name;

    public Action<Scene> BuildScene { get; } = BouncyLettersScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new BouncyLettersContent()];

    public IGameShowcase Showcase { get; } = new BouncyLettersShowcase();
}
