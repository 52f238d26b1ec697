using Zibbies.AudioTool.Output;
using Zibbies.AudioTool.Synthesis;

namespace Zibbies.AudioTool.Effects;

/// <summary>
/// Steady sounds that games hold for as long as something moves: motors, a blender, a crayon, a garden.
/// Their noisy part is rendered a little longer than the loop and cross-faded into an exact seamless loop;
/// their tonal part uses frequencies that fit the loop a whole number of times.
/// </summary>
public sealed class LoopingEffects : IEffectSet
{
    private const double Overlap = 0.25;

    public IEnumerable<EffectDefinition> Effects()
    {
        yield return Loop("engine", Engine);
        yield return Loop("rocket_engine", RocketEngine);
        yield return Loop("boat_engine", BoatEngine);
        yield return Loop("juicer", Juicer);
        yield return Loop("drawing", Drawing);
        yield return Loop("ambient_garden", AmbientGarden);
        yield return Loop("ambient_underwater", AmbientUnderwater);
    }

    private static EffectDefinition Loop(string id, Func<Sound> make) => new(id, AssetKind.Sfx, true, make);

    /// <summary>A toy car's soft putt-putt: a low hum pulsing with the cylinders, with a breath of exhaust.</summary>
    private static Sound Engine()
    {
        // 55 Hz and its 27.5 Hz firing rhythm both fit two seconds exactly, so the tonal part loops by itself.
        const double loop = 2.0, hum = 55, firing = 27.5;
        static double Pulse(double t) => 0.55 + 0.45 * Math.Pow(0.5 + 0.5 * Math.Sin(2 * Math.PI * firing * t), 2);
        var noise = new Noise(71);
        var exhaust = noise.White(loop + Overlap).Filter(Biquad.LowPass(380)).Filter(Biquad.LowPass(900));
        for (int i = 0; i < exhaust.Length; i++)
        {
            exhaust.Samples[i] *= (float)(2.5 * Pulse(Sound.TimeOf(i)));
        }
        var sound = SeamlessLoop.Make(exhaust.CleanLowEnd(), loop, Overlap);
        for (int i = 0; i < sound.Length; i++)
        {
            double t = Sound.TimeOf(i);
            double tone = Math.Sin(2 * Math.PI * hum * t) + 0.5 * Math.Sin(4 * Math.PI * hum * t + 0.3)
                + 0.25 * Math.Sin(6 * Math.PI * hum * t + 0.7) + 0.12 * Math.Sin(8 * Math.PI * hum * t + 1.1);
            sound.Samples[i] += (float)(0.5 * tone * Pulse(t));
        }
        return sound;
    }

    /// <summary>
    /// A little outboard motor: a slower, rounder chug than the toy car, over the splash of water at the stern.
    /// The game raises its pitch with the boat's speed, so it starts low.
    /// </summary>
    private static Sound BoatEngine()
    {
        // 50 Hz and its 12.5 Hz chug both fit two seconds exactly, so the tonal part loops by itself.
        const double loop = 2.0, hum = 50, chug = 12.5;
        static double Pulse(double t) => 0.45 + 0.55 * Math.Pow(0.5 + 0.5 * Math.Sin(2 * Math.PI * chug * t), 3);
        var noise = new Noise(77);
        var splash = noise.White(loop + Overlap).Filter(Biquad.BandPass(700, 0.9)).Filter(Biquad.LowPass(1600));
        var exhaust = noise.White(loop + Overlap).Filter(Biquad.LowPass(300)).Filter(Biquad.LowPass(600));
        for (int i = 0; i < splash.Length; i++)
        {
            double t = Sound.TimeOf(i);
            // The water sloshes twice a second, a rhythm that also fits the loop.
            splash.Samples[i] = (float)(splash.Samples[i] * 0.6 * (0.7 + 0.3 * Math.Sin(2 * Math.PI * 2 * t)) + exhaust.Samples[i] * 2.2 * Pulse(t));
        }
        var sound = SeamlessLoop.Make(splash.CleanLowEnd(), loop, Overlap);
        for (int i = 0; i < sound.Length; i++)
        {
            double t = Sound.TimeOf(i);
            double tone = Math.Sin(2 * Math.PI * hum * t) + 0.6 * Math.Sin(4 * Math.PI * hum * t + 0.4)
                + 0.3 * Math.Sin(6 * Math.PI * hum * t + 0.9);
            sound.Samples[i] += (float)(0.45 * tone * Pulse(t));
        }
        return sound;
    }

    /// <summary>A friendly rocket: a soft roar with a gentle flutter, no crackle.</summary>
    private static Sound RocketEngine()
    {
        const double loop = 2.0;
        static double Flutter(double t) => 0.85 + 0.15 * Math.Sin(2 * Math.PI * 8 * t);
        var noise = new Noise(72);
        var roar = noise.White(loop + Overlap).Filter(Biquad.LowPass(900)).Filter(Biquad.LowPass(1400));
        var body = noise.White(loop + Overlap).Filter(Biquad.BandPass(220, 1.5));
        for (int i = 0; i < roar.Length; i++)
        {
            roar.Samples[i] = (float)((roar.Samples[i] * 1.5 + body.Samples[i] * 0.8) * Flutter(Sound.TimeOf(i)));
        }
        var sound = SeamlessLoop.Make(roar.CleanLowEnd(), loop, Overlap);
        for (int i = 0; i < sound.Length; i++)
        {
            double t = Sound.TimeOf(i);
            sound.Samples[i] += (float)(0.15 * Math.Sin(2 * Math.PI * 70 * t) * Flutter(t));
        }
        return sound;
    }

    /// <summary>A blender whirring: a buzzing motor under swirling liquid.</summary>
    private static Sound Juicer()
    {
        const double loop = 1.5, motor = 140;
        static double Wobble(double t) => 0.8 + 0.2 * Math.Sin(2 * Math.PI * 4 * t);
        var noise = new Noise(73);
        var swirl = noise.White(loop + Overlap).Filter(Biquad.BandPass(900, 1.2)).Filter(Biquad.LowPass(2500));
        for (int i = 0; i < swirl.Length; i++)
        {
            swirl.Samples[i] *= (float)(1.2 * Wobble(Sound.TimeOf(i)));
        }
        var sound = SeamlessLoop.Make(swirl.CleanLowEnd(), loop, Overlap);
        for (int i = 0; i < sound.Length; i++)
        {
            double t = Sound.TimeOf(i);
            double phase = 2 * Math.PI * motor * t;
            double buzz = Math.Sin(phase) + Math.Sin(3 * phase) / 4 + Math.Sin(5 * phase) / 10;
            sound.Samples[i] += (float)(0.35 * buzz * Wobble(t));
        }
        return sound;
    }

    /// <summary>A crayon scribbling: bursts of grainy paper noise, one per stroke.</summary>
    private static Sound Drawing()
    {
        const double loop = 2.0;
        var noise = new Noise(74);
        var grain = noise.White(loop + Overlap).Filter(Biquad.BandPass(2600, 0.8)).Filter(Biquad.LowPass(6000));
        // Strokes fit the loop exactly (seven per two seconds) so the rhythm carries on across the seam.
        const double strokesPerSecond = 3.5;
        for (int i = 0; i < grain.Length; i++)
        {
            double t = Sound.TimeOf(i);
            double stroke = Math.Pow(Math.Abs(Math.Sin(Math.PI * strokesPerSecond * t)), 0.7);
            grain.Samples[i] *= (float)(0.15 + 0.85 * stroke);
        }
        return SeamlessLoop.Make(grain, loop, Overlap);
    }

    /// <summary>A garden: a soft breeze and now and then a bird.</summary>
    private static Sound AmbientGarden()
    {
        const double loop = 8.0;
        var noise = new Noise(75);
        var breeze = noise.White(loop + Overlap).Filter(Biquad.LowPass(450)).Filter(Biquad.LowPass(700));
        for (int i = 0; i < breeze.Length; i++)
        {
            double t = Sound.TimeOf(i);
            breeze.Samples[i] *= (float)(2.2 * (0.6 + 0.4 * Math.Sin(2 * Math.PI * t / 4)));
        }
        var garden = SeamlessLoop.Make(breeze.CleanLowEnd(), loop, Overlap);
        garden.Mix(Bird.Chirps(noise, 3, 3000), 0.8, 0.12);
        garden.Mix(Bird.Chirps(noise, 2, 3600), 3.1, 0.1);
        garden.Mix(Bird.Chirps(noise, 4, 2700), 5.4, 0.11);
        return garden;
    }

    /// <summary>
    /// Deep under the sea: a dark, slowly swelling hush and a few bubbles rising now and then, quiet enough to
    /// play under the names being read.
    /// </summary>
    private static Sound AmbientUnderwater()
    {
        const double loop = 8.0;
        var noise = new Noise(76);
        var hush = noise.White(loop + Overlap).Filter(Biquad.LowPass(260)).Filter(Biquad.LowPass(420));
        for (int i = 0; i < hush.Length; i++)
        {
            double t = Sound.TimeOf(i);
            // Two swells a loop, so the sea breathes without a beat a child would notice.
            hush.Samples[i] *= (float)(2.6 * (0.65 + 0.35 * Math.Sin(2 * Math.PI * t / 4)));
        }
        var sea = SeamlessLoop.Make(hush.CleanLowEnd(), loop, Overlap);
        foreach (var (at, hz, gain) in new[] { (0.9, 360.0, 0.05), (1.05, 470.0, 0.04), (3.6, 300.0, 0.05), (5.8, 420.0, 0.045), (5.95, 520.0, 0.035), (6.1, 390.0, 0.04) })
        {
            sea.Mix(Bubble(hz), at, gain);
        }
        return sea;
    }

    /// <summary>One small bubble: a short sine whose pitch rises as it forms.</summary>
    private static Sound Bubble(double hz)
    {
        const double seconds = 0.08;
        var bubble = new Sound(seconds);
        for (int i = 0; i < bubble.Length; i++)
        {
            double t = Sound.TimeOf(i);
            double rise = hz * (1 + 0.8 * t / seconds);
            double fade = Math.Min(1, t / 0.004) * (1 - t / seconds);
            bubble.Samples[i] = (float)(Math.Sin(2 * Math.PI * rise * t) * fade);
        }
        return bubble;
    }
}
