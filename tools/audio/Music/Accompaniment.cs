using System.Globalization;

namespace Zibbies.AudioTool.Music;

/// <summary>Accompaniment figures that follow a chord progression: pads, arpeggios, bass lines, stabs.</summary>
public static class Accompaniment
{
    /// <summary>Each chord held for its whole span.</summary>
    public static void Pad(Score score, int channel, IReadOnlyList<ChordSpan> progression, int centre, int velocity)
    {
        foreach (var span in progression)
        {
            foreach (int key in span.Chord.Voicing(centre))
            {
                score.AddNote(channel, key, velocity, span.StartBeat, span.LengthBeats * 0.98);
            }
        }
    }

    /// <summary>
    /// Broken chords: <paramref name="order"/> lists chord-tone indices ("0 1 2 3", 'r' rests) played one per
    /// <paramref name="stepBeats"/>, repeated through each chord's span.
    /// </summary>
    public static void Arpeggio(Score score, int channel, IReadOnlyList<ChordSpan> progression, int centre,
        string order, double stepBeats, int velocity, double gate = 0.9)
    {
        string[] steps = order.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        foreach (var span in progression)
        {
            int[] voicing = span.Chord.Voicing(centre);
            int count = (int)Math.Round(span.LengthBeats / stepBeats);
            for (int i = 0; i < count; i++)
            {
                string step = steps[i % steps.Length];
                if (step == "r")
                {
                    continue;
                }
                int key = Chord.ToneAt(voicing, int.Parse(step, CultureInfo.InvariantCulture));
                // The first note of every chord gets a slight lift so the harmony changes are felt.
                int accent = i == 0 ? 8 : 0;
                score.AddNote(channel, key, velocity + accent, span.StartBeat + i * stepBeats, stepBeats * gate);
            }
        }
    }

    /// <summary>
    /// A bass line from chord degrees with lengths, "R:1 5:1 8:1 5:1" (R root or slash note, 3, 5, 7, 8 octave,
    /// -5 fifth below, r rest; a trailing ' plays short), repeated through each chord's span.
    /// </summary>
    public static void Bass(Score score, int channel, IReadOnlyList<ChordSpan> progression, int floor,
        string pattern, int velocity)
    {
        var steps = pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ParseBassStep).ToArray();
        foreach (var span in progression)
        {
            double offset = 0;
            for (int i = 0; offset < span.LengthBeats - 1e-9; i++)
            {
                var (degree, length, gate) = steps[i % steps.Length];
                double played = Math.Min(length, span.LengthBeats - offset);
                if (degree != "r")
                {
                    int accent = offset == 0 ? 6 : 0;
                    score.AddNote(channel, span.Chord.Degree(degree, floor), velocity + accent, span.StartBeat + offset, played * gate);
                }
                offset += length;
            }
        }
    }

    /// <summary>
    /// Chord stabs on a grid: "x" plays, "." rests, <paramref name="stepsPerBeat"/> grid steps a beat.
    /// With <paramref name="strum"/> the notes are spread upwards like a strummed guitar.
    /// </summary>
    public static void Stabs(Score score, int channel, IReadOnlyList<ChordSpan> progression, int centre,
        string grid, int stepsPerBeat, int velocity, double gate, double strum = 0)
    {
        double step = 1.0 / stepsPerBeat;
        foreach (var span in progression)
        {
            int[] voicing = span.Chord.Voicing(centre);
            int count = (int)Math.Round(span.LengthBeats / step);
            for (int i = 0; i < count; i++)
            {
                char mark = grid[i % grid.Length];
                if (mark == '.')
                {
                    continue;
                }
                int accent = mark == 'X' ? 12 : mark == 'o' ? -12 : 0;
                for (int n = 0; n < voicing.Length; n++)
                {
                    double start = span.StartBeat + i * step + n * strum;
                    score.AddNote(channel, voicing[n], velocity + accent, start, Math.Max(step * gate - n * strum, 0.05));
                }
            }
        }
    }

    private static (string Degree, double Length, double Gate) ParseBassStep(string token)
    {
        bool isShort = token.EndsWith('\'');
        string[] parts = token.TrimEnd('\'').Split(':');
        return (parts[0], double.Parse(parts[1], CultureInfo.InvariantCulture), isShort ? 0.5 : 0.95);
    }
}
