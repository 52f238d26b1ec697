/*
 * Draws one small animated face rig per feeling from shapes shared with the pets. Rig is the way
 * in: its first call builds the whole set by passing each entry of ZibbyExpressions.All to Build,
 * and later calls just index the stored array. Build stacks the disc, eyes, brows and mouth on two
 * bones, adds an idle loop and freezes the rig, since every caller gets the same instance.
 */
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Rigging;
using F = Zibbies.Game.Pets.Looks.ZibbyExpressionFace;

namespace Zibbies.Game.Pets.Looks;

/// <summary>
/// Round face badges of the feelings, drawn with the pets' own eyes, brows and mouths so a badge and a pet
/// with the same feeling look alike. Each feeling has its own colour too, but the faces alone tell them
/// apart. One unit across; built once and shared.
/// </summary>
public static class ZibbyExpressionIcons
{
    public const string Idle = ZibbyMotions.Idle;

    /// <summary>
    /// ExecutionAndPublication lets one thread build the array while others wait for it. If Build
    /// throws, Lazy keeps the exception and throws it again on later reads.
    /// </summary>
    private static readonly Lazy<RigDefinition[]> Rigs = new(() => ZibbyExpressions.All.Select(Build).ToArray(), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>
    /// Uses the enum's number as the array index, which works because ZibbyExpressions.All lists
    /// the feelings in the order of their values, 0 to 4. An undefined value throws an
    /// IndexOutOfRangeException.
    /// </summary>
    public static RigDefinition Rig(ZibbyExpression expression) => Rigs.Value[(int)expression];

    public static Color Colour(ZibbyExpression expression) => expression switch
    {
        ZibbyExpression.Happy => Color.FromHex("#FFD23F"),
        ZibbyExpression.Sad => Color.FromHex("#8EC5FF"),
        ZibbyExpression.Afraid => Color.FromHex("#C9B6F2"),
        ZibbyExpression.Shocked => Color.FromHex("#FFB36B"),
        _ => Color.FromHex("#FFA3C4"),
    };

    private static RigDefinition Build(ZibbyExpression expression)
    {
        var rig = new RigDefinition("feeling." + ZibbyExpressions.Id(expression));
        rig.AddBone("root");
        rig.AddBone("face", "root");
        var fill = Colour(expression);
        rig.AddPart("shadow", "root", RigShape.Circle(1.04f, ZibbyInk.Solid(new Color(0.2f, 0.1f, 0.3f, 0.2f))).Moved(0.03f, -0.05f), 0);
        rig.AddPart("disc", "root", RigShape.Circle(1f, ZibbyInk.Lined(fill, 0.05f), 48), 1);
        rig.AddPart("sheen", "root", RigShape.Ellipse(0.36f, 0.16f, ZibbyInk.Solid(Color.White.WithAlpha(0.4f))).Turned(24f).Moved(-0.2f, 0.3f), 2);
        const float eye = 0.26f;
        const float gap = 0.34f;
        // Just the sad eye reads this palette, and from it only EyeGlint.
        var palette = new ZibbyPalette(fill, fill, fill, fill, Color.FromHex("#6B5BD6"));
        foreach (var (name, x) in new[] { ("eyeNear", -gap / 2f), ("eyeFar", gap / 2f) })
        {
            rig.AddPart(name, "face", EyeFor(expression, eye, palette), 4).At(x, 0.08f);
        }
        // Happy and InLove give null, and then no brow parts are added at all.
        var brow = expression switch
        {
            ZibbyExpression.Sad => F.SadBrow(eye),
            ZibbyExpression.Afraid => F.AfraidBrow(eye),
            ZibbyExpression.Shocked => F.ShockedBrow(eye),
            _ => null,
        };
        if (brow != null)
        {
            // The brow centre is at 0.08 + 0.26 * 0.82 = 0.2932, above the eye centre at 0.08. Its
            // far twin is mirrored because the brow shapes are drawn for the near eye.
            rig.AddPart("browNear", "face", brow, 5).At(-gap / 2f, 0.08f + eye * 0.82f);
            rig.AddPart("browFar", "face", brow.Mirrored(), 5).At(gap / 2f, 0.08f + eye * 0.82f);
        }
        rig.AddPart("mouth", "face", MouthFor(expression, 0.26f), 4).At(0.01f, -0.22f);
        // First and last keys are equal on both bones, so the 1.6 loop repeats without a jump.
        var a = rig.AddAnimation(Idle, 1.6f);
        a.Bone("face").Rotate(0f, -4f).Rotate(0.8f, 4f).Rotate(1.6f, -4f);
        a.Bone("root").Scale(0f, 1f, 1f).Scale(0.8f, 1.04f, 0.97f).Scale(1.6f, 1f, 1f);
        return rig.Freeze();
    }

    private static RigVisual EyeFor(ZibbyExpression expression, float size, ZibbyPalette palette) => expression switch
    {
        ZibbyExpression.Happy => ZibbyFace.HappyEye(size),
        ZibbyExpression.Sad => F.SadEye(size, palette),
        ZibbyExpression.Afraid => F.AfraidEye(size),
        ZibbyExpression.Shocked => F.ShockedEye(size),
        _ => F.LoveEye(size),
    };

    private static RigVisual MouthFor(ZibbyExpression expression, float width) => expression switch
    {
        ZibbyExpression.Happy => ZibbyFace.OpenMouth(width * 1.2f, width * 0.9f),
        ZibbyExpression.Sad => F.FrownMouth(width),
        ZibbyExpression.Afraid => F.WobblyMouth(width),
        ZibbyExpression.Shocked => F.GaspMouth(width),
        _ => ZibbyFace.Smile(width),
    };
}
