/*
 * Builds the three growth stages of one pet and bundles them with two backdrops. Each stage method
 * makes its own ZibbyRigBuilder, whose constructor already lays down the shared body, face and
 * limbs, then hangs ears, tail and decorations on it. Finish comes last, because it adds the
 * motions and freezes the rig. Ear and Sparks hold the drawing that stages share, and all stages
 * use the same palette.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Rigging;

namespace Zibbies.Game.Pets.Looks;

/// <summary>
/// Zip, a spark bunny: a sunny baby with short orange-tipped ears that grows tall ears and a zigzag tail
/// and, grown, bolt-striped ears, a big lightning tail and crackling sparks.
/// </summary>
internal static class ZipLook
{
    public const string Id = "zip";

    private static readonly ZibbyPalette Colors = ZibbyPalette.FromHex("#FFD94F", "#FFF6CF", "#FF9F2E", "#5CC8FF", "#C77A1E");

    /// <summary>
    /// Builds three new rigs on every call; their order must match the zero-based stage numbers
    /// given to the builders.
    /// </summary>
    public static ZibbyLook Create() => ZibbySpecies.Assemble(Id, isStarter: false, Baby(), Junior(), Grown(),
        ZibbyBackdrop.FromHex("#FFF3B0", "#FFD65C", "#FFFBE0AA"),
        ZibbyBackdrop.FromHex("#FFF8D2", "#FFE48A", "#FFFFFF88"));

    private static ZibbyStageLook Baby()
    {
        var b = new ZibbyRigBuilder(Id, 0, ZibbyProportions.Baby, Colors);
        var s = b.Size;
        b.AddEar(true, Ear(b, 0.2f, 0.36f, stripes: false), -s.HeadWidth * 0.18f, s.HeadHeight * 0.36f, 14f);
        b.AddEar(false, Ear(b, 0.18f, 0.32f, stripes: false), s.HeadWidth * 0.2f, s.HeadHeight * 0.38f, -14f);
        // The tail hangs on the body bone but is placed by head sizes, because a baby's head is
        // its body and both bones sit at the same point.
        b.AddTail(ZibbyShapes.Bolt(0.16f, 0.24f, b.FineStyle(Colors.Accent)), -s.HeadWidth * 0.46f, -s.HeadHeight * 0.2f, 70f);
        return b.Finish();
    }

    private static ZibbyStageLook Junior()
    {
        var b = new ZibbyRigBuilder(Id, 1, ZibbyProportions.Junior, Colors);
        var s = b.Size;
        b.AddEar(true, Ear(b, 0.22f, 0.56f, stripes: false), -s.HeadWidth * 0.18f, s.HeadHeight * 0.36f, 12f);
        b.AddEar(false, Ear(b, 0.2f, 0.5f, stripes: false), s.HeadWidth * 0.22f, s.HeadHeight * 0.38f, -16f);
        b.AddTail(ZibbyShapes.Bolt(0.24f, 0.42f, b.FineStyle(Colors.Accent)), -s.BodyWidth * 0.42f, -s.BodyHeight * 0.08f, 62f);
        Sparks(b, 1f);
        return b.Finish();
    }

    private static ZibbyStageLook Grown()
    {
        var b = new ZibbyRigBuilder(Id, 2, ZibbyProportions.Grown, Colors);
        var s = b.Size;
        b.AddEar(true, Ear(b, 0.26f, 0.78f, stripes: true), -s.HeadWidth * 0.18f, s.HeadHeight * 0.36f, 14f);
        b.AddEar(false, Ear(b, 0.24f, 0.7f, stripes: true), s.HeadWidth * 0.22f, s.HeadHeight * 0.38f, -18f);
        b.AddTail(ZibbyShapes.Bolt(0.36f, 0.7f, b.Style(Colors.Accent)), -s.BodyWidth * 0.4f, -s.BodyHeight * 0.1f, 58f);
        // Needs the tail bone from AddTail as its parent; 0.72 puts the sparkle just past the end
        // of the 0.7 long bolt.
        b.AddTailTip(ZibbyShapes.Sparkle(0.22f, Colors.Accent2), 0.72f);
        b.AddTopper(RigShape.Circle(0.16f, b.FineStyle(ZibbyInk.Lighter(Colors.Accent2, 0.3f))), 0.02f, s.HeadHeight * 0.44f);
        // Bolts grow upwards from their origin, so this one starts lower than the disc's centre to
        // sit over it. Both share the topper bone and bob together.
        b.AddTopper(ZibbyShapes.Bolt(0.1f, 0.16f, ZibbyInk.Solid(Color.White)), 0.02f, s.HeadHeight * 0.37f);
        b.AddOnBody(ZibbyShapes.Bolt(0.14f, 0.24f, ZibbyInk.Solid(Colors.Accent.WithAlpha(0.8f))), s.BodyWidth * 0.12f, -s.BodyHeight * 0.2f);
        Sparks(b, 1.3f);
        return b.Finish();
    }

    /// <summary>A long rabbit ear with a pink inside and an orange tip; grown ears carry bolt stripes.</summary>
    private static RigDrawing Ear(ZibbyRigBuilder b, float width, float length, bool stripes)
    {
        // Fill, inside and tip first, the outline last, so the tip colour stays inside the ear's edge.
        var layers = new List<RigVisual>
        {
            RigShape.Ellipse(width, length, ZibbyInk.Solid(Colors.Main)).Moved(0f, length * 0.45f),
            RigShape.Ellipse(width * 0.5f, length * 0.62f, ZibbyInk.Solid(Color.FromHex("#FFB7C9"))).Moved(width * 0.05f, length * 0.38f),
            ZibbyShapes.EllipseCap(width, length, 0.74f, ZibbyInk.Solid(Colors.Accent)).Moved(0f, length * 0.45f),
        };
        // Spans 0.1 to 0.36 of the ear's length, inside the pink, which runs from 0.07 to 0.69.
        if (stripes) layers.Add(ZibbyShapes.Bolt(width * 0.42f, length * 0.26f, ZibbyInk.Solid(Colors.Accent)).Moved(0f, length * 0.1f));
        // Same size and offset as the fill, with a clear middle so the layers beneath show
        // through.
        layers.Add(RigShape.Ellipse(width, length, RigStyle.Lined(Color.Clear, ZibbyInk.OutlineFor(Colors.Main), b.Line)).Moved(0f, length * 0.45f));
        return new RigDrawing([.. layers]);
    }

    /// <summary>
    /// Scale changes the sparks' size, not their place. The part names are fixed, so call this once
    /// per rig, before Finish.
    /// </summary>
    private static void Sparks(ZibbyRigBuilder b, float scale)
    {
        var s = b.Size;
        b.Rig.AddPart("sparkNear", ZibbyBones.Face, ZibbyShapes.Sparkle(0.1f * scale, Colors.Accent2), ZibbyLayers.FaceMarks).At(-s.EyeGap / 2f - s.EyeSize * 0.6f, -s.EyeSize * 0.3f);
        b.Rig.AddPart("sparkFar", ZibbyBones.Face, ZibbyShapes.Sparkle(0.08f * scale, Colors.Accent2), ZibbyLayers.FaceMarks).At(s.EyeGap / 2f + s.EyeSize * 0.55f, -s.EyeSize * 0.3f);
    }
}
