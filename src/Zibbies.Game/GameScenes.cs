using Zibbies.Engine.Scenes;
using Zibbies.Game.Framework.Modules;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Game.Menus.Popups;

namespace Zibbies.Game;

/// <summary>
/// The game's scenes in build order: boot (0), intro (1), main (2), then every mini-game module's scene in the
/// order <see cref="MiniGameModules"/> finds them.
/// </summary>
public static class GameScenes
{
    public static IReadOnlyList<(string Name, Action<Scene> Build)> All { get; } =
    [
        (BootScene.Name, scene => BootScene.Build(scene, UpdatePrompt.Ask)),
        (IntroScene.Name, IntroScene.Build),
        (MainScene.Name, MainScene.Build),
        .. MiniGameModules.All.Select(m => (m.SceneName, m.BuildScene)),
    ];
}
