namespace Zibbies.Engine.Animation;

/// <summary>
/// Drives any float through a setter, e.g. a material value or an audio volume. The setter gets the
/// object found at the path, so one clip can serve many objects.
/// </summary>
public sealed class FloatTrack(string path, Action<GameObject, float> setter, Keyframe<float>[] keys) : KeyframeTrack<float>(path, keys)
{
    internal override object? Resolve(GameObject target) => target;

    internal override void Apply(object target, float time) => setter((GameObject)target, Sample(time));

    protected override float Interpolate(float from, float to, float t) => from + (to - from) * t;
}
