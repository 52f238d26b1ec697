namespace Zibbies.AudioTool.Analysis;

/// <summary>
/// Integrated loudness (LUFS) after ITU-R BS.1770: K-weighting, 400 ms blocks with 75 % overlap,
/// an absolute gate at -70 LUFS and a relative gate 10 LU below the ungated mean. Sounds shorter than one
/// block are measured as a single block, which is what matters for short effects.
/// </summary>
public static class LoudnessMeter
{
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;

    public static double IntegratedLufs(float[][] channels, int sampleRate)
    {
        var weighted = channels.Select(c => KWeight(c, sampleRate)).ToArray();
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

    private static double[] HighShelf(int sampleRate)
    {
        const double gainDb = 3.999843853973347, frequency = 1681.974450955533, q = 0.7071752369554196;
        double a = Math.Pow(10, gainDb / 40);
        double w0 = 2 * Math.PI * frequency / sampleRate;
        double alpha = Math.Sin(w0) / (2 * q);
        double cos = Math.Cos(w0);
        double root = 2 * Math.Sqrt(a) * alpha;
        double b0 = a * ((a + 1) + (a - 1) * cos + root);
        double b1 = -2 * a * ((a - 1) + (a + 1) * cos);
        double b2 = a * ((a + 1) + (a - 1) * cos - root);
        double a0 = (a + 1) - (a - 1) * cos + root;
        double a1 = 2 * ((a - 1) - (a + 1) * cos);
        double a2 = (a + 1) - (a - 1) * cos - root;
        return [b0 / a0, b1 / a0, b2 / a0, a1 / a0, a2 / a0];
    }

    private static double[] HighPass(int sampleRate)
    {
        const double frequency = 38.13547087602444, q = 0.5003270373238773;
        double w0 = 2 * Math.PI * frequency / sampleRate;
        double alpha = Math.Sin(w0) / (2 * q);
        double cos = Math.Cos(w0);
        double a0 = 1 + alpha;
        return [(1 + cos) / 2 / a0, -(1 + cos) / a0, (1 + cos) / 2 / a0, -2 * cos / a0, (1 - alpha) / a0];
    }
}
