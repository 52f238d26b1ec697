/*
 * Gathers the counting game's scene name, build method, content check and showcase behind the
 * module interface; the check and the showcase are created once per module and then handed out
 * again.
 */
using Zibbies.Engine.Scenes;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.AnimalCounting;

/// <summary>The counting game as the rest of the program sees it.</summary>
public sealed class AnimalCountingModule : IMiniGameModule
{
    public string SceneName => AnimalCountingScene.Name;

    public Action<Scene> BuildScene { get; } = AnimalCountingScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new AnimalCountingContent()];

    public IGameShowcase Showcase { get; } = new AnimalCountingShowcase();
}
