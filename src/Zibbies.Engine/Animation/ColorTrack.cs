using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.Animation;

/// <summary>Animates the colour of the target's first tintable component (sprite, text, image).</summary>
public sealed class ColorTrack(string path, Keyframe<Color>[] keys) : KeyframeTrack<Color>(path, keys)
{
    internal override object? Resolve(GameObject target) => target.GetComponent<ITintable>();

    internal override void Apply(object target, float time) => ((ITintable)target).Color = Sample(time);

    protected override Color Interpolate(Color from, Color to, float t) => Color.Lerp(from, to, t);
}
