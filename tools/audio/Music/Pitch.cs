using System.Globalization;
using System.Text.RegularExpressions;

namespace Zibbies.AudioTool.Music;

/// <summary>Note names such as "C4", "F#5" or "Bb3" as MIDI keys (C4 = 60).</summary>
public static partial class Pitch
{
    private static readonly int[] NaturalSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static int Parse(string name)
    {
        var match = NoteName().Match(name);
        if (!match.Success)
        {
            throw new FormatException($"Not a note name: '{name}'");
        }
        int semitone = NaturalSemitones[char.ToUpperInvariant(match.Groups[1].Value[0]) - 'A'];
        semitone += match.Groups[2].Value switch { "#" => 1, "b" => -1, _ => 0 };
        int octave = int.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture);
        return (octave + 1) * 12 + semitone;
    }

    public static double Frequency(int key) => 440.0 * Math.Pow(2, (key - 69) / 12.0);

    [GeneratedRegex(@"^([A-Ga-g])([#b]?)(-?\d)$")]
    private static partial Regex NoteName();
}
