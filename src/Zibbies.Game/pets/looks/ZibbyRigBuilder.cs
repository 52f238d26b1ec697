using System.Numerics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Rigging;

namespace Zibbies.Game.Pets.Looks;

/// <summary>
/// Builds one stage of a pet on the shared body plan: ground shadow, hips with two legs, a body, a head
/// with big eyes, cheeks and a smile (and the feelings' brows, tear, sweat and heart, hidden), arms when the stage has them, and sleeping Zs. Species add their ears,
/// tails, wings and crowns through the Add methods; <see cref="Build"/> then adds the shared motions.
/// </summary>
public sealed class ZibbyRigBuilder
{
    /// <summary>Multiplies limbs on the far side so they read as further away.</summary>
    public static readonly Color FarTint = new(0.84f, 0.84f, 0.9f);

    private readonly string id;
    private readonly int stage;

    public ZibbyRigBuilder(string id, int stage, ZibbyProportions size, ZibbyPalette colors)
    {
        this.id = id;
        this.stage = stage;
        Size = size;
        Colors = colors;
        Rig = new RigDefinition($"{id}.stage{stage + 1}");
        BuildSkeleton();
        BuildBody();
        BuildFace();
        BuildLimbs();
        BuildSleepMarks();
    }

    public RigDefinition Rig { get; }

    public ZibbyProportions Size { get; }

    public ZibbyPalette Colors { get; }

    public float Line => Size.OutlineWidth;

    /// <summary>Height of the head's centre above the ground at rest.</summary>
    public float HeadCentreHeight { get; private set; }

    /// <summary>Top of the head above the ground at rest (before ears and crowns).</summary>
    public float HeadTopHeight => HeadCentreHeight + Size.HeadHeight / 2f;

    /// <summary>Where the face sits on the head, pushed towards the way the pet looks.</summary>
    public float FaceX => Size.HeadWidth * 0.1f;

    public RigStyle Style(Color fill) => ZibbyInk.Lined(fill, Line);

    public RigStyle MainStyle => Style(Colors.Main);

    /// <summary>A thinner outline for small features (fronds, spikes, petals), so they don't turn into ink blots.</summary>
    public RigStyle FineStyle(Color fill) => ZibbyInk.Lined(fill, Line * 0.75f);

    private void BuildSkeleton()
    {
        var s = Size;
        Rig.AddBone(ZibbyBones.Root);
        Rig.AddBone(ZibbyBones.Shadow, ZibbyBones.Root);
        Rig.AddBone(ZibbyBones.Hips, ZibbyBones.Root, 0f, s.LegLength);
        var bodyWidth = s.HeadIsBody ? s.HeadWidth : s.BodyWidth;
        Rig.AddBone(ZibbyBones.LegFar, ZibbyBones.Hips, bodyWidth * 0.2f, 0.02f, length: s.LegLength);
        Rig.AddBone(ZibbyBones.LegNear, ZibbyBones.Hips, -bodyWidth * 0.14f, 0.02f, length: s.LegLength);
        if (s.HeadIsBody)
        {
            Rig.AddBone(ZibbyBones.Body, ZibbyBones.Hips, 0f, s.HeadHeight * 0.45f);
            Rig.AddBone(ZibbyBones.Head, ZibbyBones.Body);
            HeadCentreHeight = s.LegLength + s.HeadHeight * 0.45f;
        }
        else
        {
            Rig.AddBone(ZibbyBones.Body, ZibbyBones.Hips, 0f, s.BodyHeight * 0.42f);
            var headX = s.BodyWidth * 0.06f;
            var headY = s.BodyHeight * 0.36f + s.HeadHeight * 0.36f;
            Rig.AddBone(ZibbyBones.Head, ZibbyBones.Body, headX, headY);
            HeadCentreHeight = s.LegLength + s.BodyHeight * 0.42f + headY;
        }
        Rig.AddBone(ZibbyBones.Face, ZibbyBones.Head, FaceX, s.HeadHeight * (s.HeadIsBody ? 0.06f : 0.03f));
        Rig.AddBone(ZibbyBones.Mouth, ZibbyBones.Face, 0.015f, -s.EyeSize * 0.8f);
        if (s.ArmLength > 0f)
        {
            Rig.AddBone(ZibbyBones.ArmFar, ZibbyBones.Body, s.BodyWidth * 0.36f, s.BodyHeight * 0.14f, 22f, s.ArmLength);
            Rig.AddBone(ZibbyBones.ArmNear, ZibbyBones.Body, -s.BodyWidth * 0.3f, s.BodyHeight * 0.12f, -12f, s.ArmLength);
        }
        var zBase = new Vector2(s.HeadWidth * 0.45f, HeadTopHeight);
        Rig.AddBone(ZibbyBones.SleepZ1, ZibbyBones.Root, zBase.X, zBase.Y);
        Rig.AddBone(ZibbyBones.SleepZ2, ZibbyBones.Root, zBase.X, zBase.Y);
    }

    private void BuildBody()
    {
        var s = Size;
        var footprint = (s.HeadIsBody ? s.HeadWidth : s.BodyWidth) * 1.05f;
        Rig.AddPart("shadow", ZibbyBones.Shadow, RigShape.Ellipse(footprint, footprint * 0.18f, ZibbyInk.Solid(new Color(0.2f, 0.1f, 0.3f, 0.16f))), ZibbyLayers.Shadow)
            .At(0.04f, 0f);
        if (!s.HeadIsBody)
        {
            Rig.AddPart("body", ZibbyBones.Body, RigShape.Ellipse(s.BodyWidth, s.BodyHeight, MainStyle), ZibbyLayers.Body);
            Rig.AddPart("belly", ZibbyBones.Body, RigShape.Ellipse(s.BodyWidth * 0.6f, s.BodyHeight * 0.68f, ZibbyInk.Solid(Colors.Belly)), ZibbyLayers.Body + 1)
                .At(s.BodyWidth * 0.12f, -s.BodyHeight * 0.06f);
        }
        Rig.AddPart("head", ZibbyBones.Head, RigShape.Ellipse(s.HeadWidth, s.HeadHeight, MainStyle, 48), ZibbyLayers.Head);
        if (s.HeadIsBody)
        {
            Rig.AddPart("belly", ZibbyBones.Head, RigShape.Ellipse(s.HeadWidth * 0.56f, s.HeadHeight * 0.4f, ZibbyInk.Solid(Colors.Belly)), ZibbyLayers.HeadMarks)
                .At(s.HeadWidth * 0.1f, -s.HeadHeight * 0.24f);
        }
        // A soft sheen on the upper left makes the round shapes feel plump rather than flat.
        Rig.AddPart("sheen", ZibbyBones.Head, RigShape.Ellipse(s.HeadWidth * 0.3f, s.HeadHeight * 0.13f, ZibbyInk.Solid(Color.White.WithAlpha(0.32f))), ZibbyLayers.HeadMarks + 1)
            .At(-s.HeadWidth * 0.2f, s.HeadHeight * 0.3f)
            .Turned(24f);
    }

    private void BuildFace()
    {
        var s = Size;
        ZibbyFace.AddEye(Rig, "eyeNear", ZibbyBones.Face, s.EyeSize, Colors, -s.EyeGap / 2f, 0f, ZibbyLayers.Eyes);
        ZibbyFace.AddEye(Rig, "eyeFar", ZibbyBones.Face, s.EyeSize, Colors, s.EyeGap / 2f, 0f, ZibbyLayers.Eyes).Scaled(0.9f, 0.98f);
        var cheek = RigShape.Ellipse(s.EyeSize * 0.66f, s.EyeSize * 0.36f, ZibbyInk.Solid(Colors.Blush));
        Rig.AddPart("cheekNear", ZibbyBones.Face, cheek, ZibbyLayers.Cheeks).At(-s.EyeGap / 2f - s.EyeSize * 0.32f, -s.EyeSize * 0.62f);
        Rig.AddPart("cheekFar", ZibbyBones.Face, cheek, ZibbyLayers.Cheeks).At(s.EyeGap / 2f + s.EyeSize * 0.3f, -s.EyeSize * 0.62f).Scaled(0.75f, 1f);
        ZibbyFace.AddMouth(Rig, ZibbyBones.Mouth, s.EyeSize * 0.66f, ZibbyLayers.Mouth);
        ZibbyExpressionFace.AddFeelingMarks(this);
    }

    private void BuildLimbs()
    {
        var s = Size;
        AddLeg(ZibbyBones.LegFar, ZibbyLayers.LegFar, FarTint);
        AddLeg(ZibbyBones.LegNear, ZibbyLayers.LegNear, Color.White);
        if (s.ArmLength <= 0f) return;
        AddArm(ZibbyBones.ArmFar, ZibbyLayers.ArmFar, FarTint);
        AddArm(ZibbyBones.ArmNear, ZibbyLayers.ArmNear, Color.White);
    }

    private void AddLeg(string bone, int order, Color tint)
    {
        var s = Size;
        var foot = RigShape.Ellipse(s.FootWidth, s.FootWidth * 0.62f, MainStyle);
        var footY = -s.LegLength + s.FootWidth * 0.31f;
        if (s.LegLength > s.FootWidth * 0.4f)
        {
            var legHeight = -footY + 0.06f;
            Rig.AddPart(bone + ".leg", bone, RigShape.RoundedRect(s.FootWidth * 0.6f, legHeight, s.FootWidth * 0.3f, MainStyle), order)
                .At(0f, 0.06f - legHeight / 2f).Tinted(tint);
        }
        Rig.AddPart(bone + ".foot", bone, foot, order).At(s.FootWidth * 0.14f, footY).Tinted(tint);
    }

    private void AddArm(string bone, int order, Color tint)
    {
        var length = Size.ArmLength;
        Rig.AddPart(bone + ".arm", bone, RigShape.RoundedRect(length * 0.42f, length, length * 0.21f, MainStyle), order)
            .At(0f, -length * 0.42f).Tinted(tint);
        Rig.AddPart(bone + ".paw", bone, RigShape.Circle(length * 0.5f, MainStyle), order).At(0.01f, -length * 0.84f).Tinted(tint);
    }

    private void BuildSleepMarks()
    {
        static RigShape Z(float size) => RigShape.Stroke(
            [new(-size / 2f, size / 2f), new(size / 2f, size / 2f), new(-size / 2f, -size / 2f), new(size / 2f, -size / 2f)],
            size * 0.2f, ZibbyInk.Plum.WithAlpha(0.85f), smooth: false);
        Rig.AddPart("sleepZ1", ZibbyBones.SleepZ1, Z(0.2f), ZibbyLayers.Sleep).Hidden();
        Rig.AddPart("sleepZ2", ZibbyBones.SleepZ2, Z(0.14f), ZibbyLayers.Sleep).Hidden();
    }

    /// <summary>Makes a bone if the rig lacks it (several parts may share an ear or a crown bone).</summary>
    public string Bone(string name, string parent, float x, float y, float rotation = 0f)
    {
        if (Rig.BoneIndex(name) < 0) Rig.AddBone(name, parent, x, y, rotation);
        return name;
    }

    /// <summary>An ear on the head at (x, y) from the head's centre; the far one is drawn behind and darker.</summary>
    public RigPart AddEar(bool near, RigVisual shape, float x, float y, float rotation)
    {
        var bone = Bone(near ? ZibbyBones.EarNear : ZibbyBones.EarFar, ZibbyBones.Head, x, y, rotation);
        var part = Rig.AddPart(bone + "." + Rig.Parts.Count, bone, shape, near ? ZibbyLayers.EarNear : ZibbyLayers.EarFar);
        return near ? part : part.Tinted(FarTint);
    }

    /// <summary>A tail on the body (on the head for babies) at (x, y); shapes grow along +y, so the rotation aims them.</summary>
    public RigPart AddTail(RigVisual shape, float x, float y, float rotation, int order = ZibbyLayers.TailBehind)
    {
        var bone = Bone(ZibbyBones.Tail, ZibbyBones.Body, x, y, rotation);
        return Rig.AddPart("tail." + Rig.Parts.Count, bone, shape, order);
    }

    /// <summary>Something at the tail's end that swings after the tail (a tuft, a spade, a flower).</summary>
    public RigPart AddTailTip(RigVisual shape, float along, float rotation = 0f, int order = ZibbyLayers.TailBehind)
    {
        var bone = Bone(ZibbyBones.TailTip, ZibbyBones.Tail, 0f, along, rotation);
        return Rig.AddPart("tailTip." + Rig.Parts.Count, bone, shape, order + 1);
    }

    public RigPart AddWing(bool near, RigVisual shape, float x, float y, float rotation)
    {
        var bone = Bone(near ? ZibbyBones.WingNear : ZibbyBones.WingFar, ZibbyBones.Body, x, y, rotation);
        var part = Rig.AddPart(bone + "." + Rig.Parts.Count, bone, shape, near ? ZibbyLayers.WingNear : ZibbyLayers.WingFar);
        return near ? part : part.Tinted(FarTint);
    }

    /// <summary>A crown, crest, sprout or horn set on the head at (x, y), bobbing on its own bone.</summary>
    public RigPart AddTopper(RigVisual shape, float x, float y, float rotation = 0f, bool behindHead = false)
    {
        var bone = Bone(ZibbyBones.Topper, ZibbyBones.Head, 0f, Size.HeadHeight * 0.42f);
        return Rig.AddPart("topper." + Rig.Parts.Count, bone, shape, behindHead ? ZibbyLayers.BehindHead : ZibbyLayers.OnHead)
            .At(x, y - Size.HeadHeight * 0.42f).Turned(rotation);
    }

    /// <summary>A marking or decoration fixed on the head (spots, freckles, a fringe).</summary>
    public RigPart AddOnHead(RigVisual shape, float x, float y, int order = ZibbyLayers.HeadMarks) =>
        Rig.AddPart("head." + Rig.Parts.Count, ZibbyBones.Head, shape, order).At(x, y);

    /// <summary>A marking or decoration fixed on the body (on the head for babies).</summary>
    public RigPart AddOnBody(RigVisual shape, float x, float y, int order = ZibbyLayers.BodyMarks) =>
        Rig.AddPart("body." + Rig.Parts.Count, Size.HeadIsBody ? ZibbyBones.Head : ZibbyBones.Body, shape, order).At(x, y);

    /// <summary>Builds the rig and wraps it as the stage's look.</summary>
    public ZibbyStageLook Finish()
    {
        var rig = Build();
        return new ZibbyStageLook(id, stage, rig, Colors, rig.RestBounds().YMax);
    }

    /// <summary>Adds the shared motions and locks the rig.</summary>
    public RigDefinition Build()
    {
        ZibbyMotions.AddAll(Rig, this);
        ZibbyExpressions.AddAll(Rig, this);
        return Rig.Freeze();
    }
}
