/*
 * Hands the program the bottle game's scene name, scene builder, content check and showcase, with
 * the last three created once per module instance and the name read from FillingBottlesScene.
 */
using Zibbies.Engine.Scenes;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Framework.Modules;

namespace Zibbies.Game.Minigames.FillingBottles;

/// <summary>The bottle-sorting game as the rest of the program sees it.</summary>
public sealed class FillingBottlesModule : IMiniGameModule
{
    public string SceneName => FillingBottlesScene.Name;

    public Action<Scene> BuildScene { get; } = FillingBottlesScene.Build;

    public IReadOnlyList<IContentCheck> ContentChecks { get; } = [new BottlePuzzleCheck()];

    public IGameShowcase Showcase { get; } = new FillingBottlesShowcase();
}
