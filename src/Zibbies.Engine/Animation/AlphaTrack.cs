using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.Animation;

/// <summary>Animates only the alpha of the target's first tintable component, keeping its tint, so fades and colour changes combine.</summary>
public sealed class AlphaTrack(string path, Keyframe<float>[] keys) : KeyframeTrack<float>(path, keys)
{
    internal override object? Resolve(GameObject target) => target.GetComponent<ITintable>();

    internal override void Apply(object target, float time)
    {
        var tintable = (ITintable)target;
        tintable.Color = tintable.Color.WithAlpha(Sample(time));
    }

    protected override float Interpolate(float from, float to, float t) => from + (to - from) * t;
}
