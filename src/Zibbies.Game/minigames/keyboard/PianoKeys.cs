using Zibbies.Engine.Input;

namespace Zibbies.Game.Minigames.Keyboard;

/// <summary>The keys from C4 to C5 and the letter row that plays them: the home row for the white keys, the row above for the black.</summary>
public static class PianoKeys
{
    public static readonly (string Note, Key Letter)[] White =
    [
        ("C4", Key.A), ("D4", Key.S), ("E4", Key.D), ("F4", Key.F), ("G4", Key.G), ("A4", Key.H), ("B4", Key.J), ("C5", Key.K),
    ];

    /// <summary>Each black key with the white key it stands right of.</summary>
    public static readonly (string Note, Key Letter, int After)[] Black =
    [
        ("C#4", Key.W, 0), ("D#4", Key.E, 1), ("F#4", Key.T, 3), ("G#4", Key.Y, 4), ("A#4", Key.U, 5),
    ];

    public static IEnumerable<string> Notes => White.Select(w => w.Note).Concat(Black.Select(b => b.Note));

    public static string NoteId(string note) => "piano_" + Playroom.PlayroomSounds.NoteFile(note);
}
