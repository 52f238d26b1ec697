using Zibbies.Engine.Scenes;

namespace Zibbies.Game.Framework.Scenes;

/// <summary>
/// The game's scenes in build order: boot (0), intro (1), main (2), then every built game by name.
/// Games are added here as they are built.
/// </summary>
public static class GameScenes
{
    public static IReadOnlyList<(string Name, Action<Scene> Build)> All { get; } =
    [
        (BootScene.Name, BootScene.Build),
        (IntroScene.Name, IntroScene.Build),
        (MainScene.Name, MainScene.Build),
        (Minigames.Memory.MemoryScene.Name, Minigames.Memory.MemoryScene.Build),
        (Minigames.MathMemory.MathMemoryScene.Name, Minigames.MathMemory.MathMemoryScene.Build),
    ];
}
