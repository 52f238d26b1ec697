/*
 * Builds rounded panels and pie or ring fills as flat lists of points, three per triangle, in the
 * rectangle's own coordinates with y up. Both shapes walk an outline by angle and pass each piece
 * to AddTriangle, which only appends, so the caller must empty the list first, as Image.EmitShape
 * does. No state is kept between calls.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.UI;

/// <summary>Triangle lists for plain image shapes, written into reused buffers.</summary>
internal static class ImageGeometry
{
    /// <summary>A rectangle with rounded corners as a fan around its centre.</summary>
    public static void RoundedRectangle(List<Vector2> output, RectF rect, float radius, int cornerSegments)
    {
        // At most half the shorter side, or neighbouring arcs would overlap: a 100 by 40 rectangle
        // caps the radius at 20.
        radius = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2f);
        cornerSegments = Math.Max(1, cornerSegments);
        var centre = rect.Center;
        var first = Vector2.Zero;
        var previous = Vector2.Zero;
        var count = 0;
        for (var corner = 0; corner < 4; corner++)
        {
            var cornerCentre = corner switch
            {
                0 => new Vector2(rect.XMax - radius, rect.Y + radius),
                1 => new Vector2(rect.XMax - radius, rect.YMax - radius),
                2 => new Vector2(rect.X + radius, rect.YMax - radius),
                _ => new Vector2(rect.X + radius, rect.Y + radius),
            };
            // Corners run counter-clockwise from the bottom right, each arc starting at the angle
            // where the last one ended: 270, 360, 450, 540 degrees.
            var startDegrees = 270f + corner * 90f;
            for (var i = 0; i <= cornerSegments; i++)
            {
                var angle = (startDegrees + 90f * i / cornerSegments) * MathUtil.Deg2Rad;
                var point = cornerCentre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
                if (count == 0) first = point;
                else AddTriangle(output, centre, previous, point);
                previous = point;
                count++;
            }
        }
        // Closes the outline: 6 segments per corner give 4 * 7 = 28 points and so 28 triangles.
        AddTriangle(output, centre, previous, first);
    }

    /// <summary>
    /// A pie (or ring, with a hole) inscribed in the rectangle, covering <paramref name="fill"/> of the turn.
    /// The number of segments grows with the fill, so a quarter fill costs a quarter of the triangles.
    /// </summary>
    public static void Radial(List<Vector2> output, RectF rect, float fill, int origin, bool clockwise, int segments, float holeRatio)
    {
        if (fill <= 0f) return;
        // The small subtraction stops rounding error from adding a segment when a product such as
        // 48 * 0.25 lands just above 12.
        var count = Math.Max(1, (int)MathF.Ceiling(Math.Max(4, segments) * fill - 1e-4f));
        var startDegrees = (origin & 3) switch
        {
            0 => 270f,
            1 => 0f,
            2 => 90f,
            _ => 180f,
        };
        // Angles grow counter-clockwise, so a clockwise fill sweeps negative: origin 2 at a fill
        // of 0.25 runs from 90 to 0 degrees.
        var sweep = 360f * fill * (clockwise ? -1f : 1f);
        var centre = rect.Center;
        var radii = rect.Size / 2f;
        var hole = Math.Clamp(holeRatio, 0f, 0.99f);
        for (var i = 0; i < count; i++)
        {
            var a0 = (startDegrees + sweep * i / count) * MathUtil.Deg2Rad;
            var a1 = (startDegrees + sweep * (i + 1) / count) * MathUtil.Deg2Rad;
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * radii;
            var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * radii;
            if (hole <= 0f)
            {
                AddTriangle(output, centre, centre + d0, centre + d1);
            }
            else
            {
                // A ring segment has four corners, so it is split along the diagonal from its
                // inner start to its outer end.
                AddTriangle(output, centre + d0 * hole, centre + d0, centre + d1);
                AddTriangle(output, centre + d0 * hole, centre + d1, centre + d1 * hole);
            }
        }
    }

    private static void AddTriangle(List<Vector2> output, Vector2 a, Vector2 b, Vector2 c)
    {
        output.Add(a);
        output.Add(b);
        output.Add(c);
    }
}
