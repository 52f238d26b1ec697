namespace Zibbies.Engine.Animation;

/// <summary>Switches the target object on and off at its keys.</summary>
public sealed class ActiveTrack(string path, Keyframe<bool>[] keys) : KeyframeTrack<bool>(path, keys)
{
    protected override bool Stepped => true;

    internal override object? Resolve(GameObject target) => target;

    internal override void Apply(object target, float time) => ((GameObject)target).SetActive(Sample(time));

    protected override bool Interpolate(bool from, bool to, float t) => t >= 1f ? to : from;
}
