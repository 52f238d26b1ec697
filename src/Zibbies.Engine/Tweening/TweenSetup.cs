namespace Zibbies.Engine.Tweening;

/// <summary>
/// Fluent options for any tween, keeping the tween's own type so calls chain:
/// <c>t.TweenScale(1.2f, 0.3f).Ease(Ease.OutBack).Delay(0.2f).OnComplete(Done)</c>.
/// Callbacks run through the engine's safe boundary: an exception is logged and tweening goes on.
/// </summary>
public static class TweenSetup
{
    public static T Ease<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Easing = ease;
        tween.Curve = null;
        return tween;
    }

    /// <summary>Shapes progress with a custom curve from 0..1 to (usually) 0..1.</summary>
    public static T Ease<T>(this T tween, Func<float, float> curve) where T : Tween
    {
        tween.Curve = curve;
        return tween;
    }

    public static T Delay<T>(this T tween, float seconds) where T : Tween
    {
        tween.StartDelay = MathF.Max(0f, seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> loops (-1 forever) in <paramref name="mode"/>.</summary>
    public static T Loops<T>(this T tween, int count, LoopMode mode = LoopMode.Restart) where T : Tween
    {
        tween.LoopCount = count < 0 ? -1 : Math.Max(1, count);
        tween.LoopMode = mode;
        return tween;
    }

    public static T Inverted<T>(this T tween, bool inverted = true) where T : Tween
    {
        tween.IsInverted = inverted;
        return tween;
    }

    public static T Unscaled<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.UsesUnscaledTime = unscaled;
        return tween;
    }

    /// <summary>Makes the tween wait until <see cref="Tween.Play"/> is called.</summary>
    public static T Paused<T>(this T tween) where T : Tween
    {
        tween.Pause();
        return tween;
    }

    /// <summary>Sets the object the tween belongs to, for killing by target and for stopping with a destroyed object.</summary>
    public static T AttachTo<T>(this T tween, object? target) where T : Tween
    {
        tween.SetTarget(target);
        return tween;
    }

    /// <summary>Adds a callback for when the delay has passed and the tween begins.</summary>
    public static T OnStart<T>(this T tween, Action action) where T : Tween
    {
        tween.onStart += action;
        return tween;
    }

    /// <summary>Adds a callback for every frame the tween changes its value.</summary>
    public static T OnUpdate<T>(this T tween, Action action) where T : Tween
    {
        tween.onUpdate += action;
        return tween;
    }

    /// <summary>Adds a callback for the end of every loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.onStepComplete += action;
        return tween;
    }

    /// <summary>Adds a callback for when the tween reaches its end (not when it is only killed).</summary>
    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.onComplete += action;
        return tween;
    }

    /// <summary>Adds a callback for when the tween leaves the system, completed or killed.</summary>
    public static T OnKill<T>(this T tween, Action action) where T : Tween
    {
        tween.onKill += action;
        return tween;
    }

    /// <summary>Treats the end value as a change added to the start value.</summary>
    public static ValueTween<TValue> Relative<TValue>(this ValueTween<TValue> tween, bool relative = true)
    {
        tween.IsRelative = relative;
        return tween;
    }

    /// <summary>Starts from <paramref name="value"/> instead of the current value; the target shows it at once.</summary>
    public static ValueTween<TValue> From<TValue>(this ValueTween<TValue> tween, TValue value) => tween.WithStart(value, true);
}
