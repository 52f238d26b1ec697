/*
 * Synthesizes the pet's voice clips and runs them through one shared room reverb. Effects lists
 * the ids, and Pet wraps the method behind an id so that the reverb is added when the clip is
 * made. Most methods describe a VoiceLine, with pitch, loudness and vowels as points over seconds,
 * and have FormantVoice render it with a seeded Noise. Clips made of several short syllables build
 * them with Syllable and mix them onto a blank Sound at fixed start times. Boing has no voice in
 * it and is calculated sample by sample.
 */
using Zibbies.AudioTool.Output;
using Zibbies.AudioTool.Synthesis;

namespace Zibbies.AudioTool.Effects;

/// <summary>
/// The pets' own voices: a small, high creature voice (formants scaled well above a child's) that
/// chirps, giggles, yawns, munches, snores and purrs.
/// </summary>
public sealed class PetSounds : IEffectSet
{
    /// <summary>
    /// Passed as Size to the voice lines of this class, so one change here alters the whole
    /// character at once and keeps the clips sounding like the same animal.
    /// </summary>
    private const double CreatureSize = 1.45;

    public IEnumerable<EffectDefinition> Effects()
    {
        yield return Pet("happy_chirp", HappyChirp);
        yield return Pet("giggle", Giggle);
        yield return Pet("yawn", Yawn);
        yield return Pet("eat", Eat);
        yield return Pet("boing", Boing);
        yield return Pet("snore", Snore);
        yield return Pet("ooh", Ooh);
        yield return Pet("purr", Purr);
        yield return Pet("hello", Hello);
        yield return Pet("aww", Aww);
        yield return Pet("wow", Wow);
    }

    /// <summary>
    /// The methods return dry sound and the reverb is applied only here, with the same settings for
    /// all, so a method that added its own would get it twice.
    /// </summary>
    private static EffectDefinition Pet(string id, Func<Sound> make) => new(id, AssetKind.Pet, false, () => RoomReverb.Apply(make(), 0.18, 0.6, 0.4));

    /// <summary>One short sung syllable.</summary>
    private static Sound Syllable(Noise noise, double seconds, Envelope pitch, (double, Vowel)[] vowels,
        double breath = 0.05, Envelope? whisper = null, double vibrato = 0.012)
    {
        // Only the loudness curve follows the length: for 0.1 s it is full at 0.015 s, 0.8 at
        // 0.075 s and silent at 0.1 s. The length must stay above 0.02 s, or the point at three
        // quarters would come before the one at 0.015 s. Pitch, vowels and whisper are used as
        // given, so callers write their times to match the length.
        var line = new VoiceLine
        {
            Seconds = seconds,
            Pitch = pitch,
            Level = new Envelope((0, 0), (0.015, 1), (seconds * 0.75, 0.8), (seconds, 0)),
            Vowels = vowels,
            Breath = breath,
            Whisper = whisper,
            VibratoDepth = vibrato,
            VibratoHz = 6.5,
            Size = CreatureSize,
        };
        return FormantVoice.Render(line, noise);
    }

    /// <summary>"Bee-dee-dee!": three quick, rising chirps.</summary>
    private static Sound HappyChirp()
    {
        var noise = new Noise(91);
        var sound = new Sound(0.55);
        double[] starts = [0, 0.12, 0.24];
        for (int i = 0; i < starts.Length; i++)
        {
            // The chirps glide 560 to 728, 650 to 845 and 740 to 1184 Hz. The last is longer and
            // rises further, which gives the phrase its ending; it stops at 0.46 s, inside the
            // 0.55 s canvas.
            double low = 560 + i * 90, high = low * (i == 2 ? 1.6 : 1.3);
            double length = i == 2 ? 0.22 : 0.1;
            sound.Mix(Syllable(noise, length, new Envelope((0, low), (length, high)), [(0, Vowel.Ih), (length * 0.4, Vowel.I)]), starts[i]);
        }
        return sound;
    }

    /// <summary>"Hee-hee-hee-hee": breathy, each laugh a little lower.</summary>
    private static Sound Giggle()
    {
        var noise = new Noise(92);
        var sound = new Sound(0.85);
        for (int i = 0; i < 5; i++)
        {
            double f0 = 720 - i * 45;
            // The whisper is gone after 35 ms, so a laugh opens with a puff of air, the "h",
            // before the voiced vowel takes over.
            var whisper = new Envelope((0, 1), (0.02, 1), (0.035, 0));
            // A laugh lasts 0.1 s and the next starts 0.145 s after it, leaving 45 ms of silence
            // between them. The base pitch steps from 720 down to 540 Hz over the five.
            sound.Mix(Syllable(noise, 0.1, new Envelope((0, f0), (0.04, f0 * 1.12), (0.1, f0 * 0.9)),
                [(0, Vowel.I), (0.1, Vowel.Ih)], breath: 0.25, whisper: whisper), i * 0.145);
        }
        return sound;
    }

    /// <summary>A big sleepy "haaa-ooum".</summary>
    private static Sound Yawn()
    {
        var noise = new Noise(93);
        // Written as its own line because Syllable reaches full loudness in 15 ms, while a yawn
        // needs to swell until 0.7 s. The closing M begins to take over after 1.15 s, shutting the
        // mouth as the level falls away.
        var line = new VoiceLine
        {
            Seconds = 1.4,
            Pitch = new Envelope((0, 480), (0.35, 580), (0.9, 400), (1.4, 300)),
            Level = new Envelope((0, 0), (0.2, 0.8), (0.7, 1), (1.2, 0.6), (1.4, 0)),
            Vowels = [(0, Vowel.Uh), (0.35, Vowel.A), (0.9, Vowel.O), (1.15, Vowel.U), (1.3, Vowel.M)],
            Breath = 0.2,
            Whisper = new Envelope((0, 0.8), (0.2, 0.1), (1.4, 0.2)),
            VibratoDepth = 0.008,
            Size = CreatureSize,
        };
        return FormantVoice.Render(line, noise);
    }

    /// <summary>"Nom nom nom".</summary>
    private static Sound Eat()
    {
        var noise = new Noise(94);
        var sound = new Sound(0.8);
        for (int i = 0; i < 3; i++)
        {
            double f0 = 430 + (i == 1 ? 40 : 0);
            // M at both ends closes the lips around a held O, which makes the "nom". The 0.2 s
            // syllables start 0.23 s apart, and the middle one sits 40 Hz higher so that the three
            // do not sound mechanical.
            sound.Mix(Syllable(noise, 0.2, new Envelope((0, f0), (0.08, f0 * 1.1), (0.2, f0 * 0.95)),
                [(0, Vowel.M), (0.05, Vowel.O), (0.14, Vowel.O), (0.19, Vowel.M)]), i * 0.23);
        }
        return sound;
    }

    /// <summary>A spring jump: "boi-oi-oing", rising and wobbling.</summary>
    private static Sound Boing()
    {
        var sound = new Sound(0.55);
        double phase = 0;
        for (int i = 0; i < sound.Length; i++)
        {
            double t = Sound.TimeOf(i);
            // The base pitch climbs from 220 to 528 Hz over the clip. A 17 Hz wobble starts at 12
            // percent either way and dies down to about 2 percent by the end, like a spring
            // settling.
            double f = 220 * (1 + 1.4 * t / 0.55) * (1 + 0.12 * Math.Sin(2 * Math.PI * 17 * t) * Math.Exp(-3 * t));
            // The phase is summed step by step because the frequency keeps changing; taking the
            // sine of frequency times time would bend the pitch away from f.
            phase += 2 * Math.PI * f / Sound.SampleRate;
            // The 6 ms fade-in keeps the start from clicking before the decay takes over.
            double level = Math.Min(1, t / 0.006) * Math.Exp(-4.2 * t);
            sound.Samples[i] = (float)((Math.Sin(phase) + 0.3 * Math.Sin(2 * phase) + 0.1 * Math.Sin(3 * phase)) * level);
        }
        return sound;
    }

    /// <summary>A tiny snore: a fluttering breath in, and a whistling "pshhh" out.</summary>
    private static Sound Snore()
    {
        var noise = new Noise(95);
        var inhale = new VoiceLine
        {
            Seconds = 0.9,
            Pitch = new Envelope((0, 70), (0.9, 80)),
            Level = new Envelope((0, 0), (0.5, 0.8), (0.8, 1), (0.9, 0)),
            Vowels = [(0, Vowel.O), (0.9, Vowel.Uh)],
            Breath = 0.55,
            VibratoDepth = 0,
            Size = CreatureSize,
        };
        var breathIn = FormantVoice.Render(inhale, noise);
        var breathOut = noise.White(0.8).Filter(Biquad.BandPass(2200, 1.2)).Filter(Biquad.LowPass(4000))
            .Shape(new Envelope((0, 0), (0.08, 1), (0.8, 0)));
        var whistle = Tone.Sweep(0.6, new Envelope((0, 1250), (0.6, 950)), new Envelope((0, 0), (0.1, 1), (0.6, 0)), Tone.Wave.Sine, 6, 0.01);
        // The breath in ends at 0.9 s, and a pause of 0.15 s separates it from the breath out. The
        // whistle runs from 1.1 to 1.7 s, within that outgoing breath, and is mixed very low so it
        // only colours the air.
        return new Sound(2.0).Mix(breathIn, 0, 1.2).Mix(breathOut, 1.05, 0.3).Mix(whistle, 1.1, 0.08);
    }

    /// <summary>A surprised "oo-OOH?".</summary>
    private static Sound Ooh()
    {
        var noise = new Noise(96);
        // Both syllables come from one line: the level dips to 0.5 at 0.15 s, where the pitch is
        // lowest, then both rise for the "OOH". Repeating U at 0.3 s holds the vowel until then,
        // so the glide towards O happens only in the second half.
        var line = new VoiceLine
        {
            Seconds = 0.65,
            Pitch = new Envelope((0, 420), (0.15, 400), (0.4, 720), (0.65, 760)),
            Level = new Envelope((0, 0), (0.03, 0.7), (0.15, 0.5), (0.3, 1), (0.55, 0.8), (0.65, 0)),
            Vowels = [(0, Vowel.U), (0.3, Vowel.U), (0.65, Vowel.O)],
            VibratoDepth = 0.015,
            Size = CreatureSize,
        };
        return FormantVoice.Render(line, noise);
    }

    /// <summary>A contented purr: a very low, rattling voice that breathes in and out.</summary>
    private static Sound Purr()
    {
        var noise = new Noise(97);
        // At 23 to 27 Hz the voice's pulses are about 40 ms apart, slow enough to be heard as a
        // rattle instead of a note. The level dip at 0.62 s, beside the lowest pitch, marks the
        // turn between two breaths.
        var line = new VoiceLine
        {
            Seconds = 1.3,
            Pitch = new Envelope((0, 24), (0.6, 27), (0.65, 23), (1.3, 26)),
            Level = new Envelope((0, 0), (0.15, 0.9), (0.55, 1), (0.62, 0.35), (0.72, 0.9), (1.15, 0.8), (1.3, 0)),
            Vowels = [(0, Vowel.U), (0.6, Vowel.O), (1.3, Vowel.U)],
            Breath = 0.3,
            VibratoDepth = 0.03,
            VibratoHz = 3,
            Size = CreatureSize,
        };
        return FormantVoice.Render(line, noise).Filter(Biquad.LowPass(2500));
    }

    /// <summary>"Hi-ya!": a bright greeting.</summary>
    private static Sound Hello()
    {
        var noise = new Noise(98);
        var whisper = new Envelope((0, 1), (0.03, 1), (0.05, 0));
        var hi = Syllable(noise, 0.16, new Envelope((0, 520), (0.16, 640)), [(0, Vowel.A), (0.16, Vowel.I)], whisper: whisper);
        var ya = Syllable(noise, 0.3, new Envelope((0, 760), (0.1, 820), (0.3, 600)), [(0, Vowel.I), (0.08, Vowel.A)]);
        return new Sound(0.55).Mix(hi).Mix(ya, 0.17);
    }

    /// <summary>A soft, sympathetic "aww".</summary>
    private static Sound Aww()
    {
        var noise = new Noise(99);
        var line = new VoiceLine
        {
            Seconds = 0.75,
            Pitch = new Envelope((0, 620), (0.2, 660), (0.75, 420)),
            Level = new Envelope((0, 0), (0.05, 1), (0.5, 0.8), (0.75, 0)),
            Vowels = [(0, Vowel.A), (0.35, Vowel.O), (0.75, Vowel.O)],
            Breath = 0.1,
            VibratoDepth = 0.02,
            Size = CreatureSize,
        };
        return FormantVoice.Render(line, noise);
    }

    /// <summary>An amazed "wa-ow!".</summary>
    private static Sound Wow()
    {
        var noise = new Noise(100);
        // U opening to A gives the "w", and the return to U after 0.35 s rounds off the word.
        // Pitch and loudness peak together at 0.25 s, on the open vowel.
        var line = new VoiceLine
        {
            Seconds = 0.6,
            Pitch = new Envelope((0, 460), (0.25, 760), (0.6, 560)),
            Level = new Envelope((0, 0), (0.04, 0.8), (0.25, 1), (0.5, 0.8), (0.6, 0)),
            Vowels = [(0, Vowel.U), (0.12, Vowel.A), (0.35, Vowel.A), (0.6, Vowel.U)],
            VibratoDepth = 0.018,
            Size = CreatureSize,
        };
        return FormantVoice.Render(line, noise);
    }
}
