/*
 * Mixes short sine sweeps into one buffer, drawing its random values from the caller's Noise, so
 * each call also moves that generator on for whatever uses it next.
 */
using Zibbies.AudioTool.Synthesis;

namespace Zibbies.AudioTool.Effects;

/// <summary>Little synthetic birdsong: quick upward-and-down whistles.</summary>
public static class Bird
{
    public static Sound Chirps(Noise noise, int count, double baseHz)
    {
        // Leaves room for the latest chirp: with two, the second ends by 0.13 + 0.09 = 0.22 s in a
        // 0.36 s buffer.
        var sound = new Sound(count * 0.13 + 0.1);
        for (int i = 0; i < count; i++)
        {
            double top = baseHz * noise.Between(1.2, 1.45);
            double length = noise.Between(0.06, 0.09);
            var chirp = Tone.Sweep(length, new Envelope((0, baseHz), (length * 0.6, top), (length, baseHz * 0.9)),
                new Envelope((0, 0), (0.008, 1), (length, 0)), Tone.Wave.Sine, 40, 0.02);
            sound.Mix(chirp, i * noise.Between(0.1, 0.13));
        }
        return sound;
    }
}
