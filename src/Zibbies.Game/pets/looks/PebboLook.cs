/*
 * Makes a stone pet with crystals in three growth stages. Create gathers the results of Baby,
 * Junior and Grown and gives them to ZibbySpecies.Assemble along with two backdrops. The stage
 * methods adjust the stock proportions, build on their own ZibbyRigBuilder and return Finish.
 * BackCrystals and Speckles add straight to that builder, and their scale and count arguments
 * carry the growth between stages.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Rigging;

namespace Zibbies.Game.Pets.Looks;

/// <summary>
/// Pebbo, a pebble pet: a speckled round stone baby with one tiny crystal that grows into a stubby
/// dinosaur with crystals down its back and, grown, a crystal crown and a crystal-tipped tail.
/// </summary>
internal static class PebboLook
{
    public const string Id = "pebbo";

    private static readonly ZibbyPalette Colors = ZibbyPalette.FromHex("#9DB2D6", "#E3EAF7", "#6FE3E1", "#C5A1FF", "#5A7FC8");

    public static ZibbyLook Create() => ZibbySpecies.Assemble(Id, isStarter: false, Baby(), Junior(), Grown(),
        ZibbyBackdrop.FromHex("#D9E4F5", "#A7BCE0", "#F2F7FFAA"),
        ZibbyBackdrop.FromHex("#E9EFFA", "#C2D1EC", "#FFFFFF88"));

    private static ZibbyStageLook Baby()
    {
        // The with expression works on a copy, so the stock baby proportions used by other pets
        // stay untouched. The head becomes wider than it is tall, like a pebble.
        var b = new ZibbyRigBuilder(Id, 0, ZibbyProportions.Baby with { HeadWidth = 1.04f, HeadHeight = 0.86f }, Colors);
        var s = b.Size;
        b.AddTopper(ZibbyOrnaments.Crystal(0.14f, 0.24f, Colors.Accent, b.Line * 0.8f), 0.04f, s.HeadHeight * 0.44f, -8f, behindHead: true);
        Speckles(b, 0.9f);
        return b.Finish();
    }

    private static ZibbyStageLook Junior()
    {
        var b = new ZibbyRigBuilder(Id, 1, ZibbyProportions.Junior with { BodyWidth = 0.86f }, Colors);
        var s = b.Size;
        b.AddTopper(ZibbyOrnaments.Crystal(0.16f, 0.28f, Colors.Accent, b.Line * 0.8f), 0.04f, s.HeadHeight * 0.43f, -6f, behindHead: true);
        BackCrystals(b, 3, 0.9f);
        // This tail has no separate tip; the crystals at its end come only with the grown stage.
        b.AddTail(ZibbyShapes.Teardrop(0.34f, 0.5f, b.MainStyle, bend: -0.08f, sharpness: 1.1f), -s.BodyWidth * 0.36f, -s.BodyHeight * 0.2f, 78f);
        Speckles(b, 1f);
        return b.Finish();
    }

    private static ZibbyStageLook Grown()
    {
        var b = new ZibbyRigBuilder(Id, 2, ZibbyProportions.Grown with { BodyWidth = 1.1f, HeadWidth = 1.1f }, Colors);
        var s = b.Size;
        var line = b.Line * 0.8f;
        // The side crystals are turned, then moved outwards and slightly down, so they lean away
        // from the tall middle one. The middle one is listed last and covers their inner edges.
        b.AddTopper(new RigDrawing(
            ZibbyOrnaments.Crystal(0.15f, 0.28f, Colors.Accent2, line).Turned(28f).Moved(-0.2f, -0.04f),
            ZibbyOrnaments.Crystal(0.15f, 0.3f, Colors.Accent2, line).Turned(-26f).Moved(0.22f, -0.04f),
            ZibbyOrnaments.Crystal(0.2f, 0.42f, Colors.Accent, line)), 0.04f, s.HeadHeight * 0.42f, 0f, behindHead: true);
        BackCrystals(b, 4, 1.25f);
        b.AddTail(ZibbyShapes.Teardrop(0.44f, 0.78f, b.MainStyle, bend: -0.12f, sharpness: 1.1f), -s.BodyWidth * 0.38f, -s.BodyHeight * 0.22f, 80f);
        // Two crystals splayed 40 degrees apart share one tip. It sits 0.6 along a tail 0.78 long,
        // so their lower ends overlap the tail.
        b.AddTailTip(new RigDrawing(
            ZibbyOrnaments.Crystal(0.12f, 0.22f, Colors.Accent, line).Turned(30f),
            ZibbyOrnaments.Crystal(0.13f, 0.26f, Colors.Accent2, line).Turned(-10f)), 0.6f);
        Speckles(b, 1.2f);
        return b.Finish();
    }

    /// <summary>Crystals rising from the back, behind the body, biggest in the middle.</summary>
    private static void BackCrystals(ZibbyRigBuilder b, int count, float scale)
    {
        var s = b.Size;
        for (var i = 0; i < count; i++)
        {
            // The position along the row, from 0 to 1. One crystal alone takes 0.5, since the
            // division would otherwise be by zero.
            var t = count == 1 ? 0.5f : i / (float)(count - 1);
            // Three crystals give 20, 50 and 80 degrees, measured from straight up towards the
            // back.
            var angle = 20f + 60f * t;
            // Converts to the angle that Cos and Sin expect, which starts at the right. The first
            // crystal, at 110 degrees, lands at about -0.16 of the body width and 0.43 of its
            // height.
            var radians = (90f + angle) * MathF.PI / 180f;
            var x = MathF.Cos(radians) * s.BodyWidth * 0.46f;
            var y = MathF.Sin(radians) * s.BodyHeight * 0.46f;
            // The peak is at 0.4, a little before the middle. Three crystals get 0.88, 0.97 and
            // 0.82; with four, the second is the largest at 0.98.
            var size = 1f - 0.3f * MathF.Abs(t - 0.4f);
            // The colours alternate, starting with Accent, so an odd count begins and ends with
            // the same colour.
            var color = i % 2 == 0 ? Colors.Accent : Colors.Accent2;
            b.AddOnBody(ZibbyOrnaments.Crystal(0.13f * scale * size, 0.26f * scale * size, color, b.Line * 0.8f).Turned(angle), x, y, ZibbyLayers.TailBehind + 1);
        }
    }

    /// <summary>
    /// Three specks gather on the left of the head and one sits alone on the right. Scale enlarges
    /// them but leaves their places unchanged.
    /// </summary>
    private static void Speckles(ZibbyRigBuilder b, float scale)
    {
        var s = b.Size;
        // A partly clear, darker shade of the stone colour, so the specks follow the palette if
        // Main changes.
        var speck = ZibbyInk.Solid(ZibbyInk.Darker(Colors.Main, 0.25f).WithAlpha(0.55f));
        b.AddOnHead(RigShape.Ellipse(0.1f * scale, 0.08f * scale, speck), -s.HeadWidth * 0.32f, s.HeadHeight * 0.2f);
        b.AddOnHead(RigShape.Ellipse(0.06f * scale, 0.05f * scale, speck), -s.HeadWidth * 0.22f, s.HeadHeight * 0.34f);
        b.AddOnHead(RigShape.Ellipse(0.07f * scale, 0.055f * scale, speck), -s.HeadWidth * 0.4f, s.HeadHeight * 0.02f);
        b.AddOnHead(RigShape.Ellipse(0.05f * scale, 0.04f * scale, speck), s.HeadWidth * 0.34f, s.HeadHeight * 0.28f);
    }
}
