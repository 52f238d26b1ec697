using MeltySynth;

namespace Zibbies.AudioTool.Music;

/// <summary>
/// Plays a score through MeltySynth with the General MIDI soundfont. Every note is nudged by a few
/// milliseconds and velocity steps (from a fixed seed) so the parts do not sound machine-stiff.
/// </summary>
public sealed class ScoreRenderer
{
    private const int NoteOnCommand = 0x90;
    private const int NoteOffCommand = 0x80;
    private const int ProgramCommand = 0xC0;
    private const double TimingJitterSeconds = 0.004;
    private const int VelocityJitter = 4;

    private readonly SoundFont soundFont;

    public ScoreRenderer(SoundFont soundFont)
    {
        this.soundFont = soundFont;
    }

    /// <summary>Renders the score once from silence and lets it ring for <paramref name="tailSeconds"/>.</summary>
    public StereoAudio Render(Score score, double tailSeconds, int seed)
    {
        var events = BuildEvents(score, seed);
        long total = score.LengthInSamples + (long)(tailSeconds * Score.SampleRate);
        var left = new float[total];
        var right = new float[total];
        var synthesizer = new Synthesizer(soundFont, new SynthesizerSettings(Score.SampleRate) { MaximumPolyphony = 256 });

        long position = 0;
        foreach (var midi in events)
        {
            long at = Math.Clamp(midi.Sample, 0, total);
            if (at > position)
            {
                synthesizer.Render(left.AsSpan((int)position, (int)(at - position)), right.AsSpan((int)position, (int)(at - position)));
                position = at;
            }
            synthesizer.ProcessMidiMessage(midi.Channel, midi.Command, midi.Data1, midi.Data2);
        }
        if (position < total)
        {
            synthesizer.Render(left.AsSpan((int)position), right.AsSpan((int)position));
        }
        return new StereoAudio(left, right);
    }

    /// <summary>
    /// Renders a seamless loop exactly as long as the score's bars. The piece is played once from silence
    /// with a tail, and the tail (reverb, ringing notes) is added back onto the beginning, which is precisely
    /// what a listener hears when the loop comes round again: the voices and the reverb simply add up. The
    /// last sample then flows into the first as it would into a next pass.
    /// </summary>
    public StereoAudio RenderLoop(Score score, double tailSeconds, int seed)
    {
        var once = Render(score, tailSeconds, seed);
        long loop = score.LengthInSamples;
        var left = once.Left.AsSpan(0, (int)loop).ToArray();
        var right = once.Right.AsSpan(0, (int)loop).ToArray();
        for (long i = loop; i < once.Length; i++)
        {
            left[i % loop] += once.Left[i];
            right[i % loop] += once.Right[i];
        }
        return new StereoAudio(left, right);
    }

    private static List<MidiEvent> BuildEvents(Score score, int seed)
    {
        var random = new Random(seed);
        var events = new List<MidiEvent>();
        foreach (var setup in score.Channels)
        {
            if (setup.Channel != Score.DrumChannel)
            {
                events.Add(Setup(setup.Channel, ControlChange.ControllerCommand, 0, setup.Bank));
            }
            events.Add(Setup(setup.Channel, ProgramCommand, setup.Program, 0));
            events.Add(Setup(setup.Channel, ControlChange.ControllerCommand, 7, setup.Volume));
            events.Add(Setup(setup.Channel, ControlChange.ControllerCommand, 10, setup.Pan));
            events.Add(Setup(setup.Channel, ControlChange.ControllerCommand, 91, setup.Reverb));
            events.Add(Setup(setup.Channel, ControlChange.ControllerCommand, 93, setup.Chorus));
            events.Add(Setup(setup.Channel, ControlChange.ControllerCommand, ControlChange.Expression, 127));
        }

        double samplesPerBeat = score.SamplesPerBeat;
        foreach (var control in score.Controls)
        {
            long at = (long)Math.Round(control.Beat * samplesPerBeat);
            events.Add(new MidiEvent(at, 0, control.Channel, control.Command, control.Data1, control.Data2));
        }
        foreach (var note in WithoutOverlaps(score.Notes))
        {
            bool isDrum = note.Channel == Score.DrumChannel;
            // Notes are only ever late, never early, so nothing moves before the start of the piece.
            double delay = isDrum ? 0 : random.NextDouble() * TimingJitterSeconds * Score.SampleRate;
            long on = (long)Math.Round(note.StartBeat * samplesPerBeat + delay);
            long off = (long)Math.Round(note.EndBeat * samplesPerBeat);
            int velocity = Math.Clamp(note.Velocity + random.Next(-VelocityJitter, VelocityJitter + 1), 1, 127);
            events.Add(new MidiEvent(on, 2, note.Channel, NoteOnCommand, note.Key, velocity));
            events.Add(new MidiEvent(Math.Max(off, on + 1), 1, note.Channel, NoteOffCommand, note.Key, 0));
        }
        return events.OrderBy(e => e.Sample).ThenBy(e => e.Priority).ToList();
    }

    /// <summary>
    /// A note-off releases every voice of that key on the channel, so a note that would still be held when
    /// the same key is struck again is shortened to end there.
    /// </summary>
    private static IEnumerable<Note> WithoutOverlaps(IReadOnlyList<Note> notes)
    {
        foreach (var group in notes.GroupBy(n => (n.Channel, n.Key)))
        {
            var sorted = group.OrderBy(n => n.StartBeat).ToArray();
            for (int i = 0; i < sorted.Length; i++)
            {
                var note = sorted[i];
                if (i + 1 < sorted.Length && note.EndBeat > sorted[i + 1].StartBeat)
                {
                    note = note with { LengthBeats = Math.Max(sorted[i + 1].StartBeat - note.StartBeat - 0.01, 0.01) };
                }
                yield return note;
            }
        }
    }

    private static MidiEvent Setup(int channel, int command, int data1, int data2) => new(0, -1, channel, command, data1, data2);

    private readonly record struct MidiEvent(long Sample, int Priority, int Channel, int Command, int Data1, int Data2);
}
