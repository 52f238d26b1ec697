using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Minigames.SoundList;

/// <summary>A note of a melody, copied from its button: what it is called, how it sounds and looks.</summary>
public sealed record Note
{
    public Note(NoteObject button)
    {
        Label = button.label;
        AudioClip = button.audioClip;
        Duration = button.Duration;
        Colour = button.colour;
        BigNoteColour = button.bigNoteColour;
    }

    public string Label { get; }

    public AudioClip? AudioClip { get; }

    /// <summary>Seconds: the clip's length.</summary>
    public float Duration { get; }

    /// <summary>The button's own colour.</summary>
    public Color Colour { get; }

    /// <summary>The colour the large display shows the note in.</summary>
    public Color BigNoteColour { get; }
}
