/*
 * Builds the keyframed motion set that a pet rig needs, writing animations into a RigDefinition
 * without playing them. AddAll is the way in: it reads the figure's proportions from the builder
 * and passes them to one method per motion, which keys bones, swaps eye and mouth drawings and
 * drops named events. Small helpers below write the repeated patterns (strides, swings, bounces,
 * sways, held poses) and skip optional bones by asking the rig. The bones therefore have to be in
 * the rig before AddAll runs. Looping motions end on the values they start with, so a change to a
 * first key needs the same change in the last one.
 */
using Zibbies.Engine.Rigging;
using B = Zibbies.Game.Pets.Looks.ZibbyBones;

namespace Zibbies.Game.Pets.Looks;

/// <summary>
/// The motions every pet has: "idle", "walk", "run", "jump", "sleep", "eat" on the body track and
/// "blink" as an overlay. Amplitudes follow the figure's height, so a baby and a grown pet move alike;
/// babies waddle more because their legs are tiny. Bones a species lacks are simply left out.
/// </summary>
public static class ZibbyMotions
{
    /// <summary>
    /// ZibbyFigure assigns this name as the StartingAnimation of a figure, so a skeleton shown that
    /// way depends on AddAll having registered a motion under the same string.
    /// </summary>
    public const string Idle = "idle";
    public const string Walk = "walk";
    public const string Run = "run";
    public const string Jump = "jump";
    public const string Sleep = "sleep";
    public const string Eat = "eat";
    public const string Blink = "blink";

    /// <summary>
    /// Hips, body, head, face, mouth, legs, shadow and the two sleep bones are keyed without a Has
    /// check, so a rig passed here is expected to own them. Ears, arms, wings, tail, tail tip and
    /// topper are optional.
    /// </summary>
    public static void AddAll(RigDefinition rig, ZibbyRigBuilder builder)
    {
        // Offsets are fractions of this height: a hop of 0.3 lifts a figure 2 units tall by 0.6
        // units. Rotations and scales don't depend on it.
        var height = builder.HeadTopHeight;
        var waddle = builder.Size.HeadIsBody ? 1.6f : 1f;
        AddIdle(rig, height);
        AddBlink(rig);
        AddWalk(rig, height, waddle);
        AddRun(rig, height, waddle);
        AddJump(rig, height);
        AddSleep(rig, builder);
        AddEat(rig, height);
    }

    private static void AddIdle(RigDefinition rig, float height)
    {
        // One breath lasts the whole 2.4 s loop: at 1.2 s the body is narrowest and tallest while
        // the hips are at their lowest, which keeps the breath from reading as a hop.
        var a = rig.AddAnimation(Idle, 2.4f);
        a.Bone(B.Body).Scale(0f, 1f, 1f).Scale(1.2f, 0.985f, 1.035f).Scale(2.4f, 1f, 1f);
        a.Bone(B.Hips).Move(0f, 0f, 0f).Move(1.2f, 0f, -height * 0.008f).Move(2.4f, 0f, 0f);
        a.Bone(B.Head).Rotate(0f, 0f).Rotate(0.6f, 2.5f).Rotate(1.8f, -2.5f).Rotate(2.4f, 0f);
        a.Bone(B.Face).Move(0f, 0f, 0f).Move(0.9f, height * 0.01f, 0f).Move(1.6f, height * 0.01f, 0f).Move(2.2f, 0f, 0f);
        Sway(rig, a, B.Tail, 2.4f, -7f, 8f);
        Sway(rig, a, B.TailTip, 2.4f, -8f, 10f, 0.3f);
        Sway(rig, a, B.WingNear, 2.4f, 0f, 7f);
        Sway(rig, a, B.WingFar, 2.4f, 0f, -6f);
        Sway(rig, a, B.Topper, 2.4f, -3f, 3f, 0.2f);
        Sway(rig, a, B.ArmNear, 2.4f, -3f, 4f);
        Sway(rig, a, B.ArmFar, 2.4f, 3f, -3f);
        // The ear rests until 1.5 s, flicks to -9 degrees and is back by 1.9 s. The far ear does
        // the same 0.05 s later and the other way, so the two don't move as one piece.
        if (Has(rig, B.EarNear)) a.Bone(B.EarNear).Rotate(0f, 0f).Rotate(1.5f, 0f).Rotate(1.65f, -9f, RigEase.OutQuad).Rotate(1.9f, 0f).Rotate(2.4f, 0f);
        if (Has(rig, B.EarFar)) a.Bone(B.EarFar).Rotate(0f, 0f).Rotate(1.55f, 0f).Rotate(1.7f, 7f, RigEase.OutQuad).Rotate(1.95f, 0f).Rotate(2.4f, 0f);
    }

    private static void AddBlink(RigDefinition rig)
    {
        var a = rig.AddAnimation(Blink, 0.16f, loop: false);
        // "eyes" is the group AddEye puts its parts in, so one track closes both. The lids are
        // forced shut only from 0.025 s to 0.13 s; the Release keys around that claim no drawing,
        // leaving the eyes to whatever the body motion shows, such as the closed eyes of sleep.
        a.Part("eyes").Release(0f).Show(0.025f, ZibbyFace.Closed).Release(0.13f);
    }

    private static void AddWalk(RigDefinition rig, float height, float waddle)
    {
        const float t = 0.64f;
        var a = rig.AddAnimation(Walk, t);
        Stride(a, t, 24f);
        var bob = height * 0.025f;
        // The hips are lowest at 0, 0.32 and 0.64 s, when Stride has the legs furthest apart, and
        // highest at the quarter points, when the legs pass each other. Changing one timing
        // without the other makes the feet seem to slide.
        a.Bone(B.Hips).Move(0f, 0f, -bob * 0.4f).Move(t * 0.25f, 0f, bob, RigEase.OutSine).Move(t * 0.5f, 0f, -bob * 0.4f, RigEase.InSine)
            .Move(t * 0.75f, 0f, bob, RigEase.OutSine).Move(t, 0f, -bob * 0.4f, RigEase.InSine);
        // The body leans by -3 degrees and rocks around that once per cycle: from -6 to 0 with a
        // waddle of 1, from -7.8 to 1.8 with 1.6. The squash runs at twice that rate, once per
        // footfall.
        a.Bone(B.Body).Rotate(0f, -3f - 3f * waddle).Rotate(t * 0.5f, -3f + 3f * waddle).Rotate(t, -3f - 3f * waddle)
            .Scale(0f, 1.02f, 0.98f).Scale(t * 0.25f, 0.99f, 1.02f).Scale(t * 0.5f, 1.02f, 0.98f).Scale(t * 0.75f, 0.99f, 1.02f).Scale(t, 1.02f, 0.98f);
        a.Bone(B.Head).Rotate(0f, 3f).Rotate(t * 0.25f, 0f).Rotate(t * 0.5f, 3f).Rotate(t * 0.75f, 0f).Rotate(t, 3f);
        // Near arm and near leg get opposite signs, so each arm swings against the leg on its own
        // side.
        Swing(rig, a, B.ArmNear, t, -22f);
        Swing(rig, a, B.ArmFar, t, 22f);
        Swing(rig, a, B.Tail, t, 10f);
        Swing(rig, a, B.TailTip, t, 14f);
        Bounce(rig, a, B.EarNear, t, 6f);
        Bounce(rig, a, B.EarFar, t, 5f);
        Bounce(rig, a, B.Topper, t, 4f);
        Swing(rig, a, B.WingNear, t, 8f);
        Swing(rig, a, B.WingFar, t, -8f);
        // Steps are raised at the two widest points of the stride, where the hips are lowest.
        a.Event(0f, "step").Event(t * 0.5f, "step");
    }

    private static void AddRun(RigDefinition rig, float height, float waddle)
    {
        const float t = 0.4f;
        var a = rig.AddAnimation(Run, t);
        Stride(a, t, 44f);
        var up = height * 0.07f;
        // The phase is the reverse of the walk: the hips are up when the legs are spread and down
        // at the quarter points as they pass. The squash below and the step events share those
        // quarter points, so the three have to move together.
        a.Bone(B.Hips).Move(0f, 0f, up).Move(t * 0.25f, 0f, -height * 0.02f, RigEase.InQuad).Move(t * 0.5f, 0f, up, RigEase.OutQuad)
            .Move(t * 0.75f, 0f, -height * 0.02f, RigEase.InQuad).Move(t, 0f, up, RigEase.OutQuad);
        a.Bone(B.Body).Rotate(0f, -10f - 2f * waddle).Rotate(t * 0.5f, -10f + 2f * waddle).Rotate(t, -10f - 2f * waddle)
            .Scale(0f, 0.96f, 1.05f).Scale(t * 0.25f, 1.06f, 0.94f).Scale(t * 0.5f, 0.96f, 1.05f).Scale(t * 0.75f, 1.06f, 0.94f).Scale(t, 0.96f, 1.05f);
        a.Bone(B.Head).Rotate(0f, 7f).Rotate(t * 0.25f, 4f).Rotate(t * 0.5f, 7f).Rotate(t * 0.75f, 4f).Rotate(t, 7f);
        Swing(rig, a, B.ArmNear, t, -50f);
        Swing(rig, a, B.ArmFar, t, 50f);
        // The offset keeps the tail streaming to one side: 22 plus or minus 8 gives a swing
        // between 30 and 14 degrees that never crosses the rest pose.
        Swing(rig, a, B.Tail, t, 8f, 22f);
        Swing(rig, a, B.TailTip, t, 12f, 10f);
        Bounce(rig, a, B.EarNear, t, 8f, 20f);
        Bounce(rig, a, B.EarFar, t, 8f, 18f);
        Bounce(rig, a, B.Topper, t, 5f, 6f);
        Swing(rig, a, B.WingNear, t, 22f, 10f);
        Swing(rig, a, B.WingFar, t, -22f, -10f);
        a.Part("mouth").Show(0f, ZibbyFace.Wide);
        a.Event(t * 0.25f, "step").Event(t * 0.75f, "step");
    }

    private static void AddJump(RigDefinition rig, float height)
    {
        var a = rig.AddAnimation(Jump, 0.9f, loop: false);
        var hop = height * 0.3f;
        // Crouch until 0.14 s, peak at 0.36 s, touch down at 0.58 s, then a dip and a small
        // rebound. The other tracks are timed to these moments: the body squashes in both dips and
        // stretches in the air, and the motion ends in the rest pose because it doesn't loop.
        a.Bone(B.Hips).Move(0f, 0f, 0f).Move(0.14f, 0f, -height * 0.05f, RigEase.OutQuad).Move(0.36f, 0f, hop, RigEase.OutQuad)
            .Move(0.58f, 0f, 0f, RigEase.InQuad).Move(0.64f, 0f, -height * 0.04f, RigEase.OutQuad).Move(0.78f, 0f, height * 0.01f).Move(0.9f, 0f, 0f);
        a.Bone(B.Body).Scale(0f, 1f, 1f).Scale(0.14f, 1.14f, 0.86f, RigEase.OutQuad).Scale(0.26f, 0.9f, 1.12f).Scale(0.42f, 1f, 1f)
            .Scale(0.58f, 0.95f, 1.06f).Scale(0.64f, 1.13f, 0.87f, RigEase.OutQuad).Scale(0.78f, 0.97f, 1.03f).Scale(0.9f, 1f, 1f);
        a.Bone(B.Head).Rotate(0f, 0f).Rotate(0.14f, -4f).Rotate(0.36f, 6f).Rotate(0.64f, -3f).Rotate(0.9f, 0f);
        // The legs are back at zero by 0.56 s, just before the hips come down at 0.58 s, so the
        // pet lands on straight legs.
        a.Bone(B.LegNear).Rotate(0.14f, 0f).Rotate(0.32f, 28f).Rotate(0.56f, 0f);
        a.Bone(B.LegFar).Rotate(0.14f, 0f).Rotate(0.32f, -22f).Rotate(0.56f, 0f);
        if (Has(rig, B.ArmNear)) a.Bone(B.ArmNear).Rotate(0f, 0f).Rotate(0.14f, -15f).Rotate(0.32f, 140f, RigEase.OutQuad).Rotate(0.6f, 30f).Rotate(0.9f, 0f);
        if (Has(rig, B.ArmFar)) a.Bone(B.ArmFar).Rotate(0f, 0f).Rotate(0.14f, -10f).Rotate(0.32f, 115f, RigEase.OutQuad).Rotate(0.6f, 25f).Rotate(0.9f, 0f);
        foreach (var ear in new[] { B.EarNear, B.EarFar })
        {
            if (Has(rig, ear)) a.Bone(ear).Rotate(0f, 0f).Rotate(0.14f, -12f).Rotate(0.36f, 18f).Rotate(0.64f, -14f).Rotate(0.9f, 0f);
        }
        if (Has(rig, B.Tail)) a.Bone(B.Tail).Rotate(0f, 0f).Rotate(0.3f, -22f).Rotate(0.64f, 12f).Rotate(0.9f, 0f);
        if (Has(rig, B.TailTip)) a.Bone(B.TailTip).Rotate(0f, 0f).Rotate(0.36f, -16f).Rotate(0.7f, 14f).Rotate(0.9f, 0f);
        if (Has(rig, B.Topper)) a.Bone(B.Topper).Rotate(0f, 0f).Rotate(0.14f, -6f).Rotate(0.36f, 8f).Rotate(0.64f, -8f).Rotate(0.9f, 0f)
            .Scale(0.14f, 1f, 1f).Scale(0.64f, 1.06f, 0.9f).Scale(0.8f, 1f, 1f);
        // The sign mirrors the angles for the far wing, so both beat together: when the near one
        // is at -25 degrees the far one is at 25.
        foreach (var (wing, sign) in new[] { (B.WingNear, 1f), (B.WingFar, -1f) })
        {
            if (Has(rig, wing)) a.Bone(wing).Rotate(0f, 0f).Rotate(0.2f, -25f * sign).Rotate(0.34f, 22f * sign).Rotate(0.48f, -25f * sign).Rotate(0.62f, 15f * sign).Rotate(0.9f, 0f);
        }
        // The shadow is smallest at 0.36 s, the top of the hop, and full size again at touchdown,
        // which is what sells the height.
        a.Bone(B.Shadow).Scale(0.14f, 1.05f, 1f).Scale(0.36f, 0.62f, 0.7f, RigEase.OutQuad).Scale(0.58f, 1f, 1f, RigEase.InQuad);
        a.Part("eyes").Show(0f).Show(0.12f, ZibbyFace.Happy).Show(0.76f);
        a.Part("mouth").Show(0f).Show(0.12f, ZibbyFace.Wide).Show(0.76f);
        a.Event(0.14f, "hop").Event(0.6f, "land");
    }

    private static void AddSleep(RigDefinition rig, ZibbyRigBuilder builder)
    {
        const float t = 3.2f;
        var height = builder.HeadTopHeight;
        var a = rig.AddAnimation(Sleep, t);
        // The hips drop by most of the leg length while the legs fold to 78 and 66 degrees: legs 1
        // unit long lower the body by 0.85. That's why this method takes the builder and not just
        // a height.
        var sink = builder.Size.LegLength * 0.85f;
        a.Bone(B.Hips).Move(0f, 0f, -sink).Move(t * 0.5f, 0f, -sink + height * 0.008f).Move(t, 0f, -sink);
        a.Bone(B.LegNear).Rotate(0f, 78f);
        a.Bone(B.LegFar).Rotate(0f, 66f);
        a.Bone(B.Body).Rotate(0f, -3f).Scale(0f, 1f, 0.97f).Scale(t * 0.5f, 1.045f, 1.02f).Scale(t, 1f, 0.97f);
        a.Bone(B.Head).Rotate(0f, -7f).Rotate(t * 0.5f, -4f).Rotate(t, -7f).Move(0f, 0f, -height * 0.02f);
        a.Bone(B.Mouth).Scale(0f, 0.9f).Scale(t * 0.5f, 1.25f).Scale(t, 0.9f);
        a.Part("eyes").Show(0f, ZibbyFace.Closed);
        a.Part("mouth").Show(0f, ZibbyFace.Sleepy);
        Hold(rig, a, B.EarNear, 22f);
        Hold(rig, a, B.EarFar, 18f);
        Hold(rig, a, B.Tail, 18f);
        Hold(rig, a, B.WingNear, -10f);
        Hold(rig, a, B.WingFar, 8f);
        Hold(rig, a, B.ArmNear, 30f);
        Hold(rig, a, B.ArmFar, 24f);
        Hold(rig, a, B.Topper, -6f);
        // Two Zs drift up and away, half a breath apart.
        a.Bone(B.SleepZ1).Move(0f, 0f, 0f, RigEase.Linear).Move(t * 0.9f, height * 0.18f, height * 0.3f, RigEase.Linear)
            .Scale(0f, 0.4f).Scale(t * 0.45f, 1f).Scale(t * 0.9f, 1.15f).Rotate(0f, -8f).Rotate(t * 0.9f, 12f);
        // The Z is hidden at 2.82 s, before its drift ends at 2.88 s, and stays hidden for the
        // first 0.1 s of the loop, so its return to the start isn't seen.
        a.Part("sleepZ1").Hide(0f).Show(0.1f).Hide(t * 0.88f);
        // This Z begins the loop mid-flight, and its last key equals its first so it crosses the
        // seam smoothly. Its jump back to the origin at 1.6 s falls inside the hidden stretch from
        // 1.22 s to 1.76 s; keep it there when retiming.
        a.Bone(B.SleepZ2).Move(0f, height * 0.1f, height * 0.15f, RigEase.Linear).Move(t * 0.4f, height * 0.18f, height * 0.3f, RigEase.Linear)
            .Move(t * 0.5f, 0f, 0f, RigEase.Hold).Move(t, height * 0.1f, height * 0.15f, RigEase.Linear)
            .Scale(0f, 0.8f).Scale(t * 0.4f, 1f).Scale(t * 0.5f, 0.4f, RigEase.Hold).Scale(t, 0.8f);
        a.Part("sleepZ2").Show(0f).Hide(t * 0.38f).Show(t * 0.55f);
    }

    private static void AddEat(RigDefinition rig, float height)
    {
        const float t = 1.2f;
        var a = rig.AddAnimation(Eat, t);
        a.Bone(B.Head).Rotate(0f, 0f).Rotate(0.16f, -9f, RigEase.OutQuad).Rotate(0.35f, -3f).Rotate(0.55f, -6f).Rotate(0.75f, -2f).Rotate(0.95f, -5f).Rotate(t, 0f);
        // Three chews, at 0.35, 0.55 and 0.75 s, flatten the mouth; body and hips are keyed to the
        // same times so the whole figure munches.
        a.Bone(B.Mouth).Scale(0f, 1f, 1f).Scale(0.16f, 1f, 1f).Scale(0.35f, 1.2f, 0.75f).Scale(0.45f, 1f, 1f).Scale(0.55f, 1.2f, 0.75f)
            .Scale(0.65f, 1f, 1f).Scale(0.75f, 1.2f, 0.75f).Scale(0.85f, 1f, 1f);
        a.Bone(B.Body).Scale(0f, 1f, 1f).Scale(0.35f, 1.03f, 0.97f).Scale(0.45f, 1f, 1f).Scale(0.55f, 1.03f, 0.97f).Scale(0.65f, 1f, 1f)
            .Scale(0.75f, 1.03f, 0.97f).Scale(0.85f, 1f, 1f);
        a.Bone(B.Hips).Move(0f, 0f, 0f).Move(0.35f, 0f, -height * 0.012f).Move(0.45f, 0f, 0f).Move(0.55f, 0f, -height * 0.012f)
            .Move(0.65f, 0f, 0f).Move(0.75f, 0f, -height * 0.012f).Move(0.85f, 0f, 0f);
        // The mouth closes on the bite at 0.18 s, the moment the "munch" event fires, and goes
        // back to its default drawing at 1 s, after the last chew.
        a.Part("mouth").Show(0f, ZibbyFace.Wide).Show(0.18f, ZibbyFace.Chew).Show(1f);
        a.Part("eyes").Show(0f).Show(0.2f, ZibbyFace.Happy).Show(1f);
        Swing(rig, a, B.Tail, 0.3f, 14f);
        Swing(rig, a, B.TailTip, 0.3f, 14f);
        if (Has(rig, B.ArmNear)) a.Bone(B.ArmNear).Rotate(0f, 30f).Rotate(0.16f, 55f).Rotate(0.6f, 40f).Rotate(t, 30f);
        if (Has(rig, B.ArmFar)) a.Bone(B.ArmFar).Rotate(0f, 25f).Rotate(0.16f, 45f).Rotate(0.6f, 35f).Rotate(t, 25f);
        Bounce(rig, a, B.EarNear, 0.4f, 5f);
        Bounce(rig, a, B.EarFar, 0.4f, 5f);
        a.Event(0.18f, "munch");
    }

    // Legs alternate: the near one forward while the far one goes back.
    private static void Stride(RigAnimation a, float t, float degrees)
    {
        a.Bone(B.LegNear).Rotate(0f, degrees).Rotate(t * 0.5f, -degrees).Rotate(t, degrees);
        a.Bone(B.LegFar).Rotate(0f, -degrees).Rotate(t * 0.5f, degrees).Rotate(t, -degrees);
    }

    /// <summary>Swings a bone either way once per cycle around an offset.</summary>
    private static void Swing(RigDefinition rig, RigAnimation a, string bone, float t, float degrees, float offset = 0f)
    {
        if (!Has(rig, bone)) return;
        a.Bone(bone).Rotate(0f, offset + degrees).Rotate(t * 0.5f, offset - degrees).Rotate(t, offset + degrees);
    }

    /// <summary>Flops a bone twice per cycle, in step with footfalls.</summary>
    private static void Bounce(RigDefinition rig, RigAnimation a, string bone, float t, float degrees, float offset = 0f)
    {
        // The peaks fall on the quarter points. In the walk that's where the hips are highest, in
        // the run where they're lowest.
        if (!Has(rig, bone)) return;
        a.Bone(bone).Rotate(0f, offset).Rotate(t * 0.25f, offset + degrees).Rotate(t * 0.5f, offset).Rotate(t * 0.75f, offset + degrees).Rotate(t, offset);
    }

    /// <summary>Slow back-and-forth through a whole cycle, optionally starting later (<paramref name="lag"/> of the cycle).</summary>
    private static void Sway(RigDefinition rig, RigAnimation a, string bone, float t, float from, float to, float lag = 0f)
    {
        // With a lag, the lag must stay below 0.5 or the key at t * (0.5 + lag) would reach or
        // pass the closing one. The idle tail tip (2.4 s, -8 to 10, lag 0.3) gets 1 degree at 0,
        // -8 at 0.72 s, 10 at 1.92 s and 1 again at 2.4 s.
        if (!Has(rig, bone)) return;
        var track = a.Bone(bone);
        var middle = (from + to) / 2f;
        if (lag <= 0f)
        {
            track.Rotate(0f, from).Rotate(t * 0.5f, to).Rotate(t, from);
            return;
        }
        // Start part way through the swing so a tip trails behind its root.
        track.Rotate(0f, middle).Rotate(t * lag, from).Rotate(t * (0.5f + lag), to).Rotate(t, middle);
    }

    /// <summary>
    /// A single key at the start is enough for a constant pose, as nothing later in the track
    /// changes it.
    /// </summary>
    private static void Hold(RigDefinition rig, RigAnimation a, string bone, float degrees)
    {
        if (Has(rig, bone)) a.Bone(bone).Rotate(0f, degrees);
    }

    /// <summary>
    /// A negative index means the rig has no such bone.
    /// </summary>
    private static bool Has(RigDefinition rig, string bone) => rig.BoneIndex(bone) >= 0;
}
