namespace Zibbies.Host.Raylib.Diagnostics;

/// <summary>A growing list of measurements kept in one array, so recording a frame's figures does not allocate.</summary>
internal sealed class SampleSeries
{
    private double[] samples = new double[4096];

    public int Count { get; private set; }

    public ReadOnlySpan<double> Samples => samples.AsSpan(0, Count);

    public void Add(double value)
    {
        if (Count == samples.Length) Array.Resize(ref samples, samples.Length * 2);
        samples[Count++] = value;
    }

    /// <summary>Nearest-rank percentile (the smallest sample with at least p% of samples at or below it); 0 when empty.</summary>
    public double Percentile(double percent)
    {
        if (Count == 0) return 0;
        var sorted = Samples.ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank, 1, sorted.Length) - 1];
    }
}
