/*
 * Draws a night-sky pet in its three growth stages and packs them into one look. Create calls the
 * stage methods, which fill a fresh ZibbyRigBuilder and return its Finish result, then passes
 * these to ZibbySpecies.Assemble with a dark and a light backdrop. Ears and wings are returned as
 * drawings for the stage to place, while the moon, tail and freckles are added to the builder by
 * their helpers. In the older stages the tail helper runs before any loose sparkles join the tail.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Rigging;

namespace Zibbies.Game.Pets.Looks;

/// <summary>
/// Lumi, a night-sky pet: a lavender baby with a star on its antenna that grows moon ears and, grown,
/// shimmering wings, a crown of stars and a comet tail.
/// </summary>
internal static class LumiLook
{
    public const string Id = "lumi";

    /// <summary>
    /// Accent is the gold of the stars, the moon and the small glints, so those change together.
    /// </summary>
    private static readonly ZibbyPalette Colors = ZibbyPalette.FromHex("#B9A2FF", "#F0E9FF", "#FFD95E", "#7C63E6", "#8C6CF0");

    public static ZibbyLook Create() => ZibbySpecies.Assemble(Id, isStarter: false, Baby(), Junior(), Grown(),
        ZibbyBackdrop.FromHex("#5D4BB8", "#2F2A70", "#FFE58A66"),
        ZibbyBackdrop.FromHex("#E4DBFF", "#B4A2F0", "#FFFFFF88"));

    private static ZibbyStageLook Baby()
    {
        var b = new ZibbyRigBuilder(Id, 0, ZibbyProportions.Baby, Colors);
        var s = b.Size;
        // The star is handed to Stalk as part of its drawing, so antenna and star are placed as
        // one topper.
        b.AddTopper(ZibbyOrnaments.Stalk(0.3f, 0.08f, 0.045f, Colors.Accent2, ZibbyShapes.SoftStar(0.12f, b.FineStyle(Colors.Accent))), 0.02f, s.HeadHeight * 0.45f);
        StarFreckles(b);
        return b.Finish();
    }

    private static ZibbyStageLook Junior()
    {
        var b = new ZibbyRigBuilder(Id, 1, ZibbyProportions.Junior, Colors);
        var s = b.Size;
        b.AddTopper(ZibbyOrnaments.Stalk(0.3f, 0.06f, 0.045f, Colors.Accent2, ZibbyShapes.SoftStar(0.13f, b.FineStyle(Colors.Accent))), 0.02f, s.HeadHeight * 0.44f);
        // The ears lean outwards by opposite angles, and the right one is drawn a little smaller
        // and set slightly higher.
        b.AddEar(true, Ear(b, 0.9f), -s.HeadWidth * 0.28f, s.HeadHeight * 0.3f, 24f);
        b.AddEar(false, Ear(b, 0.82f), s.HeadWidth * 0.3f, s.HeadHeight * 0.32f, -20f);
        Moon(b, 0.16f);
        StarTail(b, 0.44f, 0.13f);
        b.AddOnBody(ZibbyShapes.Sparkle(0.12f, Color.White.WithAlpha(0.9f)), -s.BodyWidth * 0.22f, s.BodyHeight * 0.12f);
        StarFreckles(b);
        return b.Finish();
    }

    private static ZibbyStageLook Grown()
    {
        var b = new ZibbyRigBuilder(Id, 2, ZibbyProportions.Grown, Colors);
        var s = b.Size;
        var gold = b.FineStyle(Colors.Accent);
        // The crown is one drawing, so its three stars move as a unit. The side stars are turned
        // first and moved after, which tilts them without swinging them out of place. The largest
        // comes last and lies on top.
        b.AddTopper(new RigDrawing(
            ZibbyShapes.SoftStar(0.15f, gold).Turned(16f).Moved(-0.24f, 0.12f),
            ZibbyShapes.SoftStar(0.15f, gold).Turned(-16f).Moved(0.24f, 0.12f),
            ZibbyShapes.SoftStar(0.2f, gold).Moved(0f, 0.22f)), 0.02f, s.HeadHeight * 0.4f);
        b.AddEar(true, Ear(b, 1.05f), -s.HeadWidth * 0.3f, s.HeadHeight * 0.3f, 26f);
        b.AddEar(false, Ear(b, 0.95f), s.HeadWidth * 0.32f, s.HeadHeight * 0.32f, -22f);
        Moon(b, 0.2f);
        b.AddWing(true, FairyWing(b, 1.1f), -s.BodyWidth * 0.3f, s.BodyHeight * 0.12f, 14f);
        // Mirror flips the whole wing, lobes and glint together, so FairyWing only has to describe
        // the left side.
        b.AddWing(false, ZibbyShapes.Mirror(FairyWing(b, 0.95f)), s.BodyWidth * 0.3f, s.BodyHeight * 0.14f, -14f);
        StarTail(b, 0.62f, 0.18f);
        // These sparkles give their offsets through Moved and pass zeros for place and angle, as
        // the tail's outline does, so they belong with the tail that StarTail has just added.
        b.AddTail(ZibbyShapes.Sparkle(0.1f, Colors.Accent).Moved(-0.1f, 0.3f), 0f, 0f, 0f);
        b.AddTail(ZibbyShapes.Sparkle(0.07f, Colors.Accent).Moved(0.08f, 0.16f), 0f, 0f, 0f);
        b.AddOnBody(ZibbyShapes.Sparkle(0.16f, Color.White.WithAlpha(0.9f)), -s.BodyWidth * 0.2f, s.BodyHeight * 0.16f);
        b.AddOnBody(ZibbyShapes.Sparkle(0.1f, Color.White.WithAlpha(0.9f)), -s.BodyWidth * 0.32f, -s.BodyHeight * 0.1f);
        StarFreckles(b);
        return b.Finish();
    }

    /// <summary>
    /// Puts one small star beside either eye. The parts go straight onto the rig's face bone, and
    /// their offsets come from the eye gap and eye size, so they follow the eyes rather than the
    /// head.
    /// </summary>
    private static void StarFreckles(ZibbyRigBuilder b)
    {
        var s = b.Size;
        // One drawing serves both parts. The right one is shrunk to 80% when placed, so the shape
        // itself need not be built twice.
        var star = ZibbyShapes.Sparkle(s.EyeSize * 0.3f, Colors.Accent);
        b.Rig.AddPart("starNear", ZibbyBones.Face, star, ZibbyLayers.FaceMarks).At(-s.EyeGap / 2f - s.EyeSize * 0.5f, -s.EyeSize * 0.3f);
        b.Rig.AddPart("starFar", ZibbyBones.Face, star, ZibbyLayers.FaceMarks).At(s.EyeGap / 2f + s.EyeSize * 0.45f, -s.EyeSize * 0.32f).Scaled(0.8f, 0.8f);
    }

    /// <summary>Two pale, shimmering lobes spreading up and back, with a star glint.</summary>
    private static RigDrawing FairyWing(ZibbyRigBuilder b, float scale)
    {
        var film = RigStyle.Lined(new Color(0.97f, 0.95f, 1f, 0.9f), ZibbyInk.OutlineFor(Colors.Main), b.Line * 0.75f);
        var inner = ZibbyInk.Solid(ZibbyInk.Lighter(Colors.Main, 0.45f).WithAlpha(0.8f));
        // The lobes are moved up before being turned, so they swing around the wing's root and fan
        // out from it. Turning first would only tilt them above the root. The order of the list
        // matters as well: the inner shade must follow the large lobe to be seen.
        return new RigDrawing(
            RigShape.Ellipse(0.42f * scale, 0.8f * scale, film).Moved(0f, 0.38f * scale).Turned(38f),
            RigShape.Ellipse(0.24f * scale, 0.5f * scale, inner).Moved(0f, 0.36f * scale).Turned(38f),
            RigShape.Ellipse(0.3f * scale, 0.5f * scale, film).Moved(0f, 0.23f * scale).Turned(96f),
            ZibbyShapes.Sparkle(0.14f * scale, Colors.Accent).Moved(-0.3f * scale, 0.46f * scale));
    }

    /// <summary>A soft pointed ear with a pale inside.</summary>
    private static RigDrawing Ear(ZibbyRigBuilder b, float scale) => new(
        ZibbyShapes.Teardrop(0.28f * scale, 0.32f * scale, b.MainStyle, sharpness: 0.9f),
        ZibbyShapes.Teardrop(0.15f * scale, 0.2f * scale, ZibbyInk.Solid(Colors.Belly), sharpness: 0.9f).Moved(0f, 0.03f * scale));

    /// <summary>A gold crescent moon on the forehead.</summary>
    private static void Moon(ZibbyRigBuilder b, float size) =>
        b.AddOnHead(ZibbyShapes.Crescent(size / 2f, size * 0.22f, b.FineStyle(Colors.Accent)).Turned(-30f), b.FaceX - 0.02f, b.Size.HeadHeight * 0.3f, ZibbyLayers.FaceMarks);

    /// <summary>A thin curling tail ending in a star.</summary>
    private static void StarTail(ZibbyRigBuilder b, float length, float star)
    {
        var s = b.Size;
        // The coloured line comes first and carries the tail's place and angle.
        b.AddTail(RigShape.Stroke([new(0f, 0f), new(-length * 0.14f, length * 0.5f), new(length * 0.05f, length)], s.OutlineWidth * 2.2f, Colors.Main), -s.BodyWidth * 0.4f, -s.BodyHeight * 0.12f, 62f);
        // The same curve again, wider, darker and one layer lower, forms the outline. It shows by
        // (3.6 - 2.2) / 2 = 0.7 outline widths on either side. The points must match those above,
        // or the rim becomes uneven.
        b.AddTail(RigShape.Stroke([new(0f, 0f), new(-length * 0.14f, length * 0.5f), new(length * 0.05f, length)], s.OutlineWidth * 3.6f, ZibbyInk.OutlineFor(Colors.Main)), 0f, 0f, 0f, ZibbyLayers.TailBehind - 1);
        // The star sits slightly past the end of the line: for the grown pet 0.62 + 0.18 * 0.2 =
        // 0.656.
        b.AddTailTip(ZibbyShapes.SoftStar(star, b.FineStyle(Colors.Accent)), length + star * 0.2f);
    }
}
