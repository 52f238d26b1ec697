/*
 * Collects one bone's rotation, translation and scale keys in three independent lists and samples
 * each at a given time. The chainable authoring methods insert through RigCurve, and
 * AnimationState blends the sampled offsets into the pose. A channel without keys samples as no
 * change from rest.
 */
using System.Numerics;

namespace Zibbies.Engine.Rigging;

/// <summary>
/// Keys of one bone in one animation, as offsets from its rest pose: rotation in degrees added to the rest
/// rotation, translation added to the rest position, scale multiplying the rest scale.
/// </summary>
public sealed class RigBoneTrack
{
    internal RigBoneTrack(string bone) => Bone = bone;

    public string Bone { get; }

    /// <summary>
    /// AnimationState checks this count on overlays, so a channel without keys leaves the lower
    /// tracks' pose alone.
    /// </summary>
    internal List<RigKey<float>> Rotations { get; } = [];

    internal List<RigKey<Vector2>> Translations { get; } = [];

    internal List<RigKey<Vector2>> Scales { get; } = [];

    public IReadOnlyList<RigKey<float>> RotationKeys => Rotations;

    public IReadOnlyList<RigKey<Vector2>> TranslationKeys => Translations;

    public IReadOnlyList<RigKey<Vector2>> ScaleKeys => Scales;

    public RigBoneTrack Rotate(float time, float degrees, RigEase ease = RigEase.InOutSine)
    {
        RigCurve.Insert(Rotations, new RigKey<float>(time, degrees, ease));
        return this;
    }

    public RigBoneTrack Move(float time, float x, float y, RigEase ease = RigEase.InOutSine)
    {
        RigCurve.Insert(Translations, new RigKey<Vector2>(time, new Vector2(x, y), ease));
        return this;
    }

    public RigBoneTrack Scale(float time, float x, float y, RigEase ease = RigEase.InOutSine)
    {
        RigCurve.Insert(Scales, new RigKey<Vector2>(time, new Vector2(x, y), ease));
        return this;
    }

    public RigBoneTrack Scale(float time, float uniform, RigEase ease = RigEase.InOutSine) => Scale(time, uniform, uniform, ease);

    /// <summary>
    /// The empty check keeps RigCurve from sampling a list without keys; zero degrees leaves the
    /// rest rotation as it is.
    /// </summary>
    internal float SampleRotation(float time) => Rotations.Count == 0 ? 0f : RigCurve.Sample(Rotations, time);

    internal Vector2 SampleTranslation(float time) => Translations.Count == 0 ? Vector2.Zero : RigCurve.Sample(Translations, time);

    /// <summary>
    /// Scale multiplies the rest scale, so its neutral value is one; zero would collapse the bone.
    /// </summary>
    internal Vector2 SampleScale(float time) => Scales.Count == 0 ? Vector2.One : RigCurve.Sample(Scales, time);
}
