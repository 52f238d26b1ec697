/*
 * Mixes one cheer from a first wave of long shouts, a second wave of short ones, three slide
 * whistles and a bed of clapping, then puts the whole crowd in one reverberant room and fades it
 * out. Shout turns random draws into a VoiceLine for FormantVoice. A single Noise runs through all
 * the helpers, so adding, removing or reordering a draw changes every sound made after it.
 */
using Zibbies.AudioTool.Output;
using Zibbies.AudioTool.Synthesis;

namespace Zibbies.AudioTool.Effects;

/// <summary>
/// A little crowd of children shouting "yaaay!" and "woo!", with whistles and clapping, built from
/// synthetic voices: each child gets its own pitch, timing, vowel glide and place in the room.
/// </summary>
public sealed class CheeringCrowd : IEffectSet
{
    /// <summary>
    /// Length of the dry mix and of the clapping layer. The latest shout ends by 1.8 + 0.7 = 2.5 s,
    /// so raise this if the shouts start later or last longer.
    /// </summary>
    private const double Seconds = 3.0;

    public IEnumerable<EffectDefinition> Effects()
    {
        yield return new EffectDefinition("children_cheering", AssetKind.Sfx, false, Make);
    }

    private static Sound Make()
    {
        var noise = new Noise(2024);
        var crowd = new Sound(Seconds);

        // Children 3, 7 and 11 shout "woo" and the other eleven "yay", all starting within the
        // first 0.3 s.
        for (int child = 0; child < 14; child++)
        {
            double start = noise.Between(0, 0.3);
            // Arguments are evaluated left to right, so the loudness is drawn after the shout has
            // used up its own random values.
            crowd.Mix(Shout(noise, child % 4 == 3 ? Woo : Yay), start, noise.Between(0.5, 1));
        }
        for (int child = 0; child < 7; child++)
        {
            // The second wave starts at 1.3 to 1.8 s, as the first dies away, and keeps the cheer
            // from sagging. Children 0, 3 and 6 shout "woo".
            crowd.Mix(Shout(noise, child % 3 == 0 ? Woo : Yeah, shortShout: true), noise.Between(1.3, 1.8), noise.Between(0.4, 0.8));
        }

        crowd.Mix(SlideWhistle(noise, 1700, 2700, 0.45), 0.15, 0.3);
        crowd.Mix(SlideWhistle(noise, 2000, 2900, 0.35), 1.45, 0.25);
        crowd.Mix(SlideWhistle(noise, 1900, 2500, 0.3), 1.85, 0.22);
        crowd.Mix(Clapping(noise), 0.1, 2.0);

        var room = RoomReverb.Apply(crowd.CleanLowEnd().Filter(Biquad.LowPass(9000)), wet: 0.35, size: 0.75, tailSeconds: 0.5);
        // Full level holds to 2.3 s, then fades to zero at 3.3 s, past the 3.0 s dry mix, so the
        // room's tail is heard fading.
        return room.Shape(new Envelope((0, 1), (2.3, 1), (3.3, 0)));
    }

    /// <summary>
    /// Vowel times are written for a shout of 1.1 s and Shout stretches them to the real length. At
    /// 1.6 s, the point at 0.75 moves to about 1.09 s.
    /// </summary>
    private static readonly (double Time, Vowel Vowel)[] Yay = [(0, Vowel.I), (0.12, Vowel.Ae), (0.75, Vowel.E), (1.1, Vowel.Ih)];
    private static readonly (double Time, Vowel Vowel)[] Yeah = [(0, Vowel.I), (0.1, Vowel.Ae), (0.6, Vowel.A)];
    /// <summary>
    /// U is given twice to hold the vowel until 0.3 before it moves to O.
    /// </summary>
    private static readonly (double Time, Vowel Vowel)[] Woo = [(0, Vowel.U), (0.3, Vowel.U), (0.8, Vowel.O)];

    /// <summary>One child's shout: the pitch jumps up, holds with excited vibrato, and falls away.</summary>
    private static Sound Shout(Noise noise, (double, Vowel)[] vowels, bool shortShout = false)
    {
        double length = shortShout ? noise.Between(0.45, 0.7) : noise.Between(1.0, 1.6);
        double f0 = noise.Between(290, 430);
        // The top of the shout depends on the child's own base pitch: 400 Hz with a factor of 1.5
        // peaks at 600 Hz, and the line ends at 340 Hz, below where it began.
        double peak = f0 * noise.Between(1.25, 1.55);
        var line = new VoiceLine
        {
            Seconds = length,
            Pitch = new Envelope((0, f0), (length * 0.25, peak), (length * 0.7, peak * 0.95), (length, f0 * 0.85)),
            Level = new Envelope((0, 0), (0.04, 1), (length * 0.7, 0.85), (length, 0)),
            Vowels = vowels.Select(v => (v.Item1 * length / 1.1, v.Item2)).ToArray(),
            Breath = noise.Between(0.08, 0.2),
            VibratoHz = noise.Between(5.5, 7.5),
            VibratoDepth = noise.Between(0.015, 0.03),
            Size = noise.Between(1.22, 1.38),
        };
        return FormantVoice.Render(line, noise);
    }

    private static Sound SlideWhistle(Noise noise, double fromHz, double toHz, double seconds)
    {
        var tone = Tone.Sweep(seconds, new Envelope((0, fromHz), (seconds * 0.8, toHz), (seconds, toHz * 0.97)),
            new Envelope((0, 0), (0.03, 1), (seconds * 0.8, 0.9), (seconds, 0)), Tone.Wave.Sine, 9, 0.01);
        // Breath noise centred on the top pitch makes the pure sine sound blown.
        var air = noise.White(seconds, 0.15).Filter(Biquad.BandPass(toHz, 2)).Shape(new Envelope((0, 0), (0.03, 1), (seconds, 0)));
        return tone.Mix(air);
    }

    /// <summary>A dozen children clapping at their own speed, tailing off at the end.</summary>
    private static Sound Clapping(Noise noise)
    {
        var claps = new Sound(Seconds);
        for (int clapper = 0; clapper < 12; clapper++)
        {
            double interval = noise.Between(0.19, 0.27);
            double colour = noise.Between(900, 2200);
            // The end limit is drawn anew before every clap, between 2.5 and 2.9 s, so the
            // clappers drop out one by one. The gap also varies by 10 % each time, so 0.2 s
            // becomes 0.18 to 0.22 s and no clapper sounds mechanical.
            for (double t = noise.Between(0, 0.25); t < Seconds - 0.5 + noise.Between(0, 0.4); t += interval * noise.Between(0.9, 1.1))
            {
                var clap = noise.White(0.03).Filter(Biquad.BandPass(colour, 1.3))
                    .Shape(new Envelope((0, 0), (0.001, 1), (0.006, 0.5), (0.03, 0)));
                claps.Mix(clap, t, noise.Between(0.5, 1));
            }
        }
        return claps;
    }
}
