/*
 * Assembles a small dragon in three growth stages, drawn wholly in code. Create runs Baby, Junior
 * and Grown and hands their results to ZibbySpecies.Assemble with two backdrops. The stage methods
 * follow one pattern: make a builder for the stage, add horns, wings and belly stripes, and return
 * Finish. The two older stages also add a tail, its spade and a row of spikes. The helpers return
 * nothing or a shape and work on the builder passed to them, so the palette is the only thing the
 * stages share.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Rigging;

namespace Zibbies.Game.Pets.Looks;

/// <summary>
/// Draki, a little dragon: a pink baby with horn nubs and wing stubs that grows bat wings and a spade
/// tail and, grown, curling horns, big purple wings and spikes down its back.
/// </summary>
internal static class DrakiLook
{
    public const string Id = "draki";

    /// <summary>
    /// The with expression replaces only the blush and leaves the colours made by FromHex as they
    /// are. The blush is a little over half opaque.
    /// </summary>
    private static readonly ZibbyPalette Colors = ZibbyPalette.FromHex("#FF8CBA", "#FFE49C", "#B56EF0", "#FFD86E", "#9150D8") with
    {
        Blush = Color.FromHex("#F0457F").WithAlpha(0.55f),
    };

    public static ZibbyLook Create() => ZibbySpecies.Assemble(Id, isStarter: false, Baby(), Junior(), Grown(),
        ZibbyBackdrop.FromHex("#FFD6E8", "#F7A3C9", "#FFF0F7AA"),
        ZibbyBackdrop.FromHex("#FFE6F1", "#FBC0DA", "#FFFFFF88"));

    private static ZibbyStageLook Baby()
    {
        var b = new ZibbyRigBuilder(Id, 0, ZibbyProportions.Baby, Colors);
        var s = b.Size;
        Horns(b, 0.12f, 0.16f, curl: 0f);
        // The baby's wing stubs are placed by head size, whereas the older stages place their
        // wings by body size.
        b.AddWing(true, ZibbyOrnaments.BatWing(0.34f, 0.28f, Colors.Accent, b.Line * 0.75f), -s.HeadWidth * 0.36f, -s.HeadHeight * 0.04f, 6f);
        // The right wing is mirrored, smaller and tilted the other way, which makes it read as the
        // one further off.
        b.AddWing(false, ZibbyOrnaments.BatWing(0.3f, 0.24f, Colors.Accent, b.Line * 0.75f).Mirrored(), s.HeadWidth * 0.38f, -s.HeadHeight * 0.02f, -6f);
        BellyStripes(b, 0.8f);
        return b.Finish();
    }

    private static ZibbyStageLook Junior()
    {
        var b = new ZibbyRigBuilder(Id, 1, ZibbyProportions.Junior, Colors);
        var s = b.Size;
        // Curl goes from 0 in the baby to -0.04 here and -0.12 when grown. Horns flips the sign
        // for the right horn, so the pair bends symmetrically.
        Horns(b, 0.13f, 0.22f, curl: -0.04f);
        b.AddWing(true, ZibbyOrnaments.BatWing(0.66f, 0.5f, Colors.Accent, b.Line * 0.75f), -s.BodyWidth * 0.3f, s.BodyHeight * 0.08f, 14f);
        b.AddWing(false, ZibbyOrnaments.BatWing(0.56f, 0.44f, Colors.Accent, b.Line * 0.75f).Mirrored(), s.BodyWidth * 0.3f, s.BodyHeight * 0.1f, -14f);
        b.AddTail(ZibbyShapes.Teardrop(0.26f, 0.56f, b.MainStyle, bend: -0.14f, sharpness: 1.2f), -s.BodyWidth * 0.4f, -s.BodyHeight * 0.2f, 76f);
        // The spade is fixed 0.5 along a tail 0.56 long, so the tail runs into it. Lengthening the
        // tail means moving this value too.
        b.AddTailTip(Spade(b, 0.2f), 0.5f, 0f, ZibbyLayers.TailBehind);
        Spikes(b, 3, 0.9f);
        BellyStripes(b, 1f);
        return b.Finish();
    }

    private static ZibbyStageLook Grown()
    {
        var b = new ZibbyRigBuilder(Id, 2, ZibbyProportions.Grown, Colors);
        var s = b.Size;
        Horns(b, 0.15f, 0.34f, curl: -0.12f);
        b.AddWing(true, ZibbyOrnaments.BatWing(0.95f, 0.78f, Colors.Accent, b.Line * 0.75f), -s.BodyWidth * 0.2f, s.BodyHeight * 0.22f, -4f);
        b.AddWing(false, ZibbyOrnaments.BatWing(0.8f, 0.66f, Colors.Accent, b.Line * 0.75f).Mirrored(), s.BodyWidth * 0.24f, s.BodyHeight * 0.24f, 4f);
        b.AddTail(ZibbyShapes.Teardrop(0.36f, 0.86f, b.MainStyle, bend: -0.22f, sharpness: 1.2f), -s.BodyWidth * 0.4f, -s.BodyHeight * 0.22f, 78f);
        b.AddTailTip(Spade(b, 0.3f), 0.78f, 0f, ZibbyLayers.TailBehind);
        Spikes(b, 4, 1.2f);
        BellyStripes(b, 1.2f);
        return b.Finish();
    }

    /// <summary>
    /// Both horns go behind the head, which hides their blunt lower ends. The right one is 90% of
    /// the given width and length.
    /// </summary>
    private static void Horns(ZibbyRigBuilder b, float width, float length, float curl)
    {
        var s = b.Size;
        var style = b.FineStyle(Colors.Accent2);
        b.AddTopper(ZibbyShapes.Teardrop(width, length, style, bend: curl, sharpness: 1.1f).Turned(20f), -s.HeadWidth * 0.18f, s.HeadHeight * 0.36f, 0f, behindHead: true);
        b.AddTopper(ZibbyShapes.Teardrop(width * 0.9f, length * 0.9f, style, bend: -curl, sharpness: 1.1f).Turned(-22f), s.HeadWidth * 0.24f, s.HeadHeight * 0.36f, 0f, behindHead: true);
    }

    /// <summary>A spade (an upside-down heart) pointing out from the tail's end.</summary>
    private static RigShape Spade(ZibbyRigBuilder b, float size) =>
        ZibbyShapes.Heart(size, b.FineStyle(Colors.Accent)).Turned(180f).Moved(0f, size * 0.4f);

    /// <summary>
    /// Sets the spikes along an arc over the upper left of the body, from near the top down to the
    /// back.
    /// </summary>
    private static void Spikes(ZibbyRigBuilder b, int count, float scale)
    {
        var s = b.Size;
        for (var i = 0; i < count; i++)
        {
            // Runs from 0 for the first spike to 1 for the last. A single spike takes the middle,
            // which also avoids dividing by zero.
            var t = count == 1 ? 0.5f : i / (float)(count - 1);
            // Three spikes give 25, 60 and 95 degrees, counted from straight up towards the left.
            var angle = 25f + 70f * t;
            // Cos and Sin count from the right, not from the top, hence the extra 90. The first
            // spike, at 115 degrees, lands at about -0.20 of the body width and 0.43 of its
            // height.
            var radians = (90f + angle) * MathF.PI / 180f;
            var x = MathF.Cos(radians) * s.BodyWidth * 0.47f;
            var y = MathF.Sin(radians) * s.BodyHeight * 0.47f;
            // Turning by the same angle makes the spike point away from the body. The layer is
            // behind the body, and the 0.47 above keeps the base just inside its edge, so no gap
            // shows.
            b.AddOnBody(ZibbyShapes.Teardrop(0.12f * scale, 0.16f * scale, b.FineStyle(Colors.Accent), sharpness: 1.1f).Turned(angle), x, y, ZibbyLayers.TailBehind + 1);
        }
    }

    private static void BellyStripes(ZibbyRigBuilder b, float scale)
    {
        var s = b.Size;
        var stripe = ZibbyInk.OutlineFor(Colors.Belly).WithAlpha(0.35f);
        // A pet whose head is its body has its belly on the head, so the start point, the side
        // shift and the layer below must switch together.
        var y0 = s.HeadIsBody ? -s.HeadHeight * 0.2f : -s.BodyHeight * 0.02f;
        var x0 = s.HeadIsBody ? s.HeadWidth * 0.1f : s.BodyWidth * 0.12f;
        for (var i = 0; i < 3; i++)
        {
            var y = y0 - i * 0.07f * scale;
            // The stripes get shorter as they go down: at scale 1 the half widths are 0.11, 0.095
            // and 0.08, at steps of 0.07.
            var half = (0.11f - i * 0.015f) * scale;
            // The middle point lies lower than the ends, so the stripe sags like a smile. Only the
            // stripe's width and thickness follow scale, not this sag.
            b.AddOnBody(RigShape.Stroke([new(-half, 0.01f), new(0f, -0.012f), new(half, 0.01f)], 0.022f * scale, stripe), x0, y, s.HeadIsBody ? ZibbyLayers.HeadMarks + 1 : ZibbyLayers.BodyMarks);
        }
    }
}
