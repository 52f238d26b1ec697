namespace Zibbies.AudioTool.Analysis;

/// <summary>
/// Integrated loudness (LUFS) after ITU-R BS.1770: K-weighting, 400 ms blocks with 75 % overlap,
/// an absolute gate at -70 LUFS and a relative gate 10 LU below the ungated mean. Sounds shorter than one
/// block are measured as a single block, which is what matters for short effects. A mono file counts as
/// if it played on both speakers, as the game plays it, so mono effects and stereo music compare fairly.
/// </summary>
public static class LoudnessMeter
{
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;

    public static double IntegratedLufs(float[][] channels, int sampleRate)
    {
        var weighted = channels.Select(c => KWeight(c, sampleRate)).ToArray();
        if (weighted.Length == 1)
        {
            weighted = [weighted[0], weighted[0]];
        }
        int length = weighted[0].Length;
        int block = (int)(0.4 * sampleRate);
        int hop = block / 4;
        var powers = new List<double>();
        if (length <= block)
        {
            powers.Add(MeanSquare(weighted, 0, length));
        }
        else
        {
            for (int start = 0; start + block <= length; start += hop)
            {
                powers.Add(MeanSquare(weighted, start, block));
            }
        }
        var aboveAbsolute = powers.Where(p => Lufs(p) > AbsoluteGate).ToList();
        if (aboveAbsolute.Count == 0)
        {
            return double.NegativeInfinity;
        }
        double relative = Lufs(aboveAbsolute.Average()) + RelativeGate;
        var gated = aboveAbsolute.Where(p => Lufs(p) > relative).ToList();
        return Lufs(gated.Average());
    }

    public static double PeakDecibels(float[][] channels)
    {
        double peak = channels.SelectMany(c => c).Select(Math.Abs).DefaultIfEmpty(0).Max();
        return peak > 0 ? 20 * Math.Log10(peak) : double.NegativeInfinity;
    }

    private static double Lufs(double power) => -0.691 + 10 * Math.Log10(Math.Max(power, 1e-20));

    /// <summary>Channel powers summed (left and right weigh 1 each).</summary>
    private static double MeanSquare(double[][] channels, int start, int count)
    {
        double total = 0;
        foreach (var channel in channels)
        {
            double sum = 0;
            for (int i = start; i < start + count; i++)
            {
                sum += channel[i] * channel[i];
            }
            total += sum / Math.Max(count, 1);
        }
        return total;
    }

    /// <summary>The two K-weighting stages: a high shelf for the head's effect and a high-pass below 38 Hz.</summary>
    private static double[] KWeight(float[] samples, int sampleRate)
    {
        var output = new double[samples.Length];
        var shelf = HighShelf(sampleRate);
        var highPass = HighPass(sampleRate);
        var s = new double[4];
        var h = new double[4];
        for (int i = 0; i < samples.Length; i++)
        {
            double y = Step(shelf, s, samples[i]);
            output[i] = Step(highPass, h, y);
        }
        return output;
    }

    private static double Step(double[] k, double[] state, double x)
    {
        double y = k[0] * x + k[1] * state[0] + k[2] * state[1] - k[3] * state[2] - k[4] * state[3];
        state[1] = state[0];
        state[0] = x;
        state[3] = state[2];
        state[2] = y;
        return y;
    }

    // Filter designs that reproduce the standard's 48 kHz coefficients exactly at any sample rate.
    private static double[] HighShelf(int sampleRate)
    {
        const double frequency = 1681.974450955533, gainDb = 3.999843853973347, q = 0.7071752369554196;
        double k = Math.Tan(Math.PI * frequency / sampleRate);
        double vh = Math.Pow(10, gainDb / 20);
        double vb = Math.Pow(vh, 0.4996667741545416);
        double a0 = 1 + k / q + k * k;
        return [(vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0];
    }

    private static double[] HighPass(int sampleRate)
    {
        const double frequency = 38.13547087602444, q = 0.5003270373238773;
        double k = Math.Tan(Math.PI * frequency / sampleRate);
        double a0 = 1 + k / q + k * k;
        return [1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0];
    }
}
