namespace Zibbies.AudioTool.Synthesis;

/// <summary>
/// A small formant synthesiser: a band-limited glottal buzz plus breath noise, shaped by three chained
/// resonators that follow the vowel. Enough for cheering children and the pets' chirps, giggles and yawns.
/// </summary>
public static class FormantVoice
{
    private const double HighestHarmonic = 6000;

    public static Sound Render(VoiceLine line, Noise noise)
    {
        var sound = new Sound(line.Seconds);
        var formants = new[] { new Resonator(), new Resonator(), new Resonator() };
        var breathFilter = Biquad.HighPass(400);
        double phase = 0;
        double jitterPhase = noise.Between(0, 10);
        for (int i = 0; i < sound.Length; i++)
        {
            double t = Sound.TimeOf(i);
            if (i % 16 == 0)
            {
                var vowel = line.VowelAt(t);
                formants[0].Tune(vowel.F1 * line.Size, vowel.B1 * line.Size);
                formants[1].Tune(vowel.F2 * line.Size, vowel.B2 * line.Size);
                formants[2].Tune(vowel.F3 * line.Size, vowel.B3 * line.Size);
            }
            // A slow wobble on top of the vibrato keeps several voices from phasing together.
            double wobble = 0.004 * Math.Sin(2 * Math.PI * 1.3 * t + jitterPhase);
            double f0 = line.Pitch.At(t) * (1 + line.VibratoDepth * Math.Sin(2 * Math.PI * line.VibratoHz * t) + wobble);
            phase += 2 * Math.PI * f0 / Sound.SampleRate;
            double voiced = Buzz(phase, f0);
            double breath = breathFilter.Process(noise.Next());
            double whisper = line.Whisper?.At(t) ?? 0;
            double source = voiced * (1 - line.Breath) * (1 - whisper) + breath * (line.Breath + whisper) * 0.6;
            double y = source;
            foreach (var formant in formants)
            {
                y = formant.Process(y);
            }
            sound.Samples[i] = (float)(y * line.Level.At(t));
        }
        // The resonators' gain depends on the vowel; a fixed peak lets callers mix voices by simple factors.
        return sound.CleanLowEnd().NormalizePeak(0.8);
    }

    /// <summary>Harmonics falling at 6 dB an octave, cut off before they turn harsh or alias.</summary>
    private static double Buzz(double phase, double f0)
    {
        int count = Math.Max(1, (int)(HighestHarmonic / Math.Max(f0, 20)));
        double sum = 0;
        for (int k = 1; k <= count; k++)
        {
            sum += Math.Sin(k * phase) / k;
        }
        return sum * 0.5;
    }
}
