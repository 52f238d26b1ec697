using System.Numerics;
using Zibbies.Game.Minigames.Keyboard;
using Zibbies.Tests.Game.Playroom;

namespace Zibbies.Tests.Game.Minigames.Keyboard;

/// <summary>The keyboard opened from its button and played by pressing and sliding on the screen where the keys are.</summary>
internal static class KeyboardRun
{
    public static (PlayroomRun Run, KeyboardController Game) Start()
    {
        var run = new PlayroomRun(KeyboardScene.Name, KeyboardScene.Build);
        return (run, run.PressGameButton<KeyboardController>(KeyboardScene.Name));
    }

    /// <summary>A point on the key low enough to miss the black keys over the white ones.</summary>
    public static Vector2 On(PlayroomRun run, KeyboardClickable key)
    {
        var black = key.noteId.Contains('s', StringComparison.Ordinal);
        var y = black ? KeyboardScene.KeysTop - KeyboardScene.BlackHeight * 0.5f : KeyboardScene.KeysTop - KeyboardScene.WhiteHeight * 0.8f;
        return run.Screen(new Vector3(key.Transform.Position.X, y, 0f));
    }

    public static KeyboardClickable Key(KeyboardController game, string note) => game.keys.Single(k => k.noteId == PianoKeys.NoteId(note));
}
