using System.Text.RegularExpressions;

namespace Zibbies.AudioTool.Music;

/// <summary>A chord symbol ("C", "Am", "G7", "Fmaj7", "C/E") as pitch classes, with close voicings.</summary>
public sealed partial class Chord
{
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7"] = [0, 3, 7, 10],
        ["6"] = [0, 4, 7, 9],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["add9"] = [0, 4, 7, 14],
        ["dim"] = [0, 3, 6],
    };

    private Chord(int root, int[] intervals, int bass)
    {
        Root = root;
        Intervals = intervals;
        Bass = bass;
    }

    /// <summary>Pitch class of the root, 0 = C.</summary>
    public int Root { get; }

    public IReadOnlyList<int> Intervals { get; }

    /// <summary>Pitch class the bass plays (the slash note, or the root).</summary>
    public int Bass { get; }

    public static Chord Parse(string symbol)
    {
        var match = Symbol().Match(symbol);
        if (!match.Success || !Qualities.TryGetValue(match.Groups[3].Value, out var intervals))
        {
            throw new FormatException($"Not a chord symbol: '{symbol}'");
        }
        int root = PitchClass(match.Groups[1].Value + match.Groups[2].Value);
        int bass = match.Groups[4].Success ? PitchClass(match.Groups[4].Value) : root;
        return new Chord(root, intervals, bass);
    }

    /// <summary>The chord's tones in close position, each within half an octave of <paramref name="centre"/>.</summary>
    public int[] Voicing(int centre)
    {
        var keys = new List<int>();
        foreach (int interval in Intervals)
        {
            int pitchClass = (Root + interval) % 12;
            int key = centre - 6 + Mod(pitchClass - (centre - 6), 12);
            keys.Add(key);
        }
        keys.Sort();
        return keys.Distinct().ToArray();
    }

    /// <summary>Chord tone by index, counting upwards through octaves (index 3 of a triad is the root an octave up).</summary>
    public static int ToneAt(int[] voicing, int index)
    {
        int octave = Math.DivRem(index, voicing.Length, out int position);
        if (position < 0)
        {
            position += voicing.Length;
            octave -= 1;
        }
        return voicing[position] + 12 * octave;
    }

    /// <summary>The MIDI key of a chord degree ("R", "3", "5", "7", "8") nearest above <paramref name="floor"/>.</summary>
    public int Degree(string degree, int floor)
    {
        int pitchClass = degree switch
        {
            "R" => Bass,
            "8" => Bass,
            "3" => (Root + Intervals[1]) % 12,
            "5" => (Root + Intervals[2]) % 12,
            "7" => (Root + (Intervals.Count > 3 ? Intervals[3] : 12)) % 12,
            "-5" => (Root + Intervals[2]) % 12,
            _ => throw new FormatException($"Unknown chord degree '{degree}'"),
        };
        int key = floor + Mod(pitchClass - floor, 12);
        return degree switch { "8" => key + 12, "-5" => key - 12, _ => key };
    }

    private static int PitchClass(string name) => Mod(Pitch.Parse(name + "4"), 12);

    private static int Mod(int value, int modulus) => ((value % modulus) + modulus) % modulus;

    [GeneratedRegex(@"^([A-G])([#b]?)(maj7|m7|m|7|6|sus2|sus4|add9|dim|)(?:/([A-G][#b]?))?$")]
    private static partial Regex Symbol();
}
