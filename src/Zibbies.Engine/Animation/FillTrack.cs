using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.Animation;

/// <summary>Animates the fill amount of the target's first fillable component (bars, rings, radial images).</summary>
public sealed class FillTrack(string path, Keyframe<float>[] keys) : KeyframeTrack<float>(path, keys)
{
    internal override object? Resolve(GameObject target) => target.GetComponent<IFillable>();

    internal override void Apply(object target, float time) => ((IFillable)target).FillAmount = Sample(time);

    protected override float Interpolate(float from, float to, float t) => from + (to - from) * t;
}
