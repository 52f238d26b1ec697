/*
 * Creates the look of a fire chick at three ages. Create calls the stage methods and passes what
 * they return to ZibbySpecies.Assemble with two backdrops. A stage sets up a ZibbyRigBuilder, adds
 * beak, tuft and wings, then a tail in the older two, and returns Finish. Flame is the base shape:
 * Tuft arranges several into a crest, and the grown stage uses a single one as a chest mark.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Rigging;

namespace Zibbies.Game.Pets.Looks;

/// <summary>
/// Pip, a fire chick: a round orange baby with a flickering tuft that grows feathered wings and, grown,
/// a blazing crest, wide flame wings and long tail plumes.
/// </summary>
internal static class PipLook
{
    public const string Id = "pip";

    private static readonly ZibbyPalette Colors = ZibbyPalette.FromHex("#FFA24C", "#FFE8AC", "#FF5F5A", "#FFD447", "#C2523A");

    public static ZibbyLook Create() => ZibbySpecies.Assemble(Id, isStarter: true, Baby(), Junior(), Grown(),
        ZibbyBackdrop.FromHex("#FFE3B8", "#FFB774", "#FFF3DDAA"),
        ZibbyBackdrop.FromHex("#FFF0D4", "#FFC98E", "#FFFFFF88"));

    private static ZibbyStageLook Baby()
    {
        var b = new ZibbyRigBuilder(Id, 0, ZibbyProportions.Baby, Colors);
        var s = b.Size;
        Beak(b, 0.9f);
        b.AddTopper(Tuft(b, 3, 0.26f), 0.02f, s.HeadHeight * 0.42f);
        // Turned 100 degrees from upright, the stub points sideways and slightly down. Like the
        // beak and tuft, it is placed by head size here; later wings use the body.
        b.AddWing(true, ZibbyShapes.Teardrop(0.22f, 0.24f, b.Style(Colors.Main), sharpness: 0.8f), -s.HeadWidth * 0.42f, -s.HeadHeight * 0.08f, 100f);
        b.AddWing(false, ZibbyShapes.Teardrop(0.2f, 0.2f, b.Style(Colors.Main), sharpness: 0.8f), s.HeadWidth * 0.45f, -s.HeadHeight * 0.05f, -100f);
        return b.Finish();
    }

    private static ZibbyStageLook Junior()
    {
        var b = new ZibbyRigBuilder(Id, 1, ZibbyProportions.Junior, Colors);
        var s = b.Size;
        Beak(b, 1f);
        b.AddTopper(Tuft(b, 3, 0.36f), 0.02f, s.HeadHeight * 0.4f);
        b.AddWing(true, ZibbyOrnaments.FeatherFan(3, 0.46f, 0.22f, Colors.Accent, Colors.Accent2, b.Line * 0.8f, 50f, 45f), -s.BodyWidth * 0.34f, s.BodyHeight * 0.1f, 0f);
        // The right wing is made by negating the last two angles instead of mirroring the drawing,
        // so a change to the left wing's angles has to be repeated here with the opposite sign.
        b.AddWing(false, ZibbyOrnaments.FeatherFan(3, 0.42f, 0.2f, Colors.Accent, Colors.Accent2, b.Line * 0.8f, -50f, -45f), s.BodyWidth * 0.36f, s.BodyHeight * 0.12f, 0f);
        b.AddTail(ZibbyOrnaments.FeatherFan(3, 0.42f, 0.18f, Colors.Accent, Colors.Accent2, b.Line * 0.8f, 0f, 50f), -s.BodyWidth * 0.38f, -s.BodyHeight * 0.2f, 50f);
        return b.Finish();
    }

    private static ZibbyStageLook Grown()
    {
        // Only the head width and body height differ from the stock grown proportions, which stay
        // unchanged for other pets.
        var b = new ZibbyRigBuilder(Id, 2, ZibbyProportions.Grown with { HeadWidth = 1.02f, BodyHeight = 0.9f }, Colors);
        var s = b.Size;
        Beak(b, 1.1f);
        b.AddTopper(Tuft(b, 5, 0.5f), 0.02f, s.HeadHeight * 0.4f);
        b.AddWing(true, FlameWing(b, 1f), -s.BodyWidth * 0.36f, s.BodyHeight * 0.08f, 28f);
        // Mirror flips the finished wing, so the tilt must change sign as well: 28 becomes -28.
        b.AddWing(false, ZibbyShapes.Mirror(FlameWing(b, 0.9f)), s.BodyWidth * 0.38f, s.BodyHeight * 0.12f, -28f);
        b.AddTail(ZibbyOrnaments.FeatherFan(3, 0.62f, 0.22f, Colors.Accent, Colors.Accent2, b.Line * 0.8f, 0f, 36f), -s.BodyWidth * 0.36f, -s.BodyHeight * 0.3f, 112f);
        // A flame mark on the chest.
        b.AddOnBody(Flame(0.2f, 0.3f, b), s.BodyWidth * 0.12f, -s.BodyHeight * 0.2f);
        return b.Finish();
    }

    /// <summary>A small round beak pointing the way the chick looks, just above the smile.</summary>
    private static void Beak(ZibbyRigBuilder b, float scale)
    {
        var s = b.Size;
        // The furthest point is at x 0.11, against -0.06 on the other side, so the beak points
        // right. Its colour is fixed here and does not follow the palette.
        var beak = RigShape.Blob([new(-0.06f, 0.03f), new(0.05f, 0.045f), new(0.11f, 0f), new(0.04f, -0.04f), new(-0.05f, -0.03f)],
            b.FineStyle(Color.FromHex("#FFC53D")));
        // Scale applies to the shape alone. The drop below the face's origin depends on the eye
        // size, so larger eyes push the beak lower.
        b.Rig.AddPart("beak", ZibbyBones.Face, beak.Scaled(scale, scale), ZibbyLayers.FaceMarks).At(0.02f, -s.EyeSize * 0.42f);
    }

    /// <summary>A tuft of flames, each red outside, orange then yellow inside.</summary>
    private static RigDrawing Tuft(ZibbyRigBuilder b, int flames, float height)
    {
        var layers = new List<RigVisual>(flames);
        for (var i = 0; i < flames; i++)
        {
            // Runs from 0 to 1 across the tuft. A single flame gets 0.5, which avoids dividing by
            // zero and leaves it upright at full height.
            var t = flames == 1 ? 0.5f : i / (float)(flames - 1);
            // Fans the flames from left to right: three give 40, 0 and -40 degrees, five go in
            // steps of 20.
            var angle = 40f - 80f * t;
            // The outer flames shrink to 65% of the height. Five flames at height 0.5 measure
            // 0.325, 0.4125, 0.5, 0.4125 and 0.325.
            var size = height * (1f - 0.35f * MathF.Abs(t - 0.5f) * 2f);
            layers.Add(ZibbyShapes.Turn(Flame(size * 0.62f, size, b), angle));
        }
        return new RigDrawing([.. layers]);
    }

    /// <summary>
    /// Three nested teardrops, listed from the outside in so that the smaller ones lie on top.
    /// Their sizes are fractions of width and height, which keeps the bands in proportion in a tuft
    /// or on the chest.
    /// </summary>
    private static RigDrawing Flame(float width, float height, ZibbyRigBuilder b) => new(
        ZibbyShapes.Teardrop(width, height, b.FineStyle(Colors.Accent), bend: -width * 0.25f),
        ZibbyShapes.Teardrop(width * 0.62f, height * 0.66f, ZibbyInk.Solid(Colors.Main), bend: -width * 0.18f).Moved(0f, width * 0.02f),
        ZibbyShapes.Teardrop(width * 0.32f, height * 0.36f, ZibbyInk.Solid(Colors.Accent2)).Moved(0f, width * 0.02f));

    /// <summary>A wide wing of feathers that burn brighter towards their tips.</summary>
    private static RigDrawing FlameWing(ZibbyRigBuilder b, float scale) => new(
        ZibbyOrnaments.FeatherFan(4, 0.9f * scale, 0.28f * scale, Colors.Accent, Colors.Accent2, b.Line * 0.8f, 0f, 62f),
        ZibbyOrnaments.FeatherFan(3, 0.5f * scale, 0.22f * scale, Colors.Main, Colors.Accent2, b.Line * 0.8f, 8f, 48f));
}
