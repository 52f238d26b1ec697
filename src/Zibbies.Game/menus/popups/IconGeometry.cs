/*
 * Turns an icon shape into triangles appended to the caller's list. Build picks the parts of the
 * shape; line parts go through Stroke, which scales the unit points and hands them to the
 * Tessellator, while the door and the stars call it directly. The list is not cleared here, so a
 * caller that rebuilds must empty it first.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Menus.Popups;

/// <summary>The triangles of each <see cref="IconShape"/>, laid out in a square of the given size.</summary>
internal static class IconGeometry
{
    /// <summary>
    /// Points are fractions of the icon's side, measured from its centre with y upwards. At size
    /// 100 this tick starts 32 left of the centre and 2 above it.
    /// </summary>
    private static readonly Vector2[] Check = [new(-0.32f, 0.02f), new(-0.1f, -0.22f), new(0.34f, 0.26f)];
    private static readonly Vector2[] CrossA = [new(-0.27f, -0.27f), new(0.27f, 0.27f)];
    private static readonly Vector2[] CrossB = [new(-0.27f, 0.27f), new(0.27f, -0.27f)];
    /// <summary>
    /// The delete key's outline, starting at its pointed left end; Build draws it closed, so the
    /// first point is not repeated.
    /// </summary>
    private static readonly Vector2[] KeyTag = [new(-0.46f, 0f), new(-0.2f, 0.3f), new(0.42f, 0.3f), new(0.42f, -0.3f), new(-0.2f, -0.3f)];
    /// <summary>
    /// The small cross is centred at x 0.12, not 0, because the pointed end shifts the key's body
    /// to the right.
    /// </summary>
    private static readonly Vector2[] KeyCrossA = [new(0.01f, -0.12f), new(0.23f, 0.12f)];
    private static readonly Vector2[] KeyCrossB = [new(0.01f, 0.12f), new(0.23f, -0.12f)];
    private static readonly Vector2[] Roof = [new(-0.42f, 0.02f), new(0f, 0.4f), new(0.42f, 0.02f)];
    private static readonly Vector2[] Walls = [new(-0.27f, -0.02f), new(-0.27f, -0.38f), new(0.27f, -0.38f), new(0.27f, -0.02f)];

    /// <summary>Adds the shape; <paramref name="grow"/> widens it on every side (for an outline drawn behind).</summary>
    public static void Build(List<Vector2> output, IconShape shape, Vector2 centre, float size, float grow)
    {
        switch (shape)
        {
            case IconShape.Check:
                // A stroke grows on both sides, hence twice the grow: at size 100 and grow 6 the
                // width is 17 + 12 = 29.
                Stroke(output, Check, centre, size, 0.17f * size + grow * 2f, false);
                break;
            case IconShape.Cross:
                Stroke(output, CrossA, centre, size, 0.17f * size + grow * 2f, false);
                Stroke(output, CrossB, centre, size, 0.17f * size + grow * 2f, false);
                break;
            case IconShape.Backspace:
                Stroke(output, KeyTag, centre, size, 0.08f * size + grow * 2f, true);
                Stroke(output, KeyCrossA, centre, size, 0.08f * size + grow * 2f, false);
                Stroke(output, KeyCrossB, centre, size, 0.08f * size + grow * 2f, false);
                break;
            case IconShape.Home:
                Stroke(output, Roof, centre, size, 0.12f * size + grow * 2f, false);
                Stroke(output, Walls, centre, size, 0.11f * size + grow * 2f, false);
                // The door stands on the bottom line of the walls, at -0.38. Moving the corner by
                // grow and adding twice grow to both sides of the size keeps it centred.
                Tessellator.RoundedRectangle(output, new RectF(centre.X - 0.08f * size - grow, centre.Y - 0.38f * size - grow, 0.16f * size + grow * 2f, 0.24f * size + grow * 2f), 0.04f * size, 3);
                break;
            case IconShape.Star:
                // The inner radius takes 0.6 of the grow: at size 100 and grow 6 the radii are 56
                // and 26.6.
                Tessellator.Star(output, centre, 0.5f * size + grow, 0.23f * size + grow * 0.6f, 5);
                break;
            case IconShape.Sparkle:
                Tessellator.Star(output, centre, 0.5f * size + grow, 0.12f * size + grow * 0.6f, 4);
                break;
        }
    }

    private static void Stroke(List<Vector2> output, Vector2[] unitPoints, Vector2 centre, float size, float width, bool closed)
    {
        // Taken from the stack, which suits the short point arrays above; the longest has five
        // points.
        Span<Vector2> points = stackalloc Vector2[unitPoints.Length];
        for (var i = 0; i < unitPoints.Length; i++) points[i] = centre + unitPoints[i] * size;
        Tessellator.Polyline(output, points, width, closed, roundCaps: true);
    }
}
