/*
 * Pairs Raylib keys with the game's keys in one table, built once; WindowInput walks it each frame
 * for held keys and looks up queued presses through the dictionary made from it.
 */
using Raylib_cs;
using Zibbies.Engine.Input;

namespace Zibbies.Host.Raylib.Input;

/// <summary>Raylib key codes for every key the game reacts to.</summary>
internal static class KeyMap
{
    public static readonly (KeyboardKey Native, Key Key)[] Keys = Build();

    /// <summary>
    /// Must stay below Keys, because static initialisers run in textual order. Two native keys may
    /// share a game key, but a native key listed twice makes ToDictionary throw.
    /// </summary>
    public static readonly Dictionary<KeyboardKey, Key> ByNative = Keys.ToDictionary(k => k.Native, k => k.Key);

    private static (KeyboardKey, Key)[] Build()
    {
        var keys = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Escape),
            (KeyboardKey.Enter, Key.Enter),
            (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.Delete, Key.Delete),
            (KeyboardKey.Space, Key.Space),
            (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Left, Key.Left),
            (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Up, Key.Up),
            (KeyboardKey.Down, Key.Down),
            (KeyboardKey.F1, Key.F1),
            (KeyboardKey.F11, Key.F11),
            (KeyboardKey.F12, Key.F12),
            (KeyboardKey.Grave, Key.Backquote),
            (KeyboardKey.LeftShift, Key.Shift),
            (KeyboardKey.RightShift, Key.Shift),
        };
        for (var i = 0; i < 10; i++)
        {
            // Relies on consecutive digit values in both enums: i = 3 pairs Three with D3.
            keys.Add((KeyboardKey.Zero + i, Key.D0 + i));
            keys.Add((KeyboardKey.Kp0 + i, Key.D0 + i));
        }
        // Letters likewise: i = 25 reaches Z.
        for (var i = 0; i < 26; i++) keys.Add((KeyboardKey.A + i, Key.A + i));
        return [.. keys];
    }
}
