/*
 * Makes seven one-shot sounds for the mini-games and the menu. Most layer a pitched sweep or beep
 * with filtered noise in a buffer long enough for the last layer, while Stretch computes its
 * samples directly. Effects hands out the methods as delegates, which RenderCommand later runs in
 * parallel. Each method that needs noise creates its own generator with its own number, so no
 * random state is shared between effects.
 */
using Zibbies.AudioTool.Output;
using Zibbies.AudioTool.Synthesis;
using static Zibbies.AudioTool.Synthesis.Tone;

namespace Zibbies.AudioTool.Effects;

/// <summary>Things that happen in the mini-games: picking up, bumping, launching, a friendly airship.</summary>
public sealed class GameEffects : IEffectSet
{
    /// <summary>
    /// The ids become file names under sfx and must not clash with those of any other effect set.
    /// </summary>
    public IEnumerable<EffectDefinition> Effects()
    {
        yield return Sfx("pick_up", PickUp);
        yield return Sfx("bump", Bump);
        yield return Sfx("bonk", Bonk);
        yield return Sfx("launch", Launch);
        yield return Sfx("stretch", Stretch);
        yield return Sfx("birds_flying", BirdsFlying);
        yield return Sfx("zeppelin", Zeppelin);
    }

    private static EffectDefinition Sfx(string id, Func<Sound> make) => new(id, AssetKind.Sfx, false, make);

    private static Sound PickUp()
    {
        var first = Beep(0.08, 660, Envelope.Decay(0.07, 0.002), Wave.Triangle);
        var second = Beep(0.14, 990, Envelope.Decay(0.12, 0.002), Wave.Triangle);
        // The second note is a fifth higher (990 / 660 = 1.5) and enters 20 ms before the first
        // ends, so the two join into one upward gesture.
        return new Sound(0.22).Mix(first).Mix(second, 0.06);
    }

    /// <summary>Running into something soft: a cushioned thud.</summary>
    private static Sound Bump()
    {
        var thud = Sweep(0.22, new Envelope((0, 150), (0.18, 70)), Envelope.Decay(0.16), Wave.Warm);
        var knock = new Noise(81).White(0.03).Filter(Biquad.LowPass(1500)).Shape(Envelope.Decay(0.02, 0.001));
        // The knock is mixed straight into the thud, whose 0.22 s easily holds its 0.03 s.
        return thud.Mix(knock, 0, 0.6);
    }

    /// <summary>A cartoon "poof" and a falling "bwoing": a surprise, not an explosion.</summary>
    private static Sound Bonk()
    {
        var puff = new Noise(82).White(0.45).SweepLowPass(new Envelope((0, 2200), (0.4, 500))).Shape(Envelope.Decay(0.4, 0.01));
        var fall = Sweep(0.35, new Envelope((0, 520), (0.3, 210)), new Envelope((0, 0), (0.01, 1), (0.35, 0)), Wave.Warm, 12, 0.04);
        // The fall starts 30 ms after the puff, so the burst of air is heard first.
        return new Sound(0.6).Mix(puff, 0, 0.9).Mix(fall, 0.03, 0.6);
    }

    /// <summary>A slingshot letting go: "fwoop".</summary>
    private static Sound Launch()
    {
        var air = new Noise(83).White(0.12).SweepBandPass(new Envelope((0, 800), (0.1, 3500)), 1.5).Shape(new Envelope((0, 0), (0.03, 1), (0.12, 0)));
        // Pitch and noise band rise together, 300 to 1200 Hz here and 800 to 3500 Hz in the air,
        // which gives the sense of letting go.
        var fwoop = Sweep(0.2, new Envelope((0, 300), (0.16, 1200)), new Envelope((0, 0), (0.01, 1), (0.2, 0)), Wave.Warm);
        return new Sound(0.3).Mix(air, 0, 0.6).Mix(fwoop, 0.02, 0.7);
    }

    /// <summary>A rubber band being pulled: a soft creak that rises.</summary>
    private static Sound Stretch()
    {
        var noise = new Noise(84);
        var sound = new Sound(0.5);
        // Two running phases, one for the tone and one for the creak. Both frequencies change from
        // sample to sample, so each phase has to be summed.
        double phase = 0, creak = 0;
        for (int i = 0; i < sound.Length; i++)
        {
            double t = Sound.TimeOf(i);
            // The tone rises evenly from 120 to 260 Hz over the half second.
            phase += 2 * Math.PI * (120 + 140 * t / 0.5) / Sound.SampleRate;
            // The creak rate is redrawn for every sample, so it averages about 40 Hz with a slight
            // roughness.
            creak += 2 * Math.PI * noise.Between(30, 50) / Sound.SampleRate;
            // Fades in over 50 ms and out over the last 80 ms: at 0.46 s the level is 0.04 / 0.08
            // = 0.5. The 0.5 must match the buffer length, or the end is cut off or turns
            // negative.
            double level = Math.Min(1, t / 0.05) * Math.Min(1, (0.5 - t) / 0.08);
            double tone = Math.Sin(phase) + Math.Sin(3 * phase) / 5 + Math.Sin(5 * phase) / 12;
            // The creak swings the loudness between 0.3 and 1.0, so the tone flutters without
            // dropping out.
            sound.Samples[i] = (float)(tone * (0.65 + 0.35 * Math.Sin(creak)) * level);
        }
        return sound.Filter(Biquad.LowPass(1500));
    }

    /// <summary>Wings flapping away, with a chirp or two.</summary>
    private static Sound BirdsFlying()
    {
        var noise = new Noise(85);
        var sound = new Sound(1.3);
        for (double t = 0; t < 1.15; t += noise.Between(0.06, 0.085))
        {
            // Half a sine wave: the flapping swells to full level at 0.575 s and dies away by 1.15
            // s, as if the birds pass by.
            double level = Math.Sin(Math.PI * t / 1.15);
            var flap = noise.White(0.05).Filter(Biquad.BandPass(noise.Between(600, 1100), 0.8)).Shape(new Envelope((0, 0), (0.01, 1), (0.05, 0)));
            sound.Mix(flap, t, level);
        }
        // The chirps draw from the same generator as the flaps, so changing the flap loop changes
        // them too.
        sound.Mix(Bird.Chirps(noise, 2, 3200), 0.3, 0.25);
        sound.Mix(Bird.Chirps(noise, 2, 2800), 0.75, 0.2);
        return sound;
    }

    /// <summary>The airship on the menu: two round horn toots, "boo-boop".</summary>
    private static Sound Zeppelin()
    {
        var sound = new Sound(1.0);
        (double Start, double Seconds, double Hz)[] toots = [(0, 0.28, 196), (0.34, 0.5, 262)];
        foreach (var (start, seconds, hz) in toots)
        {
            // The horn scoops up to its note in 50 ms, from about 184 to 196 Hz for the first
            // toot. The level points need a toot longer than 0.12 s to stay in time order.
            var toot = Sweep(seconds, new Envelope((0, hz * 0.94), (0.05, hz), (seconds, hz)),
                new Envelope((0, 0), (0.04, 1), (seconds - 0.08, 0.85), (seconds, 0)), Wave.SoftSquare, 5, 0.008);
            // The low-pass takes the edge off the square-like wave and keeps the horn round.
            sound.Mix(toot.Filter(Biquad.LowPass(900)), start);
        }
        return sound;
    }
}
