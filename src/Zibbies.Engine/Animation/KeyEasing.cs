/*
 * Turns linear progress between two keys into shaped progress. KeyframeTrack.Sample passes the
 * later key's curve a value from 0 up to 1 and hands the result to Interpolate; a null curve skips
 * the call and stays linear. Float and vector tracks don't clamp the result, so a curve that
 * passes 1 carries the value beyond its key.
 */
namespace Zibbies.Engine.Animation;

/// <summary>
/// Easing curves for keys: each maps progress 0..1 to eased progress. Fields rather than methods so that
/// passing one never allocates a delegate.
/// </summary>
public static class KeyEasing
{
    public static readonly Func<float, float> Linear = static t => t;

    /// <summary>Keeps the previous key's value until this key's time, then jumps.</summary>
    public static readonly Func<float, float> Hold = static t => t >= 1f ? 1f : 0f;

    public static readonly Func<float, float> SineIn = static t => 1f - MathF.Cos(t * MathF.PI / 2f);
    public static readonly Func<float, float> SineOut = static t => MathF.Sin(t * MathF.PI / 2f);
    public static readonly Func<float, float> SineInOut = static t => -(MathF.Cos(MathF.PI * t) - 1f) / 2f;

    public static readonly Func<float, float> QuadIn = static t => t * t;
    public static readonly Func<float, float> QuadOut = static t => 1f - (1f - t) * (1f - t);
    /// <summary>
    /// The halves meet at 0.5, where both give 0.5; at 0.75 the second gives 1 - 0.25 / 2 = 0.875.
    /// </summary>
    public static readonly Func<float, float> QuadInOut = static t => t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f;

    public static readonly Func<float, float> CubicIn = static t => t * t * t;
    public static readonly Func<float, float> CubicOut = static t => 1f - MathF.Pow(1f - t, 3f);
    public static readonly Func<float, float> CubicInOut = static t => t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f;

    public static readonly Func<float, float> QuartIn = static t => t * t * t * t;
    public static readonly Func<float, float> QuartOut = static t => 1f - MathF.Pow(1f - t, 4f);
    public static readonly Func<float, float> QuartInOut = static t => t < 0.5f ? 8f * t * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 4f) / 2f;

    /// <summary>Overshoots a little and settles: a friendly "pop" for things appearing.</summary>
    public static readonly Func<float, float> BackOut = static t =>
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        // With c3 one more than c1, t = 0 gives 1 - c3 + c1 = 0; the peak is about 1.1 near t =
        // 0.58.
        return 1f + c3 * MathF.Pow(t - 1f, 3f) + c1 * MathF.Pow(t - 1f, 2f);
    };

    public static readonly Func<float, float> BounceOut = static t =>
    {
        const float n1 = 7.5625f;
        const float d1 = 2.75f;
        if (t < 1f / d1) return n1 * t * t;
        // The assignment recentres t before the second factor reads it, so t is squared about 1.5
        // / d1, dipping to 0.75 and reaching 1 at both edges.
        if (t < 2f / d1) return n1 * (t -= 1.5f / d1) * t + 0.75f;
        if (t < 2.5f / d1) return n1 * (t -= 2.25f / d1) * t + 0.9375f;
        return n1 * (t -= 2.625f / d1) * t + 0.984375f;
    };

    public static readonly Func<float, float> ElasticOut = static t =>
    {
        if (t <= 0f) return 0f;
        // Without this, the formula would end near 1.0005 instead of 1.
        if (t >= 1f) return 1f;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
    };
}
