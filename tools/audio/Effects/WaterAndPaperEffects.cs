/*
 * Builds eight short effects from synthesis alone. Effects passes each recipe on as a delegate
 * rather than running it. A recipe filters seeded noise, sweeps a tone, or does both, shapes the
 * layers with envelopes of (seconds, value) points, and mixes them by start time and gain. Noise
 * recipes each have their own fixed seed, 61 to 67, so one can be retuned without disturbing the
 * others.
 */
using Zibbies.AudioTool.Output;
using Zibbies.AudioTool.Synthesis;
using static Zibbies.AudioTool.Synthesis.Tone;

namespace Zibbies.AudioTool.Effects;

/// <summary>Page turns, bubbles, splashes, pouring and slurping.</summary>
public sealed class WaterAndPaperEffects : IEffectSet
{
    public IEnumerable<EffectDefinition> Effects()
    {
        yield return Sfx("page_turn", () => PageTurn(61, 0.45));
        yield return Sfx("page_turn_2", () => PageTurn(62, 0.38));
        yield return Sfx("bubble", Bubble);
        yield return Sfx("splash", Splash);
        yield return Sfx("fill_up", () => Pour(300, 1400, 63));
        yield return Sfx("fill_down", () => Pour(1400, 300, 64));
        yield return Sfx("suck_in", SuckIn);
        yield return Sfx("pump", Pump);
    }

    private static EffectDefinition Sfx(string id, Func<Sound> make) => new(id, AssetKind.Sfx, false, make);

    /// <summary>Paper sliding and fluttering over, then flapping down.</summary>
    private static Sound PageTurn(int seed, double seconds)
    {
        var noise = new Noise(seed);
        var slide = noise.White(seconds).SweepBandPass(new Envelope((0, 1500), (seconds, 3500)), 0.9).Filter(Biquad.LowPass(7000));
        double flutterPhase = 0;
        for (int i = 0; i < slide.Length; i++)
        {
            // Summing a randomly drawn rate of 18 to 32 Hz into a phase makes the flutter waver
            // without jumps. The gain then swings between 0.4 and 1.0.
            flutterPhase += 2 * Math.PI * noise.Between(18, 32) / Sound.SampleRate;
            slide.Samples[i] *= (float)(0.7 + 0.3 * Math.Sin(flutterPhase));
        }
        // The return value is dropped, so the mix below relies on Shape changing slide in place.
        slide.Shape(new Envelope((0, 0), (seconds * 0.35, 1), (seconds, 0)));
        var flap = noise.White(0.08).Filter(Biquad.LowPass(700)).Shape(Envelope.Decay(0.06));
        // For 0.45 seconds the flap runs from 0.36 to 0.44, inside the 0.55 second result.
        return new Sound(seconds + 0.1).Mix(slide, 0, 0.8).Mix(flap, seconds * 0.8, 1.2);
    }

    /// <summary>A bubble's pitch rises as it forms: "blub".</summary>
    private static Sound Blub(double hz, double seconds = 0.07) =>
        Sweep(seconds, new Envelope((0, hz), (seconds, hz * 1.7)), new Envelope((0, 0), (0.004, 1), (seconds, 0)), Wave.Sine);

    /// <summary>
    /// Three blubs at different pitches; the last ends at 0.34 seconds, within the 0.42 allotted.
    /// </summary>
    private static Sound Bubble() =>
        new Sound(0.42).Mix(Blub(420), 0).Mix(Blub(560, 0.06), 0.12, 0.8).Mix(Blub(380, 0.09), 0.25, 0.9);

    private static Sound Splash()
    {
        var noise = new Noise(65);
        var body = noise.White(0.5).SweepLowPass(new Envelope((0, 6000), (0.4, 700))).Shape(new Envelope((0, 0), (0.006, 1), (0.5, 0)));
        var thump = Sweep(0.15, new Envelope((0, 120), (0.12, 70)), Envelope.Decay(0.12));
        var sound = new Sound(0.85).Mix(body, 0, 0.7).Mix(thump, 0, 0.6);
        for (int i = 0; i < 9; i++)
        {
            // Arguments are evaluated left to right, so pitch, length, start and gain are drawn in
            // that order; reordering them changes the splash for the same seed. The latest droplet
            // ends by 0.65 seconds, before the 0.85 second end.
            sound.Mix(Blub(noise.Between(900, 2000), noise.Between(0.03, 0.05)), noise.Between(0.08, 0.6), noise.Between(0.15, 0.35));
        }
        return sound;
    }

    /// <summary>Liquid running into (or out of) a bottle: the resonance climbs as it fills.</summary>
    private static Sound Pour(double fromHz, double toHz, int seed)
    {
        var noise = new Noise(seed);
        var sound = noise.White(1.2).SweepBandPass(new Envelope((0, fromHz), (1.2, toHz)), 7);
        double gurgle = 0;
        for (int i = 0; i < sound.Length; i++)
        {
            // Slower and deeper than the page flutter: 8 to 14 Hz, with gain between 0.2 and 1.0.
            gurgle += 2 * Math.PI * noise.Between(8, 14) / Sound.SampleRate;
            sound.Samples[i] *= (float)(0.6 + 0.4 * Math.Sin(gurgle));
        }
        return sound.Shape(new Envelope((0, 0), (0.08, 1), (1.05, 1), (1.2, 0)));
    }

    private static Sound SuckIn()
    {
        var air = new Noise(66).White(0.4).SweepBandPass(new Envelope((0, 300), (0.35, 3000)), 2)
            .Shape(new Envelope((0, 0), (0.3, 1), (0.4, 0)));
        var slurp = Sweep(0.38, new Envelope((0, 200), (0.35, 900)), new Envelope((0, 0), (0.25, 0.6), (0.38, 0)), Wave.Warm);
        // The slurp is mixed straight into air, which at 0.4 seconds is long enough to hold its
        // 0.38.
        return air.Mix(slurp, 0, 0.5);
    }

    /// <summary>A rubber bulb squeezed: a puff of air and a little squeak.</summary>
    private static Sound Pump()
    {
        var puff = new Noise(67).White(0.22).Filter(Biquad.BandPass(1200, 1)).Shape(Envelope.Decay(0.2, 0.01));
        var squeak = Sweep(0.15, new Envelope((0, 620), (0.15, 760)), new Envelope((0, 0), (0.02, 1), (0.15, 0)), Wave.Warm, 28, 0.03);
        // The squeak starts 0.08 seconds into the puff and outlasts it slightly, ending at 0.23.
        return new Sound(0.36).Mix(puff, 0, 0.8).Mix(squeak, 0.08, 0.5);
    }
}
