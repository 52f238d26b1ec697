using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.Animation;

/// <summary>Swaps the picture of the target's sprite renderer at each key (flip-book frames, faces).</summary>
public sealed class SpriteTrack(string path, Keyframe<Sprite?>[] keys) : KeyframeTrack<Sprite?>(path, keys)
{
    protected override bool Stepped => true;

    internal override object? Resolve(GameObject target) => target.GetComponent<SpriteRenderer>();

    internal override void Apply(object target, float time) => ((SpriteRenderer)target).Sprite = Sample(time);

    protected override Sprite? Interpolate(Sprite? from, Sprite? to, float t) => t >= 1f ? to : from;
}
