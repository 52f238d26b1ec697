using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Scenes;
using Zibbies.Game.Audio;

namespace Zibbies.Game.Previews;

/// <summary>
/// A developer screen for checking the game's sound by ear on a real machine: the menu music, every effect and
/// pet sound in turn, queued voice lines in each language, then every theme cross-fading into the next, with the
/// name of what is playing on screen.
/// </summary>
public static class SoundCheckScene
{
    public const string Name = "SoundCheck";

    public static void Build(Scene scene)
    {
        var cameraObject = new GameObject("Sound Check Camera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>(c => c.BackgroundColor = new Color(0.16f, 0.2f, 0.32f));

        Text("Title", "Sound check", 2.2f, 1f, new Color(1f, 0.86f, 0.5f));
        var caption = Text("Now Playing", "", 0f, 0.7f, Color.White);
        var detail = Text("Step", "", -1.6f, 0.45f, new Color(0.75f, 0.82f, 1f));

        var manager = AudioManagerSetup.Create();
        new GameObject("Sound Check").AddComponent<SoundCheckController>(c =>
        {
            c.audioManager = manager;
            c.caption = caption;
            c.detail = detail;
        });
    }

    private static TextRenderer Text(string name, string text, float y, float size, Color color)
    {
        var label = new GameObject(name);
        label.Transform.Position = new Vector3(0f, y, 0f);
        return label.AddComponent<TextRenderer>(t =>
        {
            t.Text = text;
            t.FontSize = size;
            t.BoxSize = new Vector2(16f, size * 2f);
            t.Color = color;
        });
    }
}
