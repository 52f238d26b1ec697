using Zibbies.Engine;
using Zibbies.Engine.Audio;

namespace Zibbies.Game.Playroom;

/// <summary>
/// The instruments' notes, one file per drum, key, flute hole and string under "audio/instruments". A missing
/// file leaves that part silent (the content check reports it) instead of stopping the room.
/// </summary>
public static class PlayroomSounds
{
    public const string Folder = "audio/instruments/";

    public static string PathOf(string id) => Folder + id + ".ogg";

    public static AudioClip? Clip(string id)
    {
        var content = Runtime.Current.Content;
        var path = PathOf(id);
        return content.Exists(path) ? content.Clip(path) : null;
    }

    /// <summary>"C#4" as its file name part, "cs4".</summary>
    public static string NoteFile(string note) => note.Replace("#", "s", StringComparison.Ordinal).ToLowerInvariant();

    /// <summary>The frequency of a note name such as "A4" or "F#3", for tests and tuning.</summary>
    public static double Frequency(string note)
    {
        int[] naturals = [9, 11, 0, 2, 4, 5, 7];
        var semitone = naturals[char.ToUpperInvariant(note[0]) - 'A'];
        var rest = note[1..];
        if (rest.StartsWith('#')) { semitone++; rest = rest[1..]; }
        else if (rest.StartsWith('b')) { semitone--; rest = rest[1..]; }
        var octave = int.Parse(rest, System.Globalization.CultureInfo.InvariantCulture);
        var key = (octave + 1) * 12 + semitone;
        return 440.0 * Math.Pow(2, (key - 69) / 12.0);
    }
}
