using Zibbies.Engine.Scenes;
using Zibbies.Game.Framework.Scenes;

namespace Zibbies.Game.Previews;

/// <summary>
/// A developer scene: the whole main scene, then one grown-ups' screen opened without the gate, to look at it on a
/// real window. <c>ZIBBIES_PREVIEW</c> picks it: a parent-area tab (profile, playtime, sound, notifications,
/// language, progress, worksheets, feedback), "name", "sleeping", "sleepy" or "pets".
/// </summary>
public static class ParentsPreviewScene
{
    public const string SceneName = "ParentsPreview";
    public const string ScreenVariable = "ZIBBIES_PREVIEW";

    public static void Build(Scene scene)
    {
        MainScene.Build(scene);
        var screen = Environment.GetEnvironmentVariable(ScreenVariable);
        new Engine.GameObject("Parents Preview").AddComponent<ParentsPreviewDriver>(d => d.screen = string.IsNullOrWhiteSpace(screen) ? "profile" : screen.Trim());
    }
}
