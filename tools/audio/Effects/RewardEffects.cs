/*
 * Makes the reward sounds, mostly as tiny scores played by soundfont instruments. A method creates
 * a Score, sets up a channel per instrument, adds notes by beat, and has the shared InstrumentClip
 * render it with some extra seconds for the ring. Phrase text gives pitch and length in beats,
 * with plus signs joining the notes of a chord, and the number before it is the starting beat.
 * Parts line up only because their lengths add up, so changing one length shifts what follows it
 * in that phrase. Sticker also mixes in computed noise and a sweep.
 */
using Zibbies.AudioTool.Music;
using Zibbies.AudioTool.Output;
using Zibbies.AudioTool.Synthesis;

namespace Zibbies.AudioTool.Effects;

/// <summary>Stars, stickers, badges, fanfares and the pet's evolution: bright bells, never piercing.</summary>
public sealed class RewardEffects : IEffectSet
{
    private readonly InstrumentClip instruments;

    public RewardEffects(InstrumentClip instruments)
    {
        this.instruments = instruments;
    }

    public IEnumerable<EffectDefinition> Effects()
    {
        yield return Sfx("star", Star);
        yield return Sfx("star_collect", StarCollect);
        yield return Sfx("sticker", Sticker);
        yield return Sfx("jingle", Jingle);
        yield return Sfx("badge_unlock", BadgeUnlock);
        yield return Sfx("evolution", Evolution);
        yield return Sfx("game_finished", GameFinished);
    }

    private static EffectDefinition Sfx(string id, Func<Sound> make) => new(id, AssetKind.Sfx, false, make);

    private Sound Star()
    {
        var score = InstrumentClip.Solo(120, 2, GeneralMidi.Glockenspiel, reverb: 80);
        score.Setup(new ChannelSetup(1, 0, GeneralMidi.Celesta, Volume: 80, Pan: 64, Reverb: 80));
        // The first note lasts 0.12 beat, 60 ms at this tempo, and the celesta chord below starts
        // at that same beat. Change both together, or the chord no longer lands with the B6.
        Phrase.Add(score, 0, 0, "E6:0.12 B6:1.8", 84);
        Phrase.Add(score, 1, 0.12, "E6+G#6:1.8", 60);
        return instruments.Render(score, 0.5);
    }

    private Sound StarCollect()
    {
        var score = InstrumentClip.Solo(120, 2, GeneralMidi.Celesta, reverb: 80);
        score.Setup(new ChannelSetup(1, 0, GeneralMidi.Glockenspiel, Volume: 76, Pan: 64, Reverb: 80));
        // Three notes of a sixth of a beat take half a beat, so the top C7 falls at 0.5, where the
        // glockenspiel joins in.
        Phrase.Add(score, 0, 0, "C6:1/6 E6:1/6 G6:1/6 C7:1.5", 82);
        Phrase.Add(score, 1, 0.5, "G6:1.5", 70);
        return instruments.Render(score, 0.5);
    }

    /// <summary>A sticker peeled and pressed down, with a little bell.</summary>
    private Sound Sticker()
    {
        var peel = new Noise(41).White(0.14)
            .SweepBandPass(new Envelope((0, 1500), (0.13, 4500)), 2)
            .Filter(Biquad.LowPass(7000))
            .Shape(new Envelope((0, 0), (0.1, 1), (0.14, 0)));
        var press = Tone.Sweep(0.1, new Envelope((0, 600), (0.06, 250)), Envelope.Decay(0.07), Tone.Wave.Warm);
        var score = InstrumentClip.Solo(120, 2, GeneralMidi.Glockenspiel, reverb: 70);
        Phrase.Add(score, 0, 0, "G6:1", 76);
        var bell = instruments.Render(score, 0.4);
        // The press starts at 0.14 s, the moment the peel ends, and the bell follows 30 ms later
        // as if set off by it.
        return new Sound(1.4).Mix(peel, 0, 0.3).Mix(press, 0.14, 0.35).Mix(bell, 0.17, 1.0);
    }

    /// <summary>A short, soft fanfare: triplet pick-up, a held top note over a C major chord.</summary>
    private Sound Jingle()
    {
        var score = new Score(120, 4, 1);
        score.Setup(new ChannelSetup(0, 0, GeneralMidi.Trumpet, Volume: 92, Pan: 60, Reverb: 60));
        score.Setup(new ChannelSetup(1, 0, GeneralMidi.Glockenspiel, Volume: 70, Pan: 72, Reverb: 70));
        score.Setup(new ChannelSetup(2, 0, GeneralMidi.Strings, Volume: 86, Pan: 64, Reverb: 70));
        score.Setup(new ChannelSetup(3, 0, GeneralMidi.Pizzicato, Volume: 90, Pan: 54, Reverb: 60));
        score.Setup(new ChannelSetup(4, 0, GeneralMidi.Timpani, Volume: 80, Pan: 64, Reverb: 60));
        // The three pick-up notes fill exactly one beat, so the held G5 arrives at beat 1 together
        // with the glockenspiel, strings and timpani. The melody totals four beats, the whole of
        // the score's single bar.
        Phrase.Add(score, 0, 0, "G4:1/3 C5:1/3 E5:1/3 G5:1.6 E5:0.4 G5:1", 80);
        Phrase.Add(score, 1, 1, "G5:0.5 C6:0.5 E6:0.5 G6:1.5", 66);
        Phrase.Add(score, 2, 1, "C4+E4+G4+C5:3", 70);
        Phrase.Add(score, 3, 0, "G3:1/3 C4:1/3 E4:1/3 C4+G4:1'", 76);
        Phrase.Add(score, 4, 1, "C2:1", 80);
        return instruments.Render(score, 0.9);
    }

    /// <summary>A harp sweep up into a glockenspiel "ta-da".</summary>
    private Sound BadgeUnlock()
    {
        var score = new Score(120, 2, 1);
        score.Setup(new ChannelSetup(0, 0, GeneralMidi.Harp, Volume: 100, Pan: 64, Reverb: 70));
        score.Setup(new ChannelSetup(1, 0, GeneralMidi.Glockenspiel, Volume: 84, Pan: 64, Reverb: 80));
        score.Setup(new ChannelSetup(2, 0, GeneralMidi.Celesta, Volume: 80, Pan: 64, Reverb: 80));
        string[] sweep = ["C5", "D5", "E5", "G5", "A5", "C6", "D6", "E6"];
        for (int i = 0; i < sweep.Length; i++)
        {
            // Notes start 0.06 beat (30 ms) apart but last 1.2 beats, so they blur together as on
            // a real harp. Velocity grows from 60 to 81, and the last note starts at 0.42, just
            // before the bells at 0.55.
            score.AddNote(0, Pitch.Parse(sweep[i]), 60 + i * 3, i * 0.06, 1.2);
        }
        Phrase.Add(score, 1, 0.55, "G6:0.25 C7:1.2", 80);
        Phrase.Add(score, 2, 0.55, "C6+E6+G6:1.4", 64);
        return instruments.Render(score, 1.0);
    }

    /// <summary>
    /// About four seconds of magic: a pad swelling through C, F and G over a harp that climbs faster and
    /// faster, glittering celesta, and a bright bell chord at the top.
    /// </summary>
    private Sound Evolution()
    {
        var score = new Score(120, 4, 2);
        score.Setup(new ChannelSetup(0, 0, GeneralMidi.WarmPad, Volume: 100, Pan: 64, Reverb: 90));
        score.Setup(new ChannelSetup(1, 0, GeneralMidi.Harp, Volume: 96, Pan: 64, Reverb: 80));
        score.Setup(new ChannelSetup(2, 0, GeneralMidi.Celesta, Volume: 76, Pan: 64, Reverb: 90));
        score.Setup(new ChannelSetup(3, 0, GeneralMidi.AhhChoir, Volume: 80, Pan: 64, Reverb: 100));
        score.Setup(new ChannelSetup(4, 0, GeneralMidi.Glockenspiel, Volume: 80, Pan: 64, Reverb: 90));
        score.Setup(new ChannelSetup(5, 0, GeneralMidi.TubularBells, Volume: 66, Pan: 64, Reverb: 90));

        // Both swells reach their top at beat 7, where the final chord sounds. The choir starts
        // later and lower, so it slips in behind the pad.
        score.Ramp(0, ControlChange.Expression, 0, 7, 40, 127);
        score.Ramp(3, ControlChange.Expression, 2, 7, 20, 110);
        // The three chords last 2.5, 2.5 and 2 beats, which brings the pad exactly to beat 7 for
        // its closing C chord further down.
        Phrase.Add(score, 0, 0, "C4+E4+G4:2.5 C4+F4+A4:2.5 D4+G4+B4:2", 72);
        Phrase.Add(score, 3, 2, "C5+F5+A5:2.5 D5+G5+B5:2", 64);

        // The harp climbs three octaves of a pentatonic scale, speeding up as it goes, and lands on the top C
        // as the bells ring.
        int[] pentatonic = [0, 2, 4, 7, 9];
        const int climbNotes = 15;
        for (int i = 0; i <= climbNotes; i++)
        {
            // Every five steps move up an octave: step 7 is C4 plus 12 plus 4, an E5. The loop
            // includes climbNotes itself, so sixteen notes are played and step 15 is C7, three
            // octaves above the start.
            int key = Pitch.Parse("C4") + 12 * (i / 5) + pentatonic[i % 5];
            double progress = (double)i / climbNotes;
            // The power above 1 makes the gaps shrink: the first is about 0.77 beat and the last
            // about 0.07. Progress 1 gives exactly beat 7, so the top note meets the bells.
            double beat = 7 * (1 - Math.Pow(1 - progress, 1.7));
            score.AddNote(1, key, 56 + i * 2, beat, 1.5);
        }
        for (int i = 0; i < 8; i++)
        {
            // Skipping through the scale two at a time gives offsets 0, 4, 9, 2, 7, 0, 4, 9 above
            // G5, a scattered glitter instead of another climb. The last note ends at beat 6.85,
            // clear of the final chord.
            score.AddNote(2, Pitch.Parse("G5") + pentatonic[(i * 2) % 5], 40 + i * 3, 3.2 + i * 0.45, 0.5);
        }
        Phrase.Add(score, 4, 7, "C6+E6+G6+C7:1", 76);
        Phrase.Add(score, 5, 7, "C5:1", 70);
        Phrase.Add(score, 0, 7, "C4+E4+G4+C5:1", 80);
        return instruments.Render(score, 0.9);
    }

    /// <summary>The whole game done: a longer, rounder fanfare than the jingle.</summary>
    private Sound GameFinished()
    {
        var score = new Score(126, 4, 2);
        score.Setup(new ChannelSetup(0, 0, GeneralMidi.Xylophone, Volume: 100, Pan: 64, Reverb: 60));
        score.Setup(new ChannelSetup(1, 0, GeneralMidi.BrassSection, Volume: 78, Pan: 64, Reverb: 60));
        score.Setup(new ChannelSetup(2, 0, GeneralMidi.Glockenspiel, Volume: 70, Pan: 64, Reverb: 70));
        score.Setup(new ChannelSetup(3, 0, GeneralMidi.Timpani, Volume: 76, Pan: 64, Reverb: 60));
        // Both halves add up to four beats, filling the score's two bars. The long last C6 falls
        // on beat 6, where the brass reaches its closing chord and the glockenspiel run begins.
        Phrase.Add(score, 0, 0, "C5:0.5 E5:0.5 G5:0.5 C6:0.5 G5:0.5 C6:1.5 | D6:0.5 C6:0.5 G5:0.5 E5:0.5 C6:2", 86);
        Phrase.Add(score, 1, 2, "C4+E4+G4:1' C4+E4+G4:1 | F4+A4+C5:1 G4+B4+D5:1 C4+E4+G4+C5:2", 66);
        Phrase.Add(score, 2, 6, "C6:0.25 E6:0.25 G6:0.25 C7:1.25", 66);
        // The rest places four quick G2 strokes from beat 6, a short roll that leads to the C2 at
        // 6.5, which then sounds to the end of the bar.
        Phrase.Add(score, 3, 0, "r:6 G2:0.125 G2:0.125 G2:0.125 G2:0.125 C2:1.5", 76);
        return instruments.Render(score, 1.0);
    }
}
