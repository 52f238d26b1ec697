/*
 * Poses a transform by writing one sampled vector per step to the property chosen at construction.
 * Resolve supplies the Transform that Apply later casts back.
 */
using System.Numerics;

namespace Zibbies.Engine.Animation;

/// <summary>Animates the local position, scale or Euler rotation of the target's transform.</summary>
public sealed class TransformTrack(string path, TransformProperty property, Keyframe<Vector3>[] keys) : KeyframeTrack<Vector3>(path, keys)
{
    public TransformProperty Property { get; } = property;

    internal override object? Resolve(GameObject target) => target.Transform;

    internal override void Apply(object target, float time)
    {
        var transform = (Transform)target;
        var value = Sample(time);
        switch (Property)
        {
            case TransformProperty.LocalPosition:
                transform.LocalPosition = value;
                break;
            case TransformProperty.LocalScale:
                transform.LocalScale = value;
                break;
            // Any value other than the two above drives rotation.
            default:
                transform.LocalEulerAngles = value;
                break;
        }
    }

    /// <summary>
    /// Blends each component separately, so angles take no shortest route: 350 to 10 turns back
    /// through 180.
    /// </summary>
    protected override Vector3 Interpolate(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
}
