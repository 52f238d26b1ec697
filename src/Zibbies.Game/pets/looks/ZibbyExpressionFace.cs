using System.Numerics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Rigging;

namespace Zibbies.Game.Pets.Looks;

/// <summary>
/// The face pieces of the feelings, in the pets' own face language: sad, afraid, shocked and loving eyes,
/// a frown, a wobbly mouth and a gasp, brows that tell the feelings apart, a tear, a drop of sweat and a
/// floating heart. The pieces are alternatives of the eyes and the mouth, or parts hidden until a feeling
/// shows them, so a pet's ordinary look does not change.
/// </summary>
public static class ZibbyExpressionFace
{
    public const string Sad = "sad";
    public const string Afraid = "afraid";
    public const string Shocked = "shocked";
    public const string Love = "love";
    public const string Frown = "frown";
    public const string Wobble = "wobble";
    public const string Gasp = "gasp";

    public const string BrowNear = "browNear";
    public const string BrowFar = "browFar";
    public const string Tear = "tear";
    public const string Sweat = "sweat";
    public const string Heart = "heart";

    public static readonly Color TearBlue = Color.FromHex("#7CC8F5");
    public static readonly Color HeartRed = Color.FromHex("#F0476E");

    /// <summary>Eyes looking down under heavy lids.</summary>
    public static RigDrawing SadEye(float size, ZibbyPalette palette)
    {
        var width = size * 0.78f;
        return new RigDrawing(
            RigShape.Ellipse(width, size * 0.8f, ZibbyInk.Solid(ZibbyInk.Plum)).Moved(0f, -size * 0.08f),
            RigShape.Ellipse(width * 0.7f, size * 0.36f, ZibbyInk.Solid(palette.EyeGlint)).Moved(0f, -size * 0.26f),
            RigShape.Circle(size * 0.28f, ZibbyInk.Solid(ZibbyInk.Highlight)).Moved(width * 0.14f, -size * 0.02f));
    }

    /// <summary>Wide white eyes with small pupils.</summary>
    public static RigDrawing AfraidEye(float size) =>
        new(
            RigShape.Ellipse(size * 0.86f, size * 1.04f, RigStyle.Lined(ZibbyInk.Highlight, ZibbyInk.Plum, size * 0.09f)),
            RigShape.Circle(size * 0.3f, ZibbyInk.Solid(ZibbyInk.Plum)).Moved(-size * 0.04f, -size * 0.08f),
            RigShape.Circle(size * 0.1f, ZibbyInk.Solid(ZibbyInk.Highlight)).Moved(0.02f * size, -size * 0.02f));

    /// <summary>Big round eyes with a dot in the middle.</summary>
    public static RigDrawing ShockedEye(float size) =>
        new(
            RigShape.Circle(size * 1.08f, RigStyle.Lined(ZibbyInk.Highlight, ZibbyInk.Plum, size * 0.1f)),
            RigShape.Circle(size * 0.22f, ZibbyInk.Solid(ZibbyInk.Plum)));

    public static RigShape HeartShape(float size, RigStyle style)
    {
        var points = new List<Vector2>(40);
        for (var i = 0; i < 40; i++)
        {
            var t = MathF.Tau * i / 40f;
            var x = 16f * MathF.Pow(MathF.Sin(t), 3f);
            var y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t);
            points.Add(new Vector2(x, y + 2f) * (size / 32f));
        }
        return RigShape.Polygon(points, style);
    }

    /// <summary>Heart eyes with a white glint.</summary>
    public static RigDrawing LoveEye(float size) =>
        new(
            HeartShape(size * 1.15f, RigStyle.Lined(HeartRed, ZibbyInk.MouthDark, size * 0.07f)),
            RigShape.Circle(size * 0.2f, ZibbyInk.Solid(ZibbyInk.Highlight)).Moved(-size * 0.2f, size * 0.16f));

    public static RigShape FrownMouth(float width) =>
        RigShape.Stroke([new(-width * 0.45f, -width * 0.16f), new(0f, width * 0.1f), new(width * 0.45f, -width * 0.16f)], width * 0.13f, ZibbyInk.Plum);

    public static RigShape WobblyMouth(float width) =>
        RigShape.Stroke(
            [new(-width * 0.45f, 0f), new(-width * 0.27f, width * 0.1f), new(-width * 0.09f, -width * 0.06f), new(width * 0.09f, width * 0.1f), new(width * 0.27f, -width * 0.06f), new(width * 0.45f, width * 0.04f)],
            width * 0.11f, ZibbyInk.Plum, smooth: false);

    public static RigShape GaspMouth(float width) =>
        RigShape.Ellipse(width * 0.52f, width * 0.66f, RigStyle.Lined(ZibbyInk.MouthDark, ZibbyInk.Plum, width * 0.08f)).Moved(0f, -width * 0.12f);

    /// <summary>A brow over the near (left) eye; the far one is its mirror image. Its outer end is at -x.</summary>
    private static RigShape Brow(float size, float outer, float inner, float arch) =>
        RigShape.Stroke([new(-size * 0.36f, size * outer), new(0f, size * (Math.Max(outer, inner) + arch)), new(size * 0.36f, size * inner)], size * 0.12f, ZibbyInk.Plum);

    public static RigShape SadBrow(float size) => Brow(size, -0.12f, 0.14f, -0.02f);

    public static RigShape AfraidBrow(float size) => Brow(size, 0.02f, 0.2f, 0.02f);

    public static RigShape ShockedBrow(float size) => Brow(size, 0.12f, 0.12f, 0.12f);

    /// <summary>Adds the feelings' eyes to an eye part.</summary>
    public static RigPart WithFeelingEyes(RigPart eye, float size, ZibbyPalette palette) =>
        eye.WithAlternative(Sad, SadEye(size, palette))
            .WithAlternative(Afraid, AfraidEye(size))
            .WithAlternative(Shocked, ShockedEye(size))
            .WithAlternative(Love, LoveEye(size));

    /// <summary>Adds the feelings' mouths to the mouth part.</summary>
    public static RigPart WithFeelingMouths(RigPart mouth, float width) =>
        mouth.WithAlternative(Frown, FrownMouth(width))
            .WithAlternative(Wobble, WobblyMouth(width))
            .WithAlternative(Gasp, GaspMouth(width));

    /// <summary>Brows, a tear, a drop of sweat and a heart, all hidden until a feeling shows them.</summary>
    public static void AddFeelingMarks(ZibbyRigBuilder builder)
    {
        var rig = builder.Rig;
        var s = builder.Size;
        var eye = s.EyeSize;
        var browY = eye * 0.78f;
        AddBrow(rig, BrowNear, eye, -s.EyeGap / 2f, browY, mirrored: false);
        AddBrow(rig, BrowFar, eye, s.EyeGap / 2f, browY, mirrored: true);

        rig.AddBone(Tear, ZibbyBones.Face, -s.EyeGap / 2f - eye * 0.18f, -eye * 0.5f);
        var drop = Drop(eye * 0.36f, RigStyle.Lined(TearBlue, ZibbyInk.OutlineFor(TearBlue), eye * 0.05f));
        rig.AddPart(Tear, Tear, drop, ZibbyLayers.FaceMarks).Hidden();

        rig.AddBone(Sweat, ZibbyBones.Head, s.HeadWidth * 0.4f, s.HeadHeight * 0.28f);
        rig.AddPart(Sweat, Sweat, Drop(eye * 0.42f, RigStyle.Lined(TearBlue, ZibbyInk.OutlineFor(TearBlue), eye * 0.05f)), ZibbyLayers.Front).Hidden();

        // Beside the head rather than over it, so the heart stays within the pet's own picture.
        rig.AddBone(Heart, ZibbyBones.Root, s.HeadWidth * 0.62f, builder.HeadCentreHeight);
        rig.AddPart(Heart, Heart, HeartShape(eye * 1.3f, RigStyle.Lined(HeartRed, ZibbyInk.MouthDark, eye * 0.07f)), ZibbyLayers.Sleep).Hidden();
    }

    private static void AddBrow(RigDefinition rig, string name, float eye, float x, float y, bool mirrored)
    {
        RigShape Side(RigShape shape) => mirrored ? shape.Mirrored() : shape;
        rig.AddPart(name, ZibbyBones.Face, Side(SadBrow(eye)), ZibbyLayers.FaceMarks)
            .At(x, y)
            .InGroup("brows")
            .WithAlternative(Sad, Side(SadBrow(eye)))
            .WithAlternative(Afraid, Side(AfraidBrow(eye)))
            .WithAlternative(Shocked, Side(ShockedBrow(eye)))
            .Hidden();
    }

    /// <summary>A drop with its point up.</summary>
    private static RigShape Drop(float size, RigStyle style)
    {
        var points = new List<Vector2>(24) { new(0f, size * 0.62f) };
        for (var i = 0; i <= 20; i++)
        {
            var a = MathF.PI * 0.15f - MathF.PI * 1.3f * i / 20f;
            points.Add(new Vector2(MathF.Cos(a) * size * 0.36f, MathF.Sin(a) * size * 0.36f - size * 0.06f));
        }
        return RigShape.Polygon(points, style);
    }
}
