namespace Zibbies.Engine.Audio;

/// <summary>
/// The last stage of the mix: everything below the knee passes untouched, louder peaks (several sounds at once)
/// bend smoothly towards full scale instead of cracking at it. Stateless, so the mix stays exactly repeatable.
/// </summary>
internal static class SoftClipper
{
    public const float Knee = 0.8f;
    private const float Headroom = 1f - Knee;

    public static void Apply(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            if (x <= Knee && x >= -Knee) continue;
            var excess = (MathF.Abs(x) - Knee) / Headroom;
            samples[i] = MathF.CopySign(Knee + Headroom * MathF.Tanh(excess), x);
        }
    }
}
