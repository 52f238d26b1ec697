using System.Globalization;
using System.Numerics;

namespace Zibbies.Game.Tracing;

/// <summary>
/// Reads an authored pen path into pieces of stroke: lines stay lines, an elliptical arc becomes one cubic curve
/// per quarter turn at most (close enough to the ellipse for a finger), and a path that never draws is a dot.
/// Points are in the figure's box (y down); <see cref="ToLocal"/> turns them into a figure centred on its origin.
/// </summary>
public static class TracePath
{
    /// <summary>One piece of a path; <paramref name="Joined"/> when the pen runs on into it from the piece before.</summary>
    public readonly record struct Piece(Geometry.Type Kind, Vector2 Start, Vector2 End, Vector2 StartTangent, Vector2 EndTangent, bool Joined);

    /// <summary>The pieces of one path, in pen order; an unreadable path gives none.</summary>
    public static List<Piece> Parse(string path)
    {
        var pieces = new List<Piece>();
        var tokens = path.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var pen = Vector2.Zero;
        var started = false;
        var lifted = true;
        for (var i = 0; i < tokens.Length;)
        {
            var command = tokens[i++];
            switch (command)
            {
                case "M" when TryRead(tokens, ref i, 2, out var m):
                    pen = new Vector2(m[0], m[1]);
                    started = true;
                    lifted = true;
                    break;
                case "L" when TryRead(tokens, ref i, 2, out var l):
                    var to = new Vector2(l[0], l[1]);
                    pieces.Add(new Piece(Geometry.Type.Line, pen, to, pen, to, !lifted));
                    pen = to;
                    lifted = false;
                    break;
                case "A" when TryRead(tokens, ref i, 6, out var a):
                    pen = AddArc(pieces, new Vector2(a[0], a[1]), new Vector2(a[2], a[3]), a[4], a[5], !lifted ? pen : null);
                    started = true;
                    lifted = false;
                    break;
                default:
                    return [];
            }
        }
        if (pieces.Count == 0 && started) pieces.Add(new Piece(Geometry.Type.Dot, pen, pen, pen, pen, false));
        return pieces;
    }

    /// <summary>A box point (x right, y down from the top of a capital) in a figure centred on its origin, y up.</summary>
    public static Vector2 ToLocal(Vector2 box, float width, float height) => new((box.X - width / 2f) * height, (0.5f - box.Y) * height);

    /// <summary>The same path moved right by <paramref name="dx"/>: the parts of a digraph stand side by side.</summary>
    public static string Shift(string path, float dx)
    {
        var tokens = path.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var shifted = new List<string>(tokens.Length);
        for (var i = 0; i < tokens.Length; i++)
        {
            shifted.Add(tokens[i]);
            // The x of a point, or the centre's x of an arc, follows each command letter.
            if (tokens[i] is "M" or "L" or "A" && i + 1 < tokens.Length && float.TryParse(tokens[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var x))
            {
                shifted.Add((x + dx).ToString(CultureInfo.InvariantCulture));
                i++;
            }
        }
        return string.Join(' ', shifted);
    }

    /// <summary>Adds the arc's curves; it runs on from <paramref name="pen"/> when the arc starts where the pen is.</summary>
    private static Vector2 AddArc(List<Piece> pieces, Vector2 centre, Vector2 radius, float fromDegrees, float toDegrees, Vector2? pen)
    {
        var sweep = toDegrees - fromDegrees;
        var count = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / 90f - 1e-4f));
        var step = sweep / count * MathF.PI / 180f;
        // The control arm of a cubic that follows a circular arc of this angle most closely.
        var arm = 4f / 3f * MathF.Tan(step / 4f);
        var angle = fromDegrees * MathF.PI / 180f;
        Vector2 At(float t) => centre + radius * new Vector2(MathF.Cos(t), MathF.Sin(t));
        Vector2 Slope(float t) => radius * new Vector2(-MathF.Sin(t), MathF.Cos(t));
        for (var k = 0; k < count; k++)
        {
            var start = At(angle);
            var end = At(angle + step);
            var joined = k > 0 || (pen is { } p && Vector2.Distance(p, start) < 1e-3f);
            pieces.Add(new Piece(Geometry.Type.Curve, start, end, start + Slope(angle) * arm, end - Slope(angle + step) * arm, joined));
            angle += step;
        }
        return At(angle);
    }

    private static bool TryRead(string[] tokens, ref int index, int count, out float[] values)
    {
        values = new float[count];
        for (var k = 0; k < count; k++)
        {
            if (index >= tokens.Length || !float.TryParse(tokens[index++], NumberStyles.Float, CultureInfo.InvariantCulture, out values[k])) return false;
        }
        return true;
    }
}
