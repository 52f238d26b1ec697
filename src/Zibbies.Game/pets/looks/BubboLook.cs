/*
 * Builds the three growth stages of a water pet from code-drawn shapes, with no state beyond a
 * read-only palette. Create runs the three stage methods and passes their results, youngest first,
 * to ZibbySpecies.Assemble with two backdrops. A stage method makes its own ZibbyRigBuilder with
 * stage number 0, 1 or 2, hangs parts on it and ends with Finish, so the parts must be added
 * before that call. Places are mostly fractions of the builder's sizes, while part sizes are
 * mostly fixed numbers. Gills and spots come from shared helpers whose scale argument rises from
 * stage to stage.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Rigging;

namespace Zibbies.Game.Pets.Looks;

/// <summary>
/// Bubbo, a water pet: a sky-blue bubble baby with pink gills that grows a fishy tail and, grown, a
/// curling wave crest with foam tips.
/// </summary>
internal static class BubboLook
{
    public const string Id = "bubbo";

    /// <summary>
    /// Drawing code picks colours by role: gills, tail fin, back fin and head fin share Accent2, so
    /// a change there recolours them together. The spots are a lightened Accent.
    /// </summary>
    private static readonly ZibbyPalette Colors = ZibbyPalette.FromHex("#63C7F5", "#D6F5FF", "#3A8BE6", "#FF9CCB", "#4E86E8");

    public static ZibbyLook Create() => ZibbySpecies.Assemble(Id, isStarter: true, Baby(), Junior(), Grown(),
        ZibbyBackdrop.FromHex("#BFEFFF", "#7FD3F7", "#E8FAFFAA"),
        ZibbyBackdrop.FromHex("#DDF6FF", "#9FDDF8", "#FFFFFF88"));

    private static ZibbyStageLook Baby()
    {
        var b = new ZibbyRigBuilder(Id, 0, ZibbyProportions.Baby, Colors);
        var s = b.Size;
        AddGills(b, 0.7f, 2);
        Spots(b, 0.8f);
        // The height is a fraction of the head height, so the bubbles keep their place above the
        // face if the proportions change.
        b.AddTopper(Bubble(0.22f), -0.12f, s.HeadHeight * 0.62f);
        b.AddTopper(Bubble(0.12f), 0.08f, s.HeadHeight * 0.78f);
        return b.Finish();
    }

    private static ZibbyStageLook Junior()
    {
        var b = new ZibbyRigBuilder(Id, 1, ZibbyProportions.Junior, Colors);
        var s = b.Size;
        AddGills(b, 1f, 3);
        Spots(b, 1f);
        // The negative x puts the tail on the left, behind a pet that looks to the right.
        b.AddTail(ZibbyShapes.Teardrop(0.3f, 0.5f, b.Style(Colors.Main), bend: -0.1f), -s.BodyWidth * 0.4f, -s.BodyHeight * 0.12f, 70f);
        // The fork is set 0.4 along a tail 0.5 long, so it overlaps the last 0.1 and leaves no gap
        // at the joint.
        b.AddTailTip(FinFork(0.36f, b), 0.4f);
        b.AddTopper(Bubble(0.16f), 0.02f, s.HeadHeight * 0.58f);
        return b.Finish();
    }

    private static ZibbyStageLook Grown()
    {
        var b = new ZibbyRigBuilder(Id, 2, ZibbyProportions.Grown, Colors);
        var s = b.Size;
        AddGills(b, 1.25f, 3);
        Spots(b, 1.2f);
        b.AddTail(ZibbyShapes.Teardrop(0.4f, 0.64f, b.Style(Colors.Main), bend: -0.16f), -s.BodyWidth * 0.42f, -s.BodyHeight * 0.15f, 66f);
        // As in the junior stage, the tip sits short of the tail's end: 0.52 along a length of
        // 0.64.
        b.AddTailTip(FinFork(0.5f, b), 0.52f);
        b.AddOnBody(Bubble(0.1f), -s.BodyWidth * 0.7f, s.BodyHeight * 0.6f, ZibbyLayers.Front);
        // A back fin along the spine, drawn behind the body so only its scallops show.
        b.AddOnBody(ZibbyShapes.Teardrop(0.34f, 0.52f, b.Style(Colors.Accent2), bend: -0.16f).Turned(38f), -s.BodyWidth * 0.28f, s.BodyHeight * 0.22f, ZibbyLayers.TailBehind + 2);
        // Drawn behind the head, so the head covers the lower edge of the fin and only the ridge
        // shows.
        b.AddTopper(HeadFin(b), -0.05f, s.HeadHeight * 0.36f, 0f, behindHead: true);
        // The pearl on the next line is placed 0.01 further right and 0.03 of the head height
        // further up, so the two must be moved together.
        b.AddTopper(ZibbyOrnaments.Seashell(0.34f, Color.FromHex("#FFB3D6"), b.Line * 0.8f), 0.12f, s.HeadHeight * 0.44f, -14f);
        b.AddTopper(ZibbyOrnaments.Pearl(0.1f, b.Line * 0.5f), 0.13f, s.HeadHeight * 0.47f);
        b.AddTopper(Bubble(0.14f), 0.42f, s.HeadHeight * 0.9f);
        b.AddTopper(Bubble(0.09f), 0.3f, s.HeadHeight * 1.08f);
        return b.Finish();
    }

    /// <summary>Feathery pink gills on both sides of the head, the far ones peeking out behind it.</summary>
    private static void AddGills(ZibbyRigBuilder b, float scale, int fronds)
    {
        var s = b.Size;
        var style = b.FineStyle(Colors.Accent2);
        // Builds one side's fan. The sign mirrors the angles, so both sides share the same shapes:
        // 1 points the fronds left and -1 right.
        RigDrawing Fan(float sign)
        {
            var layers = new List<RigVisual>(fronds);
            for (var i = 0; i < fronds; i++)
            {
                // Spreads the fronds evenly over 70 degrees: two give -35 and 35, three give -35,
                // 0 and 35. A single frond gets 0, because the formula would divide by zero.
                var angle = fronds == 1 ? 0f : -35f + 70f * i / (fronds - 1);
                // The added 90 degrees lays the fan on its side. With three fronds and sign 1 the
                // turns are 55, 90 and 125.
                layers.Add(ZibbyShapes.Teardrop(0.13f * scale, 0.3f * scale, style, bend: 0.02f).Turned(sign * (90f + angle)));
            }
            return new RigDrawing([.. layers]);
        }
        // The sides are deliberately uneven: the right fan sits closer in and a little higher than
        // the left one.
        b.AddEar(true, Fan(1f), -s.HeadWidth * 0.43f, s.HeadHeight * 0.06f, 0f);
        b.AddEar(false, Fan(-1f), s.HeadWidth * 0.4f, s.HeadHeight * 0.1f, 0f);
    }

    /// <summary>
    /// Scale changes the size of the spots but not their places, so a large value makes them grow
    /// into each other.
    /// </summary>
    private static void Spots(ZibbyRigBuilder b, float scale)
    {
        var s = b.Size;
        var spot = ZibbyInk.Solid(ZibbyInk.Lighter(Colors.Accent, 0.25f).WithAlpha(0.75f));
        b.AddOnHead(RigShape.Ellipse(0.13f * scale, 0.1f * scale, spot), -s.HeadWidth * 0.3f, s.HeadHeight * 0.26f);
        b.AddOnHead(RigShape.Ellipse(0.08f * scale, 0.065f * scale, spot), -s.HeadWidth * 0.14f, s.HeadHeight * 0.36f);
        b.AddOnHead(RigShape.Ellipse(0.07f * scale, 0.055f * scale, spot), -s.HeadWidth * 0.38f, s.HeadHeight * 0.08f);
    }

    /// <summary>
    /// The outline, the highlight and its points are multiples of size, so a bubble looks alike at
    /// any size: at 0.22 the line is about 0.02 wide. The pale fill is under half opaque and lets
    /// what lies behind show through.
    /// </summary>
    private static RigDrawing Bubble(float size) => new(
        RigShape.Circle(size, RigStyle.Lined(new Color(0.85f, 0.97f, 1f, 0.45f), new Color(0.4f, 0.7f, 0.95f, 0.9f), size * 0.09f)),
        RigShape.Stroke([new(-size * 0.28f, size * 0.08f), new(-size * 0.18f, size * 0.24f), new(0f, size * 0.3f)], size * 0.09f, Color.White.WithAlpha(0.9f)));

    /// <summary>A forked tail fin opening backwards from the tail's end.</summary>
    private static RigDrawing FinFork(float size, ZibbyRigBuilder b)
    {
        // The two lobes share this style and bend in opposite directions. They are turned 28 and
        // -22 degrees, which opens the fork by 50, and the second is a tenth shorter.
        var style = b.FineStyle(Colors.Accent2);
        return new RigDrawing(
            ZibbyShapes.Teardrop(size * 0.42f, size, style, bend: -size * 0.25f).Turned(28f),
            ZibbyShapes.Teardrop(size * 0.42f, size * 0.9f, style, bend: size * 0.25f).Turned(-22f));
    }

    /// <summary>A soft fin ridge over the top of the head, in the gill colour.</summary>
    private static RigDrawing HeadFin(ZibbyRigBuilder b)
    {
        // The ribs are a faint version of the fin's own outline colour. The fin's points are fixed
        // numbers, so unlike the tail fork it has no size to pass in.
        var rib = ZibbyInk.OutlineFor(Colors.Accent2).WithAlpha(0.45f);
        return new RigDrawing(
            RigShape.Blob([new(-0.42f, -0.05f), new(-0.34f, 0.2f), new(-0.16f, 0.3f), new(0.02f, 0.26f), new(0.14f, 0.08f), new(0f, -0.08f)], b.FineStyle(Colors.Accent2)),
            RigShape.Stroke([new(-0.12f, 0f), new(-0.3f, 0.18f)], b.Line * 0.6f, rib, smooth: false),
            RigShape.Stroke([new(-0.06f, 0.02f), new(-0.14f, 0.24f)], b.Line * 0.6f, rib, smooth: false),
            RigShape.Stroke([new(0f, 0.02f), new(0.02f, 0.2f)], b.Line * 0.6f, rib, smooth: false));
    }
}
