using System.Numerics;

namespace Zibbies.Engine.Tweening;

/// <summary>
/// Shakes and punches of a transform's local position, rotation (Euler degrees) and scale. They move
/// around the value at the moment they begin and end exactly on it. Arguments come as amount, then seconds, like every tween. Vibrato counts swings per second;
/// shakes fade out by default.
/// </summary>
public static class TransformShakes
{
    /// <summary>Shakes on the screen plane: <paramref name="strength"/> horizontally and vertically, none in depth.</summary>
    public static ShakeTween ShakePosition(this Transform transform, float strength, float seconds, float vibrato = 10f, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        transform.ShakePosition(new Vector3(strength, strength, 0f), seconds, vibrato, randomness, snapping, fadeOut);

    public static ShakeTween ShakePosition(this Transform transform, Vector3 strength, float seconds, float vibrato = 10f, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        new ShakeTween(() => transform.LocalPosition, v => transform.LocalPosition = v, seconds, strength, vibrato, randomness, fadeOut, snapping)
            .AttachTo(transform);

    /// <summary>Shakes the rotation about the axis facing the viewer by up to <paramref name="degrees"/>.</summary>
    public static ShakeTween ShakeRotation(this Transform transform, float degrees, float seconds, float vibrato = 10f, float randomness = 90f, bool fadeOut = true) =>
        transform.ShakeRotation(new Vector3(0f, 0f, degrees), seconds, vibrato, randomness, fadeOut);

    public static ShakeTween ShakeRotation(this Transform transform, Vector3 degrees, float seconds, float vibrato = 10f, float randomness = 90f, bool fadeOut = true) =>
        new ShakeTween(() => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, seconds, degrees, vibrato, randomness, fadeOut, false)
            .AttachTo(transform);

    public static ShakeTween ShakeScale(this Transform transform, float strength, float seconds, float vibrato = 10f, float randomness = 90f, bool fadeOut = true) =>
        transform.ShakeScale(new Vector3(strength), seconds, vibrato, randomness, fadeOut);

    public static ShakeTween ShakeScale(this Transform transform, Vector3 strength, float seconds, float vibrato = 10f, float randomness = 90f, bool fadeOut = true) =>
        new ShakeTween(() => transform.LocalScale, v => transform.LocalScale = v, seconds, strength, vibrato, randomness, fadeOut, false)
            .AttachTo(transform);

    public static PunchTween PunchPosition(this Transform transform, Vector3 punch, float seconds, float vibrato = 10f, float elasticity = 1f) =>
        new PunchTween(() => transform.LocalPosition, v => transform.LocalPosition = v, punch, seconds, vibrato, elasticity).AttachTo(transform);

    public static PunchTween PunchRotation(this Transform transform, Vector3 punchDegrees, float seconds, float vibrato = 10f, float elasticity = 1f) =>
        new PunchTween(() => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, punchDegrees, seconds, vibrato, elasticity).AttachTo(transform);

    /// <summary>Punches the rotation about the axis facing the viewer.</summary>
    public static PunchTween PunchRotation(this Transform transform, float degrees, float seconds, float vibrato = 10f, float elasticity = 1f) =>
        transform.PunchRotation(new Vector3(0f, 0f, degrees), seconds, vibrato, elasticity);

    public static PunchTween PunchScale(this Transform transform, Vector3 punch, float seconds, float vibrato = 10f, float elasticity = 1f) =>
        new PunchTween(() => transform.LocalScale, v => transform.LocalScale = v, punch, seconds, vibrato, elasticity).AttachTo(transform);

    /// <summary>Punches the scale by the same amount on every axis.</summary>
    public static PunchTween PunchScale(this Transform transform, float punch, float seconds, float vibrato = 10f, float elasticity = 1f) =>
        transform.PunchScale(new Vector3(punch), seconds, vibrato, elasticity);
}
