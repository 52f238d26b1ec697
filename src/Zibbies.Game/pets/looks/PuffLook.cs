/*
 * Builds the three growth stages of one pet species out of cloud shapes. Create runs Baby, Junior
 * and Grown. Each makes its own ZibbyRigBuilder with stage index 0, 1 or 2, hangs shapes on it and
 * returns the result of Finish. The drawing helpers take the builder for its line width, and most
 * placements are fractions of b.Size, so they follow the proportions of the stage. The stages
 * share just the palette and the constants, so one can be changed without touching the others.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Rigging;

namespace Zibbies.Game.Pets.Looks;

/// <summary>
/// Puff, a cloud pet: a fluffy white baby with a cloud of hair that grows floppy cloud ears and, grown,
/// little cloud wings and a rainbow arching over its back.
/// </summary>
internal static class PuffLook
{
    public const string Id = "puff";

    private static readonly ZibbyPalette Colors = ZibbyPalette.FromHex("#F4F7FF", "#FFFFFF", "#8FCBFF", "#FFB3D1", "#6B9DF0");

    private static readonly Color[] RainbowColors =
        [Color.FromHex("#FF8A8A"), Color.FromHex("#FFC36B"), Color.FromHex("#FFE97A"), Color.FromHex("#8EE08E"), Color.FromHex("#86C8FF"), Color.FromHex("#B79CFF")];

    /// <summary>
    /// Runs all three stage builders on each call and caches nothing here, so a caller that needs
    /// the look often should keep the result.
    /// </summary>
    public static ZibbyLook Create() => ZibbySpecies.Assemble(Id, isStarter: false, Baby(), Junior(), Grown(),
        ZibbyBackdrop.FromHex("#CDEBFF", "#9CD2FF", "#FFFFFFAA"),
        ZibbyBackdrop.FromHex("#E6F5FF", "#BFE3FF", "#FFFFFF99"));

    private static ZibbyStageLook Baby()
    {
        var b = new ZibbyRigBuilder(Id, 0, ZibbyProportions.Baby, Colors);
        var s = b.Size;
        b.AddTopper(Fluff(b, 0.9f), 0f, s.HeadHeight * 0.4f, 0f, behindHead: true);
        b.AddTopper(RigShape.Ellipse(0.16f, 0.1f, ZibbyInk.Solid(Colors.Accent.WithAlpha(0.5f))), -0.2f, s.HeadHeight * 0.3f);
        return b.Finish();
    }

    private static ZibbyStageLook Junior()
    {
        var b = new ZibbyRigBuilder(Id, 1, ZibbyProportions.Junior, Colors);
        var s = b.Size;
        b.AddTopper(Fluff(b, 1f), 0f, s.HeadHeight * 0.38f, 0f, behindHead: true);
        // The ear drawing grows along +y, so 150 degrees counter-clockwise takes its tip from (0,
        // 1) to about (-0.5, -0.87), which is down and outwards. The far ear needs the opposite
        // sign to hang outwards on its own side.
        b.AddEar(true, FloppyEar(b, 1f), -s.HeadWidth * 0.42f, s.HeadHeight * 0.16f, 150f);
        b.AddEar(false, FloppyEar(b, 0.9f), s.HeadWidth * 0.44f, s.HeadHeight * 0.18f, -150f);
        b.AddTail(ZibbyOrnaments.Puffs([(new(0f, 0.08f), 0.1f), (new(-0.07f, 0.16f), 0.08f), (new(0.06f, 0.17f), 0.07f)], Color.White, b.Line), -s.BodyWidth * 0.44f, -s.BodyHeight * 0.12f, 60f);
        RainDrops(b);
        return b.Finish();
    }

    private static ZibbyStageLook Grown()
    {
        var b = new ZibbyRigBuilder(Id, 2, ZibbyProportions.Grown, Colors);
        var s = b.Size;
        b.AddTopper(Fluff(b, 1.15f), 0f, s.HeadHeight * 0.38f, 0f, behindHead: true);
        b.AddEar(true, FloppyEar(b, 1.15f), -s.HeadWidth * 0.43f, s.HeadHeight * 0.16f, 150f);
        b.AddEar(false, FloppyEar(b, 1f), s.HeadWidth * 0.45f, s.HeadHeight * 0.18f, -150f);
        // As the rainbow fills the tail slot, a motion that turns the tail bone, such as the swing
        // in the happy feeling, rocks the whole arch.
        b.AddTail(Rainbow(b), -s.BodyWidth * 0.3f, s.BodyHeight * 0.0f, 40f);
        // The small offset of 0.02 keeps these puffs at the foot of the rainbow, where they cover
        // the place it rises from.
        b.AddTailTip(ZibbyOrnaments.Puffs([(new(0f, 0f), 0.12f), (new(0.1f, 0.05f), 0.09f), (new(-0.1f, 0.04f), 0.08f)], Color.White, b.Line), 0.02f, 0f, ZibbyLayers.TailBehind + 2);
        b.AddWing(true, CloudWing(b, 1f), -s.BodyWidth * 0.24f, s.BodyHeight * 0.2f, 30f);
        // CloudWing spreads towards -x, so the far wing has to be mirrored as well as given the
        // opposite angle. Without the mirroring it would fold across the back.
        b.AddWing(false, ZibbyShapes.Mirror(CloudWing(b, 0.85f)), s.BodyWidth * 0.3f, s.BodyHeight * 0.22f, -30f);
        RainDrops(b);
        return b.Finish();
    }

    /// <summary>A cloud of fluff on top of the head, drawn behind it so the head's edge stays clean.</summary>
    private static RigDrawing Fluff(ZibbyRigBuilder b, float scale) => ZibbyOrnaments.Puffs(
    [
        (new(-0.3f * scale, -0.04f), 0.15f * scale), (new(-0.14f * scale, 0.08f), 0.17f * scale), (new(0.05f * scale, 0.12f), 0.18f * scale),
        (new(0.23f * scale, 0.06f), 0.15f * scale), (new(0.36f * scale, -0.06f), 0.12f * scale),
    ], Color.White, b.Line);

    /// <summary>A cloud ear that hangs down beside the head (grows along +y, turned to hang).</summary>
    private static RigDrawing FloppyEar(ZibbyRigBuilder b, float scale) => ZibbyOrnaments.Puffs(
        [(new(0f, 0.08f * scale), 0.1f * scale), (new(0.02f * scale, 0.2f * scale), 0.09f * scale), (new(-0.01f, 0.3f * scale), 0.075f * scale)],
        ZibbyInk.Lighter(Colors.Accent, 0.55f), b.Line * 0.9f);

    /// <summary>
    /// Puff centres run from (0, 0.12) out to (-0.4, 0.3) while their sizes shrink from 0.13 to
    /// 0.08, which tapers the wing. Scale applies to positions and sizes alike but not to the line
    /// width: at 0.85 the last puff sits at (-0.34, 0.255) with size 0.068.
    /// </summary>
    private static RigDrawing CloudWing(ZibbyRigBuilder b, float scale) => ZibbyOrnaments.Puffs(
        [(new(0f, 0.12f * scale), 0.13f * scale), (new(-0.14f * scale, 0.22f * scale), 0.12f * scale), (new(-0.28f * scale, 0.28f * scale), 0.1f * scale), (new(-0.4f * scale, 0.3f * scale), 0.08f * scale)],
        Color.White, b.Line * 0.9f);

    /// <summary>A rainbow rising from the back, standing on the tail bone.</summary>
    private static RigDrawing Rainbow(ZibbyRigBuilder b)
    {
        var arc = ZibbyOrnaments.Rainbow(0.5f, 0.06f, RainbowColors);
        // The move has to come before the turn: the arc's origin goes to (0.5, 0), and the quarter
        // turn then carries it to (0, 0.5), up along the tail bone. The shift equals the first
        // size given to the arc, so change the two together.
        return new RigDrawing(ZibbyShapes.Turn(ZibbyShapes.Move(arc, 0.5f, 0f), 90f));
    }

    /// <summary>
    /// Positions scale with the body but the drop keeps its fixed size of 0.07 by 0.1, so a larger
    /// body makes the marks look smaller. The second drop is the same shape at 0.8, or 0.056 by
    /// 0.08.
    /// </summary>
    private static void RainDrops(ZibbyRigBuilder b)
    {
        var s = b.Size;
        var drop = ZibbyShapes.Teardrop(0.07f, 0.1f, ZibbyInk.Solid(Colors.Accent.WithAlpha(0.7f))).Turned(180f);
        b.AddOnBody(drop, -s.BodyWidth * 0.26f, s.BodyHeight * 0.1f);
        b.AddOnBody(drop.Scaled(0.8f, 0.8f), -s.BodyWidth * 0.14f, -s.BodyHeight * 0.18f);
    }
}
