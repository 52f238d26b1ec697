namespace Zibbies.AudioTool.Analysis;

/// <summary>
/// How smoothly a loop wraps around. Two things are compared with the rest of the sound: the jump from
/// the last sample to the first against the largest sample-to-sample step near the seam, and the change in
/// loudness between the 50 ms before and after the seam against the largest such change anywhere else
/// (a downbeat after a quiet bar end is fine at the seam if the same happens at every other bar line).
/// </summary>
public sealed record SeamReport(double WrapStep, double LargestNearbyStep, double RmsBeforeDb, double RmsAfterDb, double LargestRmsJumpElsewhereDb)
{
    private const int Window = 2205; // 50 ms
    private const int Hop = 441; // 10 ms

    public double RmsJumpDb => Math.Abs(RmsBeforeDb - RmsAfterDb);

    /// <summary>
    /// The step may exceed its neighbours a little: lossy coding adds the same small noise at the seam as
    /// everywhere else. A real break (two unrelated sample values meeting) is many times larger.
    /// </summary>
    public bool IsSmooth => WrapStep <= LargestNearbyStep * 1.5 + 1e-4 && RmsJumpDb <= LargestRmsJumpElsewhereDb + 0.5;

    public static SeamReport Measure(float[][] channels)
    {
        int n = channels[0].Length;
        double wrap = 0, nearby = 0;
        foreach (var c in channels)
        {
            wrap = Math.Max(wrap, Math.Abs(c[0] - c[n - 1]));
            for (int i = 1; i < Window; i++)
            {
                nearby = Math.Max(nearby, Math.Abs(c[i] - c[i - 1]));
                nearby = Math.Max(nearby, Math.Abs(c[n - i] - c[n - i - 1]));
            }
        }

        // Running sums of the squared signal, taken over the loop twice so windows can wrap round.
        var energy = new double[2 * n + 1];
        for (int i = 0; i < 2 * n; i++)
        {
            double square = channels.Sum(c => (double)c[i % n] * c[i % n]);
            energy[i + 1] = energy[i] + square;
        }
        double WindowDb(int start) => Decibels((energy[start + Window] - energy[start]) / (Window * channels.Length));

        double before = WindowDb(n - Window), after = WindowDb(n);
        double elsewhere = 0;
        for (int boundary = Window; boundary <= n - Window; boundary += Hop)
        {
            elsewhere = Math.Max(elsewhere, Math.Abs(WindowDb(boundary - Window) - WindowDb(boundary)));
        }
        return new SeamReport(wrap, nearby, before, after, elsewhere);
    }

    private static double Decibels(double meanSquare) => 10 * Math.Log10(Math.Max(meanSquare, 1e-20));
}
