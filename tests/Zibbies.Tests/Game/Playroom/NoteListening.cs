namespace Zibbies.Tests.Game.Playroom;

/// <summary>What a recorded note sounds like: its pitch, and a coarse spectrum to tell unpitched drums apart.</summary>
internal static class NoteListening
{
    /// <summary>
    /// The fundamental of <paramref name="samples"/> in hertz, by the normalised difference function: the first
    /// lag whose difference dips under the threshold, refined between its neighbours. Zero when nothing repeats.
    /// </summary>
    public static double Pitch(float[] samples, int rate, double lowest = 60, double highest = 1500)
    {
        var minLag = (int)(rate / highest);
        var maxLag = (int)(rate / lowest);
        var window = Math.Min(samples.Length - maxLag - 2, 4096);
        if (window <= 0) return 0;
        var d = new double[maxLag + 2];
        for (var lag = 1; lag <= maxLag + 1; lag++)
        {
            double sum = 0;
            for (var i = 0; i < window; i++)
            {
                var diff = samples[i] - samples[i + lag];
                sum += diff * diff;
            }
            d[lag] = sum;
        }
        var normalised = new double[d.Length];
        double running = 0;
        normalised[0] = 1;
        for (var lag = 1; lag < d.Length; lag++)
        {
            running += d[lag];
            normalised[lag] = running == 0 ? 1 : d[lag] * lag / running;
        }
        for (var lag = Math.Max(2, minLag); lag <= maxLag; lag++)
        {
            if (normalised[lag] >= 0.2 || normalised[lag] > normalised[lag + 1]) continue;
            // The bottom of this dip.
            while (lag + 1 <= maxLag && normalised[lag + 1] < normalised[lag]) lag++;
            var a = normalised[lag - 1];
            var b = normalised[lag];
            var c = normalised[lag + 1];
            var shift = (a - 2 * b + c) == 0 ? 0 : 0.5 * (a - c) / (a - 2 * b + c);
            return rate / (lag + shift);
        }
        return 0;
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
