namespace Zibbies.AudioTool.Music;

/// <summary>
/// A piece of music as notes on MIDI channels, measured in beats. Looping pieces are exactly
/// <see cref="Bars"/> bars long so that the loop is a whole number of bars.
/// </summary>
public sealed class Score
{
    public const int SampleRate = 44100;
    public const int DrumChannel = 9;

    private readonly List<ChannelSetup> channels = [];
    private readonly List<Note> notes = [];
    private readonly List<ControlChange> controls = [];

    public Score(double beatsPerMinute, int beatsPerBar, int bars)
    {
        BeatsPerMinute = beatsPerMinute;
        BeatsPerBar = beatsPerBar;
        Bars = bars;
    }

    public double BeatsPerMinute { get; }

    public int BeatsPerBar { get; }

    public int Bars { get; }

    public IReadOnlyList<ChannelSetup> Channels => channels;

    public IReadOnlyList<Note> Notes => notes;

    public IReadOnlyList<ControlChange> Controls => controls;

    public double TotalBeats => Bars * BeatsPerBar;

    public double SamplesPerBeat => SampleRate * 60.0 / BeatsPerMinute;

    /// <summary>Length of all bars in samples; the tempo is chosen so that a bar is a whole number of samples.</summary>
    public long LengthInSamples
    {
        get
        {
            double samples = TotalBeats * SamplesPerBeat;
            long rounded = (long)Math.Round(samples);
            if (Math.Abs(samples - rounded) > 1e-6)
            {
                throw new InvalidOperationException($"{BeatsPerMinute} beats per minute does not give whole-sample bars");
            }
            return rounded;
        }
    }

    public double Bar(int index) => index * BeatsPerBar;

    public void Setup(ChannelSetup setup) => channels.Add(setup);

    public void AddNote(int channel, int key, int velocity, double startBeat, double lengthBeats)
    {
        notes.Add(new Note(channel, key, Math.Clamp(velocity, 1, 127), startBeat, lengthBeats));
    }

    public void AddControl(ControlChange change) => controls.Add(change);

    /// <summary>A controller moving in small steps from one value to another (an expression swell, say).</summary>
    public void Ramp(int channel, int controller, double fromBeat, double toBeat, int fromValue, int toValue)
    {
        const double step = 0.125;
        for (double beat = fromBeat; beat <= toBeat + 1e-9; beat += step)
        {
            double progress = toBeat > fromBeat ? (beat - fromBeat) / (toBeat - fromBeat) : 1;
            int value = (int)Math.Round(fromValue + (toValue - fromValue) * progress);
            controls.Add(new ControlChange(channel, beat, ControlChange.ControllerCommand, controller, Math.Clamp(value, 0, 127)));
        }
    }
}
