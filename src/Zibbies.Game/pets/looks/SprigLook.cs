/*
 * Assembles a leafy pet species in three growth stages. Create calls Baby, Junior and Grown, each
 * of which fills a fresh ZibbyRigBuilder and ends with Finish. Sprout draws the head sprout for
 * the first two stages, while Grown puts flowers and loose leaves there instead. Freckles runs in
 * all three and adds its parts straight to the builder's rig, so it has to come before Finish.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Rigging;

namespace Zibbies.Game.Pets.Looks;

/// <summary>
/// Sprig, a plant pet: a green bean baby with a two-leaf sprout that grows leafy ears and, grown, a
/// flower crown and a blossom at the end of its leafy tail.
/// </summary>
internal static class SprigLook
{
    public const string Id = "sprig";

    private static readonly ZibbyPalette Colors = ZibbyPalette.FromHex("#8EDB63", "#EAF9CF", "#3FA45A", "#FF8DC7", "#3E9E62");

    /// <summary>
    /// Kept outside the palette, so recolouring Colors leaves the leaves as they are, while the
    /// stem, the tail stalk and the freckles follow Colors.Accent.
    /// </summary>
    private static readonly Color Leaf = Color.FromHex("#5CC46A");

    public static ZibbyLook Create() => ZibbySpecies.Assemble(Id, isStarter: true, Baby(), Junior(), Grown(),
        ZibbyBackdrop.FromHex("#DDF7C8", "#A6E28A", "#F4FFE8AA"),
        ZibbyBackdrop.FromHex("#EEFBE0", "#BDE9A4", "#FFFFFF88"));

    private static ZibbyStageLook Baby()
    {
        // The with expression copies the shared baby proportions and changes the head's width and
        // height in the copy alone, so other species that start from the same preset are
        // unaffected.
        var b = new ZibbyRigBuilder(Id, 0, ZibbyProportions.Baby with { HeadWidth = 0.96f, HeadHeight = 0.96f }, Colors);
        var s = b.Size;
        b.AddTopper(Sprout(b, 0.3f, bud: false), 0.02f, s.HeadHeight * 0.44f);
        Freckles(b);
        return b.Finish();
    }

    private static ZibbyStageLook Junior()
    {
        var b = new ZibbyRigBuilder(Id, 1, ZibbyProportions.Junior, Colors);
        var s = b.Size;
        b.AddTopper(Sprout(b, 0.34f, bud: true), 0.02f, s.HeadHeight * 0.42f);
        b.AddEar(true, ZibbyShapes.VeinedLeaf(0.26f, 0.46f, Leaf, b.Line * 0.8f, bend: 0.04f), -s.HeadWidth * 0.36f, s.HeadHeight * 0.2f, 62f);
        // Both the bend and the angle change sign with the side, so the two leaves curve away from
        // each other. The sizes differ a little too, so the ears are not exact mirror images.
        b.AddEar(false, ZibbyShapes.VeinedLeaf(0.24f, 0.42f, Leaf, b.Line * 0.8f, bend: -0.04f), s.HeadWidth * 0.4f, s.HeadHeight * 0.22f, -62f);
        b.AddTail(ZibbyShapes.VeinedLeaf(0.26f, 0.5f, Leaf, b.Line * 0.8f, bend: -0.06f), -s.BodyWidth * 0.38f, -s.BodyHeight * 0.1f, 62f);
        Freckles(b);
        return b.Finish();
    }

    private static ZibbyStageLook Grown()
    {
        var b = new ZibbyRigBuilder(Id, 2, ZibbyProportions.Grown, Colors);
        var s = b.Size;
        // The leaf is turned as a shape, about its own root, and then placed with a topper angle
        // of 0. Putting it behind the head hides that root, so the leaf seems to grow out from
        // under the flowers.
        b.AddTopper(ZibbyShapes.Leaf(0.22f, 0.4f, b.FineStyle(Leaf)).Turned(50f), -0.18f, s.HeadHeight * 0.36f, 0f, behindHead: true);
        b.AddTopper(ZibbyShapes.Leaf(0.22f, 0.4f, b.FineStyle(Leaf)).Turned(-48f), 0.22f, s.HeadHeight * 0.36f, 0f, behindHead: true);
        b.AddTopper(ZibbyOrnaments.Flower(0.42f, 5, Colors.Accent2, Color.FromHex("#FFE066"), b.Line * 0.75f), 0.0f, s.HeadHeight * 0.5f, -10f);
        b.AddTopper(ZibbyOrnaments.Flower(0.22f, 5, Color.FromHex("#FFB3DD"), Color.FromHex("#FFE066"), b.Line * 0.6f), 0.28f, s.HeadHeight * 0.36f, 15f);
        b.AddEar(true, ZibbyShapes.VeinedLeaf(0.32f, 0.6f, Leaf, b.Line * 0.8f, bend: 0.05f), -s.HeadWidth * 0.38f, s.HeadHeight * 0.18f, 66f);
        b.AddEar(false, ZibbyShapes.VeinedLeaf(0.3f, 0.54f, Leaf, b.Line * 0.8f, bend: -0.05f), s.HeadWidth * 0.42f, s.HeadHeight * 0.2f, -64f);
        b.AddTail(RigShape.Stroke([new(0f, 0f), new(-0.05f, 0.3f), new(0.04f, 0.55f)], 0.09f, Colors.Accent), -s.BodyWidth * 0.4f, -s.BodyHeight * 0.12f, 58f);
        // Offset and angle are zero here, so Moved alone places the leaf. Its root lands at
        // (-0.04, 0.26), close to the stalk's middle point at (-0.05, 0.3); move it along if the
        // stalk is reshaped.
        b.AddTail(ZibbyShapes.Leaf(0.2f, 0.34f, b.FineStyle(Leaf)).Turned(60f).Moved(-0.04f, 0.26f), 0f, 0f, 0f);
        // The stalk ends at y = 0.55, and 0.56 sets the blossom just past that point. A longer or
        // shorter stalk needs this number changed with it, or the flower floats off the end.
        b.AddTailTip(ZibbyOrnaments.Flower(0.3f, 5, Colors.Accent2, Color.FromHex("#FFE066"), b.Line * 0.65f), 0.56f);
        // A few leaves down the back, like a mane.
        b.AddOnBody(ZibbyShapes.Leaf(0.18f, 0.32f, b.FineStyle(Leaf)).Turned(70f), -s.BodyWidth * 0.36f, s.BodyHeight * 0.2f, ZibbyLayers.TailBehind + 1);
        // At 95 degrees the leaf points slightly below the horizontal, so it droops a little more
        // than the one above it.
        b.AddOnBody(ZibbyShapes.Leaf(0.16f, 0.28f, b.FineStyle(Leaf)).Turned(95f), -s.BodyWidth * 0.4f, -s.BodyHeight * 0.05f, ZibbyLayers.TailBehind + 1);
        Freckles(b);
        return b.Finish();
    }

    /// <summary>A stem with two leaves, and a pink bud once the pet is older.</summary>
    private static RigDrawing Sprout(ZibbyRigBuilder b, float height, bool bud)
    {
        var leaf = b.FineStyle(Leaf);
        // Sizes and heights follow the height argument: at 0.34 each leaf is 0.187 by 0.306 and is
        // rooted at y = 0.306. The leaves are turned before they are moved, so they pivot on their
        // roots and both stay attached near the top of the stem. The stem starts at -0.04, below
        // the attachment point, so no gap shows at the head.
        var layers = new List<RigVisual>
        {
            RigShape.Stroke([new(0f, -0.04f), new(0.02f, height * 0.5f), new(-0.01f, height)], 0.05f, Colors.Accent),
            ZibbyShapes.Leaf(height * 0.55f, height * 0.9f, leaf, bend: 0.03f).Turned(58f).Moved(0f, height * 0.9f),
            ZibbyShapes.Leaf(height * 0.55f, height * 0.9f, leaf, bend: -0.03f).Turned(-58f).Moved(0f, height * 0.9f),
        };
        // Added last so that it covers the place where the two leaves meet. With height 0.34 it
        // sits at y = 0.3128, just above the leaf roots.
        if (bud) layers.Add(ZibbyShapes.Teardrop(height * 0.4f, height * 0.55f, b.FineStyle(Colors.Accent2)).Moved(-0.01f, height * 0.92f));
        return new RigDrawing([.. layers]);
    }

    /// <summary>
    /// Parts go on the face bone, so the marks move with the eyes and mouth when the face does.
    /// </summary>
    private static void Freckles(ZibbyRigBuilder b)
    {
        var s = b.Size;
        var dot = RigShape.Circle(s.EyeSize * 0.1f, ZibbyInk.Solid(Colors.Accent.WithAlpha(0.55f)));
        // Each freckle is measured from an eye centre at plus or minus half of EyeGap, then
        // shifted outwards and down by fractions of EyeSize. With a gap of 0.4 and an eye of 0.2,
        // this one lands at (-0.284, -0.1). Two go on the near cheek and one on the far cheek.
        b.Rig.AddPart("freckle1", ZibbyBones.Face, dot, ZibbyLayers.FaceMarks).At(-s.EyeGap / 2f - s.EyeSize * 0.42f, -s.EyeSize * 0.5f);
        b.Rig.AddPart("freckle2", ZibbyBones.Face, dot, ZibbyLayers.FaceMarks).At(-s.EyeGap / 2f - s.EyeSize * 0.25f, -s.EyeSize * 0.66f);
        b.Rig.AddPart("freckle3", ZibbyBones.Face, dot, ZibbyLayers.FaceMarks).At(s.EyeGap / 2f + s.EyeSize * 0.34f, -s.EyeSize * 0.52f);
    }
}
