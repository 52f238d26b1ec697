namespace Zibbies.Engine.Tweening;

/// <summary>The easing curves; input and output run from 0 to 1 and both ends are exact.</summary>
public static class EaseCurves
{
    private const float BackOvershoot = 1.70158f;
    private const float FlashCount = 3f;

    public static float Evaluate(Ease ease, float t)
    {
        // Exact ends matter: a tween must land precisely on its end value, whatever the curve.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => (1f - MathF.Cos(MathF.PI * t)) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - Pow(1f - t, 2),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Pow(1f - t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => Pow(t, 4),
            Ease.OutQuart => 1f - Pow(1f - t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InBounce => 1f - Bounce(1f - t),
            Ease.OutBounce => Bounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - Bounce(1f - 2f * t)) / 2f : (1f + Bounce(2f * t - 1f)) / 2f,
            Ease.Flash => Blink(t, t, 1f),
            Ease.InFlash => Blink(t, t * t, t),
            Ease.OutFlash => Blink(t, 1f - Pow(1f - t, 2), 1f - t),
            Ease.InOutFlash => Blink(t, InOut(t, 2), MathF.Sin(MathF.PI * t)),
            Ease.OutBack => 1f + (BackOvershoot + 1f) * Pow(t - 1f, 3) + BackOvershoot * Pow(t - 1f, 2),
            Ease.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * (2f * MathF.PI / 3f)) + 1f,
            _ => t,
        };
    }

    private static float Pow(float value, int power)
    {
        var result = 1f;
        for (var i = 0; i < power; i++) result *= value;
        return result;
    }

    private static float InOut(float t, int power) =>
        t < 0.5f ? Pow(2f, power - 1) * Pow(t, power) : 1f - Pow(-2f * t + 2f, power) / 2f;

    private static float Bounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d) return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }

    // A rising baseline that jumps up to full a few times; |sin| is zero at both ends, so the ends stay exact.
    private static float Blink(float t, float baseline, float strength) =>
        baseline + (1f - baseline) * strength * MathF.Abs(MathF.Sin(FlashCount * MathF.PI * t));
}
