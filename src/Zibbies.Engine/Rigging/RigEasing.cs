/*
 * Turns linear progress into eased progress by evaluating one formula per ease. Each curve gives 0
 * at the start and 1 at the end, so neighbouring segments meet at their shared key.
 */
namespace Zibbies.Engine.Rigging;

/// <summary>Maps a segment's progress (0..1) through an easing curve.</summary>
public static class RigEasing
{
    public static float Apply(RigEase ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case RigEase.Hold: return t < 1f ? 0f : 1f;
            case RigEase.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case RigEase.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case RigEase.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case RigEase.InQuad: return t * t;
            case RigEase.OutQuad: return 1f - (1f - t) * (1f - t);
            // Both halves give 0.5 at t = 0.5, so the switch has no jump.
            case RigEase.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f;
            case RigEase.InCubic: return t * t * t;
            case RigEase.OutCubic: return 1f - MathF.Pow(1f - t, 3f);
            case RigEase.OutBack:
                const float c1 = 1.70158f;
                // One more than c1, so that 1 - c3 + c1 starts at 0; at t = 0.5 the result is
                // about 1.09, past the target.
                const float c3 = c1 + 1f;
                return 1f + c3 * MathF.Pow(t - 1f, 3f) + c1 * MathF.Pow(t - 1f, 2f);
            default: return t;
        }
    }
}
