using Zibbies.AudioTool.Output;
using Zibbies.AudioTool.Synthesis;

namespace Zibbies.AudioTool.Effects;

/// <summary>The pet chewing its food: crunchy bites over a soft mouth thump, three variations.</summary>
public sealed class EatingEffects : IEffectSet
{
    public IEnumerable<EffectDefinition> Effects()
    {
        yield return new EffectDefinition("munch_1", AssetKind.Sfx, false, () => Munch([0, 0.17], 51, 1.0));
        yield return new EffectDefinition("munch_2", AssetKind.Sfx, false, () => Munch([0, 0.14, 0.28], 52, 1.1));
        yield return new EffectDefinition("munch_3", AssetKind.Sfx, false, () => Munch([0, 0.2], 53, 0.85));
    }

    private static Sound Munch(double[] bites, int seed, double brightness)
    {
        var noise = new Noise(seed);
        var sound = new Sound(bites[^1] + 0.22);
        foreach (double at in bites)
        {
            sound.Mix(Bite(noise, brightness), at, noise.Between(0.8, 1));
        }
        return sound;
    }

    /// <summary>One bite: a burst of tiny cracks inside a mouth-shaped filter, and the jaw closing.</summary>
    private static Sound Bite(Noise noise, double brightness)
    {
        double length = noise.Between(0.09, 0.13);
        var crunch = new Sound(length);
        for (int i = 0; i < crunch.Length; i++)
        {
            // Sparse random cracks sound crunchier than smooth noise.
            crunch.Samples[i] = (float)(noise.Next() * (noise.Next() > 0.75 ? 1.0 : 0.15));
        }
        crunch.Filter(Biquad.BandPass(1400 * brightness, 0.9))
            .Filter(Biquad.LowPass(4000 * brightness))
            .Filter(Biquad.LowPass(6000))
            .Shape(new Envelope((0, 0), (0.004, 1), (length * 0.4, 0.6), (length, 0)));
        var jaw = Tone.Sweep(0.07, new Envelope((0, 190), (0.06, 120)), Envelope.Decay(0.05), Tone.Wave.Warm);
        return crunch.Mix(jaw, 0, 0.5);
    }
}
