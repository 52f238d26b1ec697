using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.Tweening;

// Tweens of plain values, for anything that has no ready-made extension (animator parameters, materials, counters).
public abstract partial class Tween
{
    /// <summary>Runs a float from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="setter"/>.</summary>
    public static ValueTween<float> Float(float from, float to, float seconds, Action<float> setter) =>
        new ValueTween<float>(null, setter, to, seconds, TweenMath.LerpFloat, TweenMath.AddFloat).WithStart(from);

    public static ValueTween<Vector2> Value(Vector2 from, Vector2 to, float seconds, Action<Vector2> setter) =>
        new ValueTween<Vector2>(null, setter, to, seconds, TweenMath.LerpVector2, TweenMath.AddVector2).WithStart(from);

    public static ValueTween<Vector3> Value(Vector3 from, Vector3 to, float seconds, Action<Vector3> setter) =>
        new ValueTween<Vector3>(null, setter, to, seconds, TweenMath.LerpVector3, TweenMath.AddVector3).WithStart(from);

    public static ValueTween<Color> Value(Color from, Color to, float seconds, Action<Color> setter) =>
        new ValueTween<Color>(null, setter, to, seconds, TweenMath.LerpColor, TweenMath.AddColor).WithStart(from);

    /// <summary>Runs a value from what <paramref name="getter"/> returns when the tween begins to <paramref name="to"/>.</summary>
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float to, float seconds) =>
        new(getter, setter, to, seconds, TweenMath.LerpFloat, TweenMath.AddFloat);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float seconds) =>
        new(getter, setter, to, seconds, TweenMath.LerpVector2, TweenMath.AddVector2);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float seconds) =>
        new(getter, setter, to, seconds, TweenMath.LerpVector3, TweenMath.AddVector3);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color to, float seconds) =>
        new(getter, setter, to, seconds, TweenMath.LerpColor, TweenMath.AddColor);
}
