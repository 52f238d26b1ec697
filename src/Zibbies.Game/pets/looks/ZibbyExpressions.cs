/*
 * Gives a rig one looping animation per feeling and maps each feeling to its names. AddAll calls
 * one method per feeling; each starts with Face, which creates the animation and sets eyes, mouth
 * and brows, and then adds the body's keys. Swing and Hold cover the bones a species may lack,
 * while hips, body, head and the tear and heart bones are used unchecked. The face visuals and
 * marks named here are those that ZibbyExpressionFace and ZibbyFace define, so the rig needs them
 * under the same names.
 */
using Zibbies.Engine.Rigging;
using B = Zibbies.Game.Pets.Looks.ZibbyBones;
using F = Zibbies.Game.Pets.Looks.ZibbyExpressionFace;

namespace Zibbies.Game.Pets.Looks;

/// <summary>
/// The feelings as motions on the body track, one looping animation each ("feel.happy", "feel.sad", ...):
/// the face shows the feeling and the body acts it out (a bounce for joy, a slump and a tear for sadness,
/// a tremble for fear, a start for shock, a sway with a rising heart for love). Amplitudes follow the
/// figure's height like the other motions; bones a species lacks are left out.
/// </summary>
public static class ZibbyExpressions
{
    /// <summary>
    /// Keep this in the order of the enum's values: ZibbyExpressionIcons builds its array from this
    /// list and indexes it by the number of the feeling.
    /// </summary>
    public static IReadOnlyList<ZibbyExpression> All { get; } =
        [ZibbyExpression.Happy, ZibbyExpression.Sad, ZibbyExpression.Afraid, ZibbyExpression.Shocked, ZibbyExpression.InLove];

    /// <summary>Lower-case name of a feeling, used in animation names and voice keys.</summary>
    public static string Id(ZibbyExpression expression) => expression switch
    {
        ZibbyExpression.Happy => "happy",
        ZibbyExpression.Sad => "sad",
        ZibbyExpression.Afraid => "afraid",
        ZibbyExpression.Shocked => "shocked",
        ZibbyExpression.InLove => "love",
        _ => throw new ArgumentOutOfRangeException(nameof(expression), expression, null),
    };

    /// <summary>
    /// InLove gives "feel.love", not the enum's own name. An undefined value throws, because Id
    /// does.
    /// </summary>
    public static string AnimationName(ZibbyExpression expression) => "feel." + Id(expression);

    /// <summary>The eye visual a feeling shows (the happy arch for joy).</summary>
    public static string EyeVisual(ZibbyExpression expression) => expression switch
    {
        ZibbyExpression.Happy => ZibbyFace.Happy,
        ZibbyExpression.Sad => F.Sad,
        ZibbyExpression.Afraid => F.Afraid,
        ZibbyExpression.Shocked => F.Shocked,
        _ => F.Love,
    };

    /// <summary>The mouth visual a feeling shows; love keeps the pet's own smile.</summary>
    public static string? MouthVisual(ZibbyExpression expression) => expression switch
    {
        ZibbyExpression.Happy => ZibbyFace.Wide,
        ZibbyExpression.Sad => F.Frown,
        ZibbyExpression.Afraid => F.Wobble,
        ZibbyExpression.Shocked => F.Gasp,
        _ => null,
    };

    /// <summary>
    /// Passes HeadTopHeight on so that movements grow with the figure; the sad feeling takes the
    /// builder itself because its tear also depends on the eye size.
    /// </summary>
    public static void AddAll(RigDefinition rig, ZibbyRigBuilder builder)
    {
        var height = builder.HeadTopHeight;
        AddHappy(rig, height);
        AddSad(rig, builder);
        AddAfraid(rig, height);
        AddShocked(rig, height);
        AddLove(rig, height);
    }

    /// <summary>
    /// Has to run first in each feeling, as it creates the animation the others add keys to. A null
    /// brows argument adds no key, so the brows stay hidden as they were set up. A null mouth
    /// visual, which love gives, leaves the pet's own smile.
    /// </summary>
    private static RigAnimation Face(RigDefinition rig, ZibbyExpression expression, float duration, string? brows)
    {
        var a = rig.AddAnimation(AnimationName(expression), duration);
        a.Part("eyes").Show(0f, EyeVisual(expression));
        a.Part("mouth").Show(0f, MouthVisual(expression));
        if (brows != null) a.Part("brows").Show(0f, brows);
        return a;
    }

    private static void AddHappy(RigDefinition rig, float height)
    {
        const float t = 0.8f;
        var a = Face(rig, ZibbyExpression.Happy, t, null);
        var hop = height * 0.08f;
        // Rises until 0.32 and lands at 0.64, then rests on the ground until 0.8, when the body is
        // squashed again for the next hop. With a height of 1.5 the hop is 0.12.
        a.Bone(B.Hips).Move(0f, 0f, 0f).Move(t * 0.4f, 0f, hop, RigEase.OutQuad).Move(t * 0.8f, 0f, 0f, RigEase.InQuad).Move(t, 0f, 0f);
        a.Bone(B.Body).Scale(0f, 1.06f, 0.94f).Scale(t * 0.2f, 0.97f, 1.04f).Scale(t * 0.8f, 1f, 1f).Scale(t, 1.06f, 0.94f);
        a.Bone(B.Head).Rotate(0f, 4f).Rotate(t * 0.5f, -4f).Rotate(t, 4f);
        Hold(rig, a, B.ArmNear, 150f);
        Hold(rig, a, B.ArmFar, 130f);
        Swing(rig, a, B.Tail, t, 14f);
        Swing(rig, a, B.WingNear, t, 14f);
        // The sign is reversed because the far wing is on the other side; with equal signs one
        // wing would rise while the other sank.
        Swing(rig, a, B.WingFar, t, -14f);
    }

    private static void AddSad(RigDefinition rig, ZibbyRigBuilder builder)
    {
        const float t = 2.4f;
        var height = builder.HeadTopHeight;
        var a = Face(rig, ZibbyExpression.Sad, t, F.Sad);
        // The Move has a single key at 0, so the head stays lowered for the whole loop while the
        // rotation sways between -9 and -6 degrees.
        a.Bone(B.Head).Rotate(0f, -9f).Rotate(t * 0.5f, -6f).Rotate(t, -9f).Move(0f, 0f, -height * 0.03f);
        a.Bone(B.Body).Rotate(0f, -4f).Scale(0f, 1.02f, 0.95f).Scale(t * 0.5f, 1.01f, 0.97f).Scale(t, 1.02f, 0.95f);
        Hold(rig, a, B.EarNear, 28f);
        Hold(rig, a, B.EarFar, 24f);
        Hold(rig, a, B.Tail, 30f);
        Hold(rig, a, B.WingNear, -14f);
        Hold(rig, a, B.WingFar, 12f);
        Hold(rig, a, B.ArmNear, 6f);
        Hold(rig, a, B.ArmFar, 4f);
        Hold(rig, a, B.Topper, -8f);
        // A tear rolls down the cheek, fades and wells up again.
        var fall = builder.Size.EyeSize * 1.2f;
        // The tear swells to full size by 0.48 and reaches the bottom at 1.68. Its last key leaves
        // it down there, so the jump back to the eye happens at the loop's end, while the tear is
        // hidden.
        a.Bone(F.Tear).Move(0f, 0f, 0f, RigEase.Linear).Move(t * 0.7f, 0f, -fall, RigEase.InQuad).Move(t, 0f, -fall)
            .Scale(0f, 0.5f).Scale(t * 0.2f, 1f).Scale(t * 0.7f, 1f).Scale(t, 0.3f);
        // Hidden from 1.728 to the end at 2.4, a pause of about 0.67 before the next tear.
        a.Part(F.Tear).Show(0f).Hide(t * 0.72f);
    }

    private static void AddAfraid(RigDefinition rig, float height)
    {
        const float t = 0.24f;
        var a = Face(rig, ZibbyExpression.Afraid, t, F.Afraid);
        var shiver = height * 0.012f;
        // Five keys 0.06 apart make two full shakes in each 0.24 loop. They end on the side where
        // they began, and the constant y keeps the body crouched instead of bobbing.
        a.Bone(B.Hips).Move(0f, -shiver, -height * 0.02f).Move(t * 0.25f, shiver, -height * 0.02f).Move(t * 0.5f, -shiver, -height * 0.02f)
            .Move(t * 0.75f, shiver, -height * 0.02f).Move(t, -shiver, -height * 0.02f);
        a.Bone(B.Body).Scale(0f, 0.97f, 0.97f);
        a.Bone(B.Head).Rotate(0f, 3f).Move(0f, 0f, -height * 0.02f);
        Hold(rig, a, B.ArmNear, 70f);
        Hold(rig, a, B.ArmFar, 60f);
        Hold(rig, a, B.EarNear, 30f);
        Hold(rig, a, B.EarFar, 26f);
        Hold(rig, a, B.Tail, 35f);
        // No Hide follows, so the drop of sweat stays visible for the whole loop.
        a.Part(F.Sweat).Show(0f);
    }

    private static void AddShocked(RigDefinition rig, float height)
    {
        const float t = 1.6f;
        var a = Face(rig, ZibbyExpression.Shocked, t, F.Shocked);
        // The loop opens already stretched, narrower and taller, and eases just slightly at the
        // midpoint. The jolt therefore comes from switching into this pose, not from a key.
        a.Bone(B.Body).Scale(0f, 0.94f, 1.08f).Scale(t * 0.5f, 0.96f, 1.06f).Scale(t, 0.94f, 1.08f);
        a.Bone(B.Head).Rotate(0f, 7f).Move(0f, 0f, height * 0.02f);
        a.Bone(B.Hips).Move(0f, 0f, height * 0.01f).Move(t * 0.5f, 0f, height * 0.02f).Move(t, 0f, height * 0.01f);
        Hold(rig, a, B.ArmNear, 120f);
        Hold(rig, a, B.ArmFar, 105f);
        Hold(rig, a, B.EarNear, -16f);
        Hold(rig, a, B.EarFar, -12f);
        Hold(rig, a, B.Tail, -20f);
        Hold(rig, a, B.Topper, 6f);
    }

    private static void AddLove(RigDefinition rig, float height)
    {
        const float t = 2f;
        var a = Face(rig, ZibbyExpression.InLove, t, null);
        a.Bone(B.Body).Rotate(0f, -5f).Rotate(t * 0.5f, 5f).Rotate(t, -5f);
        a.Bone(B.Head).Rotate(0f, 8f).Rotate(t * 0.5f, -2f).Rotate(t, 8f);
        Hold(rig, a, B.ArmNear, 40f);
        Hold(rig, a, B.ArmFar, 35f);
        Swing(rig, a, B.Tail, t, 12f);
        // A heart rises beside the head and pops, again and again.
        a.Bone(F.Heart).Move(0f, 0f, 0f, RigEase.Linear).Move(t * 0.8f, height * 0.06f, height * 0.2f, RigEase.OutSine).Move(t, 0f, 0f, RigEase.Hold)
            .Scale(0f, 0.4f).Scale(t * 0.3f, 1f).Scale(t * 0.7f, 1.1f).Scale(t * 0.8f, 0.2f);
        // The heart has finished rising and shrunk to 0.2 by 1.6, so it vanishes there. It stays
        // hidden for the last 0.4 while its bone returns to the start.
        a.Part(F.Heart).Show(0f).Hide(t * 0.8f);
    }

    /// <summary>
    /// Pass the animation's full duration as t: the bone is at +degrees at 0, -degrees halfway and
    /// +degrees again at t, which closes the loop. For the happy tail that is 14, -14 and 14 at 0,
    /// 0.4 and 0.8.
    /// </summary>
    private static void Swing(RigDefinition rig, RigAnimation a, string bone, float t, float degrees)
    {
        if (Has(rig, bone)) a.Bone(bone).Rotate(0f, degrees).Rotate(t * 0.5f, -degrees).Rotate(t, degrees);
    }

    /// <summary>
    /// One key at 0 is enough to keep the bone at that angle for the whole animation.
    /// </summary>
    private static void Hold(RigDefinition rig, RigAnimation a, string bone, float degrees)
    {
        if (Has(rig, bone)) a.Bone(bone).Rotate(0f, degrees);
    }

    /// <summary>
    /// Relies on BoneIndex giving a negative number for an unknown name. This is what lets one set
    /// of motions serve pets without wings or a tail.
    /// </summary>
    private static bool Has(RigDefinition rig, string bone) => rig.BoneIndex(bone) >= 0;
}
