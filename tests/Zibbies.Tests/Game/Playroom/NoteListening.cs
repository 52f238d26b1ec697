namespace Zibbies.Tests.Game.Playroom;

/// <summary>What a recorded note sounds like: its pitch, and a coarse spectrum to tell unpitched drums apart.</summary>
internal static class NoteListening
{
    /// <summary>
    /// The frequency, within a whole tone either side of <paramref name="expected"/>, where the note is loudest:
    /// the peak of its windowed spectrum searched in steps of a twentieth of a percent. A note a semitone or
    /// more off lands at the edge of the search, far outside any tolerance worth asking for.
    /// </summary>
    public static double PitchNear(float[] samples, int rate, double expected)
    {
        var n = samples.Length;
        var windowed = new double[n];
        for (var i = 0; i < n; i++) windowed[i] = samples[i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / n));
        double best = 0, bestPower = -1;
        for (var f = expected * 0.89; f <= expected * 1.12; f *= 1.0005)
        {
            double re = 0, im = 0;
            var step = 2 * Math.PI * f / rate;
            for (var i = 0; i < n; i++)
            {
                re += windowed[i] * Math.Cos(step * i);
                im += windowed[i] * Math.Sin(step * i);
            }
            var power = re * re + im * im;
            if (power <= bestPower) continue;
            bestPower = power;
            best = f;
        }
        return best;
    }

    /// <summary>Energy in 40 bands spaced evenly in pitch from 40 Hz to 12 kHz, scaled to length one.</summary>
    public static double[] Spectrum(float[] samples, int rate)
    {
        const int bands = 40;
        var n = Math.Min(samples.Length, 8192);
        var result = new double[bands];
        for (var b = 0; b < bands; b++)
        {
            var frequency = 40 * Math.Pow(12000.0 / 40, b / (double)(bands - 1));
            double re = 0, im = 0;
            for (var i = 0; i < n; i++)
            {
                var hann = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / n);
                var angle = 2 * Math.PI * frequency * i / rate;
                re += samples[i] * hann * Math.Cos(angle);
                im += samples[i] * hann * Math.Sin(angle);
            }
            result[b] = Math.Sqrt(re * re + im * im);
        }
        var length = Math.Sqrt(result.Sum(x => x * x));
        return length == 0 ? result : result.Select(x => x / length).ToArray();
    }

    public static double Similarity(double[] a, double[] b) => a.Zip(b, (x, y) => x * y).Sum();

    public static float Peak(float[] samples) => samples.Length == 0 ? 0f : samples.Max(MathF.Abs);
}
