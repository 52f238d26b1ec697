/*
 * Builds a percussion piece out of flat shapes layered by draw order, and reports how large an
 * area should count as struck. Draw picks a builder by the piece's kind, and each builder scales
 * its offsets and sizes by the piece's size s, so a piece grows or shrinks as a whole. Parts that
 * get struck hang under the body transform, while shadows, stands and feet hang under the drum
 * transform and so do not follow the body when it moves. The returned size goes to the collider
 * and has to be kept in step with the drawn shapes by hand.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Playroom;
using static Zibbies.Game.Playroom.PlayroomRoom;

namespace Zibbies.Game.Minigames.Drums;

/// <summary>Drums and cymbals drawn in shapes, big enough to hit and to tell apart from across the room.</summary>
public static class DrumArt
{
    /// <summary>
    /// Base of the draw order: parts sit between 5 below it (shadows) and 4 above it (top details),
    /// so a piece occupies -25 to -16.
    /// </summary>
    public const int Order = -20;

    private static readonly Color Rim = Color.FromHex("#D7DCE2");
    private static readonly Color RimShade = Color.FromHex("#9AA3AE");
    private static readonly Color Head = Color.FromHex("#FFF8EC");
    private static readonly Color HeadShade = Color.FromHex("#EADFCB");
    private static readonly Color Stand = Color.FromHex("#6B7280");

    /// <summary>Draws <paramref name="piece"/> under <paramref name="drum"/> (its centre) and returns the struck part's size for the collider.</summary>
    public static Vector2 Draw(Transform drum, Transform body, DrumPiece piece)
    {
        var s = piece.Size;
        // Kinds without an arm of their own fall through to the short drum instead of throwing, so
        // a new kind shows up as a drum on a stand until it gets an arm.
        return piece.Kind switch
        {
            DrumKind.BassDrum => BassDrum(drum, body, s, piece.Shell),
            DrumKind.Cymbal => Cymbal(drum, body, s, piece.Shell),
            DrumKind.Cowbell => Cowbell(drum, body, s, piece.Shell),
            DrumKind.Tambourine => Tambourine(body, s, piece.Shell),
            DrumKind.TallDrum => TopDrum(drum, body, s, piece.Shell, 1.6f),
            _ => TopDrum(drum, body, s, piece.Shell, 0.7f),
        };
    }

    private static Vector2 BassDrum(Transform drum, Transform body, float s, Color shell)
    {
        Shape(drum, "Shadow", new Vector3(0f, -s * 0.5f, 0.1f), Order - 5, ShapeKind.Ellipse, new Vector2(s * 1.1f, s * 0.2f), new Color(0.3f, 0.15f, 0.1f, 0.3f));
        Shape(body, "Shell", Vector3.Zero, Order, ShapeKind.Ellipse, new Vector2(s, s), shell);
        Shape(body, "Rim", Vector3.Zero, Order + 1, ShapeKind.Ellipse, new Vector2(s * 0.9f, s * 0.9f), Rim);
        Shape(body, "Head", Vector3.Zero, Order + 2, ShapeKind.Ellipse, new Vector2(s * 0.82f, s * 0.82f), Head);
        Shape(body, "Badge", Vector3.Zero, Order + 3, ShapeKind.Ellipse, new Vector2(s * 0.4f, s * 0.4f), shell);
        var star = Shape(body, "Badge Star", Vector3.Zero, Order + 4, ShapeKind.Star, new Vector2(s * 0.3f, s * 0.3f), Head);
        star.StarPoints = 5;
        star.InnerRatio = 0.5f;
        // Eight lugs, 45 degrees apart, at radius 0.46 s. With a radius of 0.03 s each spans 0.43
        // s to 0.49 s, clear of the head's edge at 0.41 s, so sharing the head's order causes no
        // overlap.
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.Tau / 8f;
            Shape(body, "Lug", new Vector3(MathF.Cos(angle) * s * 0.46f, MathF.Sin(angle) * s * 0.46f, 0f), Order + 2, ShapeKind.Ellipse, new Vector2(s * 0.06f, s * 0.06f), RimShade);
        }
        return new Vector2(s, s);
    }

    /// <summary>A drum seen from above at an angle: the shell below, the head on top; <paramref name="height"/> in head widths.</summary>
    private static Vector2 TopDrum(Transform drum, Transform body, float s, Color shell, float height)
    {
        // Half of height times s: the tall drum's 1.6 gives a shell of 0.8 s, the short drum's 0.7
        // gives 0.35 s.
        var shellHeight = s * height * 0.5f;
        // A tall drum rests on the floor and gets a shadow; a shorter one is held up by a stand.
        if (height > 1f)
        {
            Shape(drum, "Shadow", new Vector3(0f, -shellHeight - s * 0.1f, 0.1f), Order - 5, ShapeKind.Ellipse, new Vector2(s * 1.1f, s * 0.25f), new Color(0.3f, 0.15f, 0.1f, 0.3f));
        }
        else
        {
            // Reaches from 0.05 s above the shell's bottom to 0.85 s below it; the lower order
            // hides the overlap behind the shell, so no gap shows.
            Shape(drum, "Stand", new Vector3(0f, -shellHeight - s * 0.4f, 0.1f), Order - 4, ShapeKind.Rectangle, new Vector2(s * 0.08f, s * 0.9f), Stand);
        }
        Shape(body, "Shell Bottom", new Vector3(0f, -shellHeight, 0f), Order, ShapeKind.Ellipse, new Vector2(s, s * 0.4f), Darker(shell));
        Shape(body, "Shell", new Vector3(0f, -shellHeight * 0.5f, 0f), Order, ShapeKind.Rectangle, new Vector2(s, shellHeight), shell);
        Shape(body, "Stripe", new Vector3(0f, -shellHeight * 0.5f, 0f), Order + 1, ShapeKind.Rectangle, new Vector2(s, s * 0.08f), Lighter(shell));
        Shape(body, "Rim", Vector3.Zero, Order + 2, ShapeKind.Ellipse, new Vector2(s * 1.04f, s * 0.44f), Rim);
        Shape(body, "Head", Vector3.Zero, Order + 3, ShapeKind.Ellipse, new Vector2(s * 0.92f, s * 0.36f), Head);
        Shape(body, "Head Shine", new Vector3(-s * 0.15f, s * 0.04f, 0f), Order + 4, ShapeKind.Ellipse, new Vector2(s * 0.35f, s * 0.1f), Color.FromHex("#FFFFFF"));
        // The drawn body runs from the rim's top at 0.22 s to 0.2 s below the shell, which is
        // shellHeight + 0.42 s; the 0.45 s leaves a small margin. For the tall drum that makes
        // 1.25 s.
        return new Vector2(s * 1.05f, shellHeight + s * 0.45f);
    }

    private static Vector2 Cymbal(Transform drum, Transform body, float s, Color metal)
    {
        Shape(drum, "Stand", new Vector3(0f, -s * 0.55f, 0.1f), Order - 4, ShapeKind.Rectangle, new Vector2(s * 0.05f, s * 1.1f), Stand);
        // The points already carry s, so the shape's own size stays at one; scaling both would
        // apply s twice.
        Shape(drum, "Foot", new Vector3(0f, -s * 1.1f, 0.1f), Order - 4, ShapeKind.Polygon, Vector2.One, Stand).Points =
            [new Vector2(-s * 0.3f, -s * 0.05f), new Vector2(s * 0.3f, -s * 0.05f), new Vector2(0f, s * 0.2f)];
        Shape(body, "Cymbal Edge", Vector3.Zero, Order, ShapeKind.Ellipse, new Vector2(s, s * 0.3f), Darker(metal));
        Shape(body, "Cymbal", new Vector3(0f, s * 0.02f, 0f), Order + 1, ShapeKind.Ellipse, new Vector2(s * 0.94f, s * 0.24f), metal);
        Shape(body, "Groove", new Vector3(0f, s * 0.02f, 0f), Order + 2, ShapeKind.Ellipse, new Vector2(s * 0.6f, s * 0.14f), Lighter(metal));
        Shape(body, "Bell", new Vector3(0f, s * 0.05f, 0f), Order + 3, ShapeKind.Ellipse, new Vector2(s * 0.22f, s * 0.12f), Darker(metal));
        // Taller than the drawn edge, which is only 0.3 s high, so the thin disc is easier to hit.
        return new Vector2(s, s * 0.5f);
    }

    private static Vector2 Cowbell(Transform drum, Transform body, float s, Color metal)
    {
        Shape(drum, "Stand", new Vector3(0f, -s * 0.7f, 0.1f), Order - 4, ShapeKind.Rectangle, new Vector2(s * 0.06f, s * 1.2f), Stand);
        Shape(body, "Bell", Vector3.Zero, Order, ShapeKind.Polygon, Vector2.One, metal).Points =
            [new Vector2(-s * 0.28f, s * 0.45f), new Vector2(s * 0.28f, s * 0.45f), new Vector2(s * 0.45f, -s * 0.45f), new Vector2(-s * 0.45f, -s * 0.45f)];
        // Centred on the bell's bottom edge and 0.9 s wide like it, so the ellipse closes the
        // polygon's flat base exactly from corner to corner.
        Shape(body, "Mouth", new Vector3(0f, -s * 0.45f, 0f), Order + 1, ShapeKind.Ellipse, new Vector2(s * 0.9f, s * 0.22f), Darker(metal));
        Shape(body, "Shine", new Vector3(-s * 0.12f, s * 0.05f, 0f), Order + 1, ShapeKind.RoundedRectangle, new Vector2(s * 0.1f, s * 0.6f), Lighter(metal), s * 0.05f);
        return new Vector2(s, s);
    }

    private static Vector2 Tambourine(Transform body, float s, Color wood)
    {
        Shape(body, "Frame", Vector3.Zero, Order, ShapeKind.Ellipse, new Vector2(s, s), wood);
        Shape(body, "Skin", Vector3.Zero, Order + 1, ShapeKind.Ellipse, new Vector2(s * 0.8f, s * 0.8f), Head);
        for (var i = 0; i < 6; i++)
        {
            // Six jingles, 60 degrees apart; the 0.3 radians turn the ring by about 17 degrees so
            // that none sits level with the centre.
            var angle = i * MathF.Tau / 6f + 0.3f;
            var at = new Vector3(MathF.Cos(angle) * s * 0.45f, MathF.Sin(angle) * s * 0.45f, -0.01f);
            Shape(body, "Jingle", at, Order + 2, ShapeKind.Ellipse, new Vector2(s * 0.2f, s * 0.2f), Color.FromHex("#F2C14E"));
            Shape(body, "Jingle Hole", at, Order + 3, ShapeKind.Ellipse, new Vector2(s * 0.06f, s * 0.06f), Darker(wood));
        }
        return new Vector2(s, s);
    }

    /// <summary>
    /// Scales the colour channels and keeps alpha, so a see-through colour stays equally
    /// see-through.
    /// </summary>
    private static Color Darker(Color c) => new(c.R * 0.72f, c.G * 0.72f, c.B * 0.72f, c.A);

    /// <summary>
    /// Moves each channel 40% of the way to 1, so 0.5 becomes 0.7 and channels between 0 and 1
    /// cannot overshoot. Black is lifted too, which plain multiplying would not do.
    /// </summary>
    private static Color Lighter(Color c) => new(c.R + (1f - c.R) * 0.4f, c.G + (1f - c.G) * 0.4f, c.B + (1f - c.B) * 0.4f, c.A);
}
