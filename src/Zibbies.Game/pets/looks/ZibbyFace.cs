using System.Numerics;
using Zibbies.Engine.Rigging;

namespace Zibbies.Game.Pets.Looks;

/// <summary>
/// Eyes and mouths. Eyes are big and glossy (a plum base, a coloured glint below and two white
/// highlights), with a closed line for blinks and sleep and a happy arch for joy. Mouths come open,
/// wide open for eating, closed for chewing and tiny for sleeping.
/// </summary>
public static class ZibbyFace
{
    public const string Closed = "closed";
    public const string Happy = "happy";
    public const string Wide = "wide";
    public const string Chew = "chew";
    public const string Sleepy = "sleepy";

    public static RigDrawing OpenEye(float size, ZibbyPalette palette)
    {
        var width = size * 0.78f;
        return new RigDrawing(
            RigShape.Ellipse(width, size, ZibbyInk.Solid(ZibbyInk.Plum)),
            RigShape.Ellipse(width * 0.74f, size * 0.5f, ZibbyInk.Solid(palette.EyeGlint)).Moved(0f, -size * 0.2f),
            RigShape.Ellipse(width * 0.5f, size * 0.3f, ZibbyInk.Solid(ZibbyInk.Plum)).Moved(0f, -size * 0.1f),
            RigShape.Circle(size * 0.4f, ZibbyInk.Solid(ZibbyInk.Highlight)).Moved(width * 0.16f, size * 0.2f),
            RigShape.Circle(size * 0.16f, ZibbyInk.Solid(ZibbyInk.Highlight)).Moved(-width * 0.2f, -size * 0.22f));
    }

    /// <summary>A gentle downward curve, like a sleeping eye.</summary>
    public static RigShape ClosedEye(float size) =>
        RigShape.Stroke([new(-size * 0.38f, size * 0.02f), new(0f, -size * 0.14f), new(size * 0.38f, size * 0.02f)], size * 0.13f, ZibbyInk.Plum);

    /// <summary>An upward arch: eyes squeezed with joy.</summary>
    public static RigShape HappyEye(float size) =>
        RigShape.Stroke([new(-size * 0.36f, -size * 0.12f), new(0f, size * 0.16f), new(size * 0.36f, -size * 0.12f)], size * 0.14f, ZibbyInk.Plum);

    /// <summary>One eye part: open by default, with the closed and happy alternatives.</summary>
    public static RigPart AddEye(RigDefinition rig, string name, string bone, float size, ZibbyPalette palette, float x, float y, int order) =>
        ZibbyExpressionFace.WithFeelingEyes(
            rig.AddPart(name, bone, OpenEye(size, palette), order)
                .At(x, y)
                .InGroup("eyes")
                .WithAlternative(Closed, ClosedEye(size))
                .WithAlternative(Happy, HappyEye(size)),
            size, palette);

    /// <summary>A small open smile: a rounded D with a tongue.</summary>
    public static RigDrawing Smile(float width) => OpenMouth(width, width * 0.62f);

    public static RigDrawing OpenMouth(float width, float depth)
    {
        var points = new List<Vector2>(24);
        for (var i = 0; i <= 20; i++)
        {
            var a = MathF.PI + MathF.PI * i / 20f;
            points.Add(new Vector2(MathF.Cos(a) * width / 2f, MathF.Sin(a) * depth));
        }
        // A slight upward curve on top makes the mouth read as a grin rather than a bowl.
        points.Add(new Vector2(width * 0.25f, depth * 0.08f));
        points.Add(new Vector2(-width * 0.25f, depth * 0.08f));
        var lip = width * 0.09f;
        return new RigDrawing(
            RigShape.Polygon(points, RigStyle.Lined(ZibbyInk.MouthDark, ZibbyInk.Plum, lip)),
            RigShape.Ellipse(width * 0.5f, depth * 0.5f, ZibbyInk.Solid(ZibbyInk.Tongue)).Moved(width * 0.05f, -depth * 0.68f));
    }

    public static RigShape ClosedSmile(float width) =>
        RigShape.Stroke([new(-width * 0.5f, width * 0.12f), new(0f, -width * 0.14f), new(width * 0.5f, width * 0.12f)], width * 0.13f, ZibbyInk.Plum);

    public static RigShape SleepyMouth(float width) =>
        RigShape.Ellipse(width * 0.3f, width * 0.26f, RigStyle.Lined(ZibbyInk.MouthDark, ZibbyInk.Plum, width * 0.07f));

    public static RigPart AddMouth(RigDefinition rig, string bone, float width, int order) =>
        ZibbyExpressionFace.WithFeelingMouths(
            rig.AddPart("mouth", bone, Smile(width), order)
                .WithAlternative(Wide, OpenMouth(width * 1.15f, width * 0.95f))
                .WithAlternative(Chew, ClosedSmile(width))
                .WithAlternative(Sleepy, SleepyMouth(width)),
            width);
}
