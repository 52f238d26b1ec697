/*
 * Builds the feedback sounds in two ways. Pair, correct and level sounds write a short score that
 * the shared InstrumentClip plays, while the card, wrong, snap and new-task sounds are mixed from
 * noise and tones or computed sample by sample. Effects only pairs ids with methods. Nothing is
 * rendered until RenderCommand calls Make, and it does so for many effects in parallel.
 */
using Zibbies.AudioTool.Music;
using Zibbies.AudioTool.Output;
using Zibbies.AudioTool.Synthesis;
using static Zibbies.AudioTool.Synthesis.Tone;

namespace Zibbies.AudioTool.Effects;

/// <summary>
/// Feedback while playing: card flips, found and missed pairs, right and wrong answers, finished levels.
/// A miss must never sound like a punishment, so it stays low, round and short.
/// </summary>
public sealed class AnswerEffects : IEffectSet
{
    /// <summary>
    /// RenderCommand passes this same instance to other effect sets and runs the Make delegates in
    /// parallel, so Render can be called from several threads at once.
    /// </summary>
    private readonly InstrumentClip instruments;

    public AnswerEffects(InstrumentClip instruments)
    {
        this.instruments = instruments;
    }

    /// <summary>
    /// Each id becomes the WAV file name and must be unique across all effect sets, because
    /// RenderCommand throws when two match.
    /// </summary>
    public IEnumerable<EffectDefinition> Effects()
    {
        yield return Sfx("card_flip", CardFlip);
        yield return Sfx("pair_found", PairFound);
        yield return Sfx("pair_failed", PairFailed);
        yield return Sfx("correct", Correct);
        yield return Sfx("wrong", Wrong);
        yield return Sfx("level_finished", LevelFinished);
        yield return Sfx("snap", Snap);
        yield return Sfx("new_task", NewTask);
    }

    /// <summary>
    /// Semitone steps above C4 for the harp in LevelFinished: C4, E4, G4, C5, E5, G5. The loop
    /// there runs to a fixed 6, so change both together.
    /// </summary>
    private static readonly int[] HarpRun = [0, 4, 7, 12, 16, 19];

    /// <summary>
    /// The false marks the effect as not looping, so RenderCommand lists it with a loop length of
    /// 0.
    /// </summary>
    private static EffectDefinition Sfx(string id, Func<Sound> make) => new(id, AssetKind.Sfx, false, make);

    /// <summary>A quick "fwip" of card past air, then the card landing.</summary>
    private static Sound CardFlip()
    {
        var fwip = new Noise(31).White(0.08)
            .SweepBandPass(new Envelope((0, 1200), (0.07, 5000)), 1.6)
            .Filter(Biquad.LowPass(7000))
            .Shape(new Envelope((0, 0), (0.02, 1), (0.08, 0)));
        var tap = Beep(0.04, 900, Envelope.Decay(0.025, 0.001), Wave.Sine);
        // The tap enters at 0.07 s, under the last 10 ms of the fwip, so no gap splits the two. It
        // ends at 0.11 s, inside the 0.16 s buffer.
        return new Sound(0.16).Mix(fwip).Mix(tap, 0.07, 0.5);
    }

    private Sound PairFound()
    {
        var score = InstrumentClip.Solo(150, 2, GeneralMidi.Celesta, reverb: 60);
        score.Setup(new ChannelSetup(1, 0, GeneralMidi.Glockenspiel, Volume: 70, Pan: 64, Reverb: 60));
        Phrase.Add(score, 0, 0, "C6:0.25 E6:0.25 G6:1.5", 96);
        // Starts at 0.5 because C6 and E6 take 0.25 each, so the glockenspiel lands exactly on the
        // celesta's G6. Changing those lengths means moving this start too.
        Phrase.Add(score, 1, 0.5, "G6:1.5", 70);
        return instruments.Render(score, 0.9);
    }

    /// <summary>A warm marimba "oh-oh", falling a third.</summary>
    private Sound PairFailed()
    {
        var score = InstrumentClip.Solo(140, 2, GeneralMidi.Marimba, reverb: 40);
        Phrase.Add(score, 0, 0, "E4:0.5 C4:1.5", 90);
        return instruments.Render(score, 0.5);
    }

    private Sound Correct()
    {
        var score = InstrumentClip.Solo(150, 2, GeneralMidi.Vibraphone, reverb: 60);
        score.Setup(new ChannelSetup(1, 0, GeneralMidi.Celesta, Volume: 90, Pan: 64, Reverb: 60));
        Phrase.Add(score, 0, 0, "G5:0.5 C6+E6:1.5", 90);
        // The celesta's G6 enters with the vibraphone's C6+E6 and completes a C major chord.
        Phrase.Add(score, 1, 0.5, "G6:1.5", 70);
        return instruments.Render(score, 0.8);
    }

    /// <summary>Two soft, low "bwom" notes sagging a little: "not quite", said kindly.</summary>
    private static Sound Wrong()
    {
        var sound = new Sound(0.5);
        double[] notes = [392, 330];
        for (int i = 0; i < notes.Length; i++)
        {
            // Each note sags to 94 % of its pitch, the first from 392 to about 368 Hz and the
            // second from 330 to about 310 Hz.
            var note = Sweep(0.2, new Envelope((0, notes[i]), (0.2, notes[i] * 0.94)),
                new Envelope((0, 0), (0.02, 1), (0.12, 0.7), (0.2, 0)), Wave.SoftSquare);
            // A spacing of 0.19 s against a length of 0.2 s overlaps the notes by 10 ms, where
            // both are nearly faded out.
            sound.Mix(note.Filter(Biquad.LowPass(1400)), i * 0.19);
        }
        return sound;
    }

    /// <summary>A happy xylophone run up to a shimmering chord.</summary>
    private Sound LevelFinished()
    {
        var score = InstrumentClip.Solo(150, 4, GeneralMidi.Xylophone, reverb: 55);
        score.Setup(new ChannelSetup(1, 0, GeneralMidi.Celesta, Volume: 90, Pan: 64, Reverb: 70));
        score.Setup(new ChannelSetup(2, 0, GeneralMidi.Harp, Volume: 80, Pan: 64, Reverb: 70));
        Phrase.Add(score, 0, 0, "C5:0.25 D5:0.25 E5:0.25 G5:0.25 C6:0.5 G5:0.25 C6:2.5", 88);
        // The run's lengths put its first C6 at 1.0 and its last at 1.75. This chord and the harp
        // enter between them at 1.25, so the final C6 lands on a chord already sounding.
        Phrase.Add(score, 1, 1.25, "C6+E6+G6:2.5", 74);
        for (int i = 0; i < 6; i++)
        {
            score.AddNote(2, Pitch.Parse("C4") + HarpRun[i], 70, 1.25 + i * 0.06, 2);
        }
        return instruments.Render(score, 1.0);
    }

    /// <summary>A puzzle piece clicking home: "click-clack".</summary>
    private static Sound Snap()
    {
        var first = Sweep(0.04, new Envelope((0, 1900), (0.03, 1500)), Envelope.Decay(0.025, 0.0005));
        var second = Sweep(0.05, new Envelope((0, 1300), (0.04, 1000)), Envelope.Decay(0.035, 0.0005));
        var grain = new Noise(32).White(0.008).Filter(Biquad.BandPass(3000, 1.5)).Shape(Envelope.Decay(0.005, 0.0005));
        // The same grain marks both clicks. The second starts at 0.045 s, 5 ms after the first
        // sweep ends, which keeps "click" and "clack" apart.
        return new Sound(0.16).Mix(first).Mix(grain, 0, 0.3).Mix(second, 0.045, 0.9).Mix(grain, 0.045, 0.3);
    }

    /// <summary>Something bouncing onto the screen: a springy rising "boing".</summary>
    private static Sound NewTask()
    {
        var sound = new Sound(0.42);
        double phase = 0;
        for (int i = 0; i < sound.Length; i++)
        {
            double t = Sound.TimeOf(i);
            // The base pitch climbs from 300 to 560 Hz over the sound. A 13 Hz wobble of up to 90
            // Hz rides on it and fades to about 5 Hz by the end, like a spring settling.
            double f = 300 + 260 * t / 0.42 + 90 * Math.Sin(2 * Math.PI * 13 * t) * Math.Exp(-7 * t);
            // The phase is summed step by step because the pitch keeps changing. Computing it as
            // frequency times time would bend the pitch wrongly.
            phase += 2 * Math.PI * f / Sound.SampleRate;
            // The 5 ms ramp starts from silence to avoid a click, then the decay takes over,
            // reaching about 0.37 at 0.2 s.
            double level = Math.Min(1, t / 0.005) * Math.Exp(-5 * t);
            sound.Samples[i] = (float)((Math.Sin(phase) + 0.2 * Math.Sin(2 * phase)) * level);
        }
        return sound;
    }
}
