namespace Zibbies.Tests.Engine.Audio;

/// <summary>What a recording contains: stretches of one level, and loudness over a stretch.</summary>
internal static class Listening
{
    public readonly record struct Run(float Value, int Start, int Length)
    {
        public int End => Start + Length;
    }

    /// <summary>Consecutive samples of the same level (within rounding), in order; silence is a run of 0.</summary>
    public static List<Run> Runs(float[] channel, float tolerance = 1e-5f)
    {
        var runs = new List<Run>();
        var start = 0;
        for (var i = 1; i <= channel.Length; i++)
        {
            if (i < channel.Length && MathF.Abs(channel[i] - channel[start]) <= tolerance) continue;
            runs.Add(new Run(channel[start], start, i - start));
            start = i;
        }
        return runs;
    }

    /// <summary>The runs that are not silence.</summary>
    public static List<Run> Sounds(float[] channel) => Runs(channel).Where(r => MathF.Abs(r.Value) > 1e-5f).ToList();

    public static float Rms(float[] channel, int start, int count)
    {
        var sum = 0d;
        for (var i = start; i < start + count; i++) sum += channel[i] * (double)channel[i];
        return (float)Math.Sqrt(sum / count);
    }
}
