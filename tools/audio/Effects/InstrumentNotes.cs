using Zibbies.AudioTool.Music;
using Zibbies.AudioTool.Output;
using Zibbies.AudioTool.Synthesis;
using static Zibbies.AudioTool.Music.GeneralMidi;

namespace Zibbies.AudioTool.Effects;

/// <summary>
/// One note per drum, key, flute hole and guitar string of the playroom, rendered from the soundfont so each is
/// a real instrument in tune. The names carry the note, which is what the game's tests check the pitch against.
/// </summary>
public sealed class InstrumentNotes : IEffectSet
{
    /// <summary>The drum sets, in the order the child browses them: (file name, percussion key).</summary>
    public static readonly (string Id, int Key)[] Drums =
    [
        ("drum_kick", Kick), ("drum_snare", Snare), ("drum_tom_high", 50), ("drum_tom_low", 45), ("drum_hihat", OpenHat), ("drum_crash", Crash),
        ("drum_bongo_high", 60), ("drum_bongo_low", 61), ("drum_conga_high", 63), ("drum_conga_low", 64), ("drum_cowbell", Cowbell), ("drum_tambourine", Tambourine),
    ];

    public static readonly string[] PianoNotes = ["C4", "C#4", "D4", "D#4", "E4", "F4", "F#4", "G4", "G#4", "A4", "A#4", "B4", "C5"];

    public static readonly string[] FluteNotes = ["C5", "D5", "E5", "F5", "G5", "A5", "B5", "C6"];

    /// <summary>The open strings from the lowest; the neck raises them by playing these faster.</summary>
    public static readonly string[] GuitarStrings = ["E2", "A2", "D3", "G3", "B3", "E4"];

    private readonly InstrumentClip instruments;

    public InstrumentNotes(InstrumentClip instruments)
    {
        this.instruments = instruments;
    }

    public IEnumerable<EffectDefinition> Effects()
    {
        foreach (var (id, key) in Drums) yield return Note(id, () => Drum(key));
        foreach (var note in PianoNotes) yield return Note("piano_" + FileName(note), () => Tonal(Piano, note, 1.2, 1.6));
        foreach (var note in FluteNotes) yield return Note("flute_" + FileName(note), () => Tonal(Flute, note, 4, 0.3));
        foreach (var note in GuitarStrings) yield return Note("guitar_" + FileName(note), () => Tonal(NylonGuitar, note, 2.4, 1.2));
        yield return new EffectDefinition(BreathId, AssetKind.Instrument, true, Breath);
    }

    /// <summary>The flute's mouthpiece blown without a finger on a key: a soft, steady hiss of air.</summary>
    public const string BreathId = "flute_breath";

    private static Sound Breath()
    {
        const double loop = 2.0, overlap = 0.25;
        var air = new Noise(29).White(loop + overlap).Filter(Biquad.BandPass(1800, 0.7)).Filter(Biquad.LowPass(4500));
        return SeamlessLoop.Make(air.CleanLowEnd(), loop, overlap).Scale(0.5);
    }

    /// <summary>The manifest's line for one of these files, or null when the name is not an instrument note.</summary>
    public static string? UseOf(string id)
    {
        if (id == BreathId) return "Playroom flute: air through the mouthpiece, looping";
        foreach (var (drum, _) in Drums)
        {
            if (drum == id) return "Playroom drum: " + id["drum_".Length..].Replace('_', ' ');
        }
        foreach (var (prefix, notes, what) in new[] { ("piano_", PianoNotes, "Playroom keyboard key"), ("flute_", FluteNotes, "Playroom flute note"), ("guitar_", GuitarStrings, "Playroom guitar string") })
        {
            foreach (var note in notes)
            {
                if (prefix + FileName(note) == id) return $"{what} {note}";
            }
        }
        return null;
    }

    /// <summary>"C#4" becomes "cs4": file names without signs.</summary>
    public static string FileName(string note) => note.Replace("#", "s", StringComparison.Ordinal).ToLowerInvariant();

    private static EffectDefinition Note(string id, Func<Sound> make) => new(id, AssetKind.Instrument, false, make);

    private Sound Drum(int key)
    {
        var score = new Score(120, 4, 1);
        score.Setup(new ChannelSetup(Score.DrumChannel, 0, StandardKit, Volume: 110, Pan: 64, Reverb: 30));
        score.AddNote(Score.DrumChannel, key, 110, 0, 0.5);
        return Trimmed(instruments.Render(score, 0.4), 2.2);
    }

    /// <summary>A note held <paramref name="holdSeconds"/> and let ring <paramref name="ringSeconds"/>; little reverb, so the game's own room sets the space.</summary>
    private Sound Tonal(int program, string note, double holdSeconds, double ringSeconds)
    {
        // 60 beats a minute: a beat is a second.
        var score = new Score(60, 1, (int)Math.Ceiling(holdSeconds));
        score.Setup(new ChannelSetup(0, 0, program, Volume: 110, Pan: 64, Reverb: 25));
        score.AddNote(0, Pitch.Parse(note), 100, 0, holdSeconds);
        return Trimmed(instruments.Render(score, ringSeconds), holdSeconds + ringSeconds);
    }

    /// <summary>The score's bar may run past the note; keep only what the note needs.</summary>
    private static Sound Trimmed(Sound sound, double seconds)
    {
        var length = Math.Min(sound.Length, (int)Math.Round(seconds * Sound.SampleRate));
        return new Sound(sound.Samples.AsSpan(0, length).ToArray());
    }
}
