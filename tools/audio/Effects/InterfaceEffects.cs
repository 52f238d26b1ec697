/*
 * Computes the interface's short sounds from pitch sweeps and filtered noise, with no soundfont
 * involved. Effects pairs an id with a function that makes the sound, and Sfx wraps the two into a
 * non-looping definition. Pitch, band centre and loudness are envelopes of (seconds, value)
 * points, so a clip's length and its points must be changed together. Layers are joined with Mix,
 * which changes the sound it is called on and also returns one for chaining.
 */
using Zibbies.AudioTool.Output;
using Zibbies.AudioTool.Synthesis;
using static Zibbies.AudioTool.Synthesis.Tone;

namespace Zibbies.AudioTool.Effects;

/// <summary>Taps, pops, drags, swipes and screen transitions: short, round and quiet.</summary>
public sealed class InterfaceEffects : IEffectSet
{
    public IEnumerable<EffectDefinition> Effects()
    {
        yield return Sfx("click", Click);
        // The start pitches climb by a factor of about 1.26 each time (380, 480, 610 Hz), roughly
        // four semitones, so the three pops sound like a rising set.
        yield return Sfx("pop_1", () => Pop(380, 1));
        yield return Sfx("pop_2", () => Pop(480, 2));
        yield return Sfx("pop_3", () => Pop(610, 3));
        yield return Sfx("drag_start", DragStart);
        yield return Sfx("drop", Drop);
        yield return Sfx("swipe", Swipe);
        yield return Sfx("whoosh_1", () => Whoosh(0.55, new Envelope((0, 450), (0.3, 2400), (0.55, 700)), 11));
        yield return Sfx("whoosh_2", () => Whoosh(0.45, new Envelope((0, 2000), (0.45, 420)), 12));
        yield return Sfx("loading_cover", LoadingCover);
        yield return Sfx("loading_uncover", LoadingUncover);
        yield return Sfx("exit_selection", ExitSelection);
    }

    private static EffectDefinition Sfx(string id, Func<Sound> make) => new(id, AssetKind.Sfx, false, make);

    /// <summary>A soft wooden "tock".</summary>
    private static Sound Click()
    {
        var sound = Sweep(0.08, new Envelope((0, 1500), (0.015, 950)), Envelope.Decay(0.05, 0.001), Wave.Sine);
        var tick = new Noise(1).White(0.01).Filter(Biquad.BandPass(3200, 1.2)).Shape(Envelope.Decay(0.006, 0.0005));
        return sound.Mix(tick, 0, 0.5);
    }

    /// <summary>A bubble popping: a quick upward chirp.</summary>
    private static Sound Pop(double baseHz, int seed)
    {
        // The pitch points scale with baseHz but the times do not: for 380 Hz the chirp reaches
        // 912 Hz at 40 ms and 1026 Hz at the end. Loudness is already zero at 0.13 s, so the cut
        // at 0.14 s is silent.
        var pop = Sweep(0.14, new Envelope((0, baseHz), (0.04, baseHz * 2.4), (0.14, baseHz * 2.7)),
            new Envelope((0, 0), (0.003, 1), (0.03, 0.6), (0.13, 0)), Wave.Sine);
        var snap = new Noise(seed).White(0.006).Filter(Biquad.BandPass(2500, 1)).Shape(Envelope.Decay(0.004, 0.0005));
        return pop.Mix(snap, 0, 0.35);
    }

    private static Sound DragStart() =>
        Sweep(0.13, new Envelope((0, 420), (0.07, 720)), new Envelope((0, 0), (0.006, 1), (0.05, 0.7), (0.13, 0)), Wave.Warm);

    /// <summary>A soft plop with a little body under it.</summary>
    private static Sound Drop()
    {
        var plop = Sweep(0.2, new Envelope((0, 520), (0.08, 190)), new Envelope((0, 0), (0.004, 1), (0.2, 0)), Wave.Warm);
        var thump = Sweep(0.12, new Envelope((0, 110), (0.1, 70)), Envelope.Decay(0.09), Wave.Sine);
        return plop.Mix(thump, 0, 0.7);
    }

    private static Sound Swipe() =>
        new Noise(5).White(0.22)
            .SweepBandPass(new Envelope((0, 800), (0.2, 4000)), 1.4)
            .Shape(new Envelope((0, 0), (0.06, 1), (0.22, 0)));

    /// <summary>
    /// Only the loudness curve stretches with the length, peaking at 45 percent (about 0.25 s of a
    /// 0.55 s whoosh). The centre envelope is in plain seconds, so the caller must fit it to the
    /// length passed in.
    /// </summary>
    private static Sound Whoosh(double seconds, Envelope centre, int seed) =>
        new Noise(seed).White(seconds)
            .SweepBandPass(centre, 1.8)
            .Filter(Biquad.LowPass(5000))
            .Shape(new Envelope((0, 0), (seconds * 0.45, 1), (seconds, 0)));

    /// <summary>The transition curtain closing: a falling whoosh that lands with a soft thump.</summary>
    private static Sound LoadingCover()
    {
        var sound = Whoosh(0.65, new Envelope((0, 3000), (0.6, 500)), 21);
        var thump = Sweep(0.3, new Envelope((0, 120), (0.25, 60)), Envelope.Decay(0.25), Wave.Sine);
        var landing = Sweep(0.25, new Envelope((0, 330), (0.2, 262)), Envelope.Decay(0.2), Wave.Warm);
        // Thump and landing start together at 0.55 s, while the whoosh is still fading until 0.65
        // s. The longer one ends at 0.85 s, inside the 0.95 s canvas.
        return new Sound(0.95).Mix(sound).Mix(thump, 0.55, 0.8).Mix(landing, 0.55, 0.35);
    }

    /// <summary>The curtain opening: a rising whoosh that ends in three small sparkles.</summary>
    private static Sound LoadingUncover()
    {
        var sound = new Sound(0.95).Mix(Whoosh(0.6, new Envelope((0, 500), (0.55, 3500)), 22));
        double[] sparkles = [1568, 2093, 2637];
        for (int i = 0; i < sparkles.Length; i++)
        {
            // The sparkles start at 0.5, 0.56 and 0.62 s, and the last ends at 0.92 s, just inside
            // the canvas. Mix's return value is dropped here because the sound itself is changed.
            sound.Mix(Beep(0.3, sparkles[i], Envelope.Decay(0.25)), 0.5 + i * 0.06, 0.22);
        }
        return sound;
    }

    /// <summary>A friendly descending "whoop" when the pet screen closes.</summary>
    private static Sound ExitSelection()
    {
        var whoop = Sweep(0.3, new Envelope((0, 900), (0.25, 430)), new Envelope((0, 0), (0.01, 1), (0.3, 0)), Wave.Triangle)
            .Filter(Biquad.LowPass(2500));
        return whoop.Mix(Whoosh(0.3, new Envelope((0, 2500), (0.3, 800)), 23), 0, 0.4);
    }
}
