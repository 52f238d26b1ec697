using System.Numerics;

namespace Zibbies.Engine.Tweening;

/// <summary>
/// Moves, scales and turns of a transform. Rotations given as Euler degrees are tweened literally,
/// so a tween to 720 winds twice; a <see cref="Quaternion"/> target takes the shortest way instead.
/// Every tween here targets the transform, so killing its object kills them.
/// </summary>
public static class TransformTweens
{
    public static ValueTween<Vector3> TweenPosition(this Transform transform, Vector3 to, float seconds) =>
        Vector(transform, () => transform.Position, v => transform.Position = v, to, seconds);

    public static ValueTween<Vector3> TweenLocalPosition(this Transform transform, Vector3 to, float seconds) =>
        Vector(transform, () => transform.LocalPosition, v => transform.LocalPosition = v, to, seconds);

    public static ValueTween<Vector3> TweenScale(this Transform transform, Vector3 to, float seconds) =>
        Vector(transform, () => transform.LocalScale, v => transform.LocalScale = v, to, seconds);

    public static ValueTween<Vector3> TweenScale(this Transform transform, float to, float seconds) =>
        transform.TweenScale(new Vector3(to), seconds);

    /// <summary>Turns to world Euler angles in degrees, winding past 360 when asked to.</summary>
    public static ValueTween<Vector3> TweenRotation(this Transform transform, Vector3 eulerDegrees, float seconds) =>
        Vector(transform, () => transform.EulerAngles, v => SetWorldEuler(transform, v), eulerDegrees, seconds);

    /// <summary>Turns to a world orientation along the shortest way.</summary>
    public static ValueTween<Quaternion> TweenRotation(this Transform transform, Quaternion to, float seconds) =>
        new ValueTween<Quaternion>(() => transform.Rotation, v => transform.Rotation = v, to, seconds, TweenMath.SlerpQuaternion, TweenMath.AddQuaternion)
            .AttachTo(transform);

    /// <summary>Turns to local Euler angles in degrees, winding past 360 when asked to.</summary>
    public static ValueTween<Vector3> TweenLocalRotation(this Transform transform, Vector3 eulerDegrees, float seconds) =>
        Vector(transform, () => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, eulerDegrees, seconds);

    /// <summary>Turns further by <paramref name="degrees"/> (local Euler), from wherever the rotation is when it begins.</summary>
    public static ValueTween<Vector3> RotateBy(this Transform transform, Vector3 degrees, float seconds) =>
        transform.TweenLocalRotation(degrees, seconds).Relative();

    /// <summary>Turns further about the axis facing the viewer (positive is counter-clockwise).</summary>
    public static ValueTween<Vector3> RotateBy(this Transform transform, float degrees, float seconds) =>
        transform.RotateBy(new Vector3(0f, 0f, degrees), seconds);

    // A root's world rotation is its local one, so setting the local Euler angles keeps the wound-up value readable.
    private static void SetWorldEuler(Transform transform, Vector3 euler)
    {
        if (transform.Parent == null) transform.LocalEulerAngles = euler;
        else transform.EulerAngles = euler;
    }

    private static ValueTween<Vector3> Vector(Transform transform, Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float seconds) =>
        new ValueTween<Vector3>(getter, setter, to, seconds, TweenMath.LerpVector3, TweenMath.AddVector3).AttachTo(transform);
}
