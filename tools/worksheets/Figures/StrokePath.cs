/*
 * Parses a space-separated stroke path into one list of points, replacing arcs by short straight
 * pieces.
 */
using System.Globalization;

namespace Zibbies.WorksheetTool.Figures;

/// <summary>Turns a stroke path ("M x y", "L x y", "A cx cy rx ry from to") into points along the pen's way.</summary>
public static class StrokePath
{
    public const double DegreesPerStep = 6;

    /// <summary>
    /// M and L both just add a point, so a later M does not lift the pen; separate strokes need
    /// separate paths. Numbers use a decimal point whatever the machine's culture.
    /// </summary>
    public static List<(double X, double Y)> Flatten(string path)
    {
        var points = new List<(double X, double Y)>();
        var tokens = path.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var i = 0;
        // Each call consumes a token, so the order of calls is the order of the arguments in the
        // path.
        double Next() => double.Parse(tokens[i++], CultureInfo.InvariantCulture);
        while (i < tokens.Length)
        {
            var command = tokens[i++];
            switch (command)
            {
                case "M":
                case "L":
                    points.Add((Next(), Next()));
                    break;
                case "A":
                    var (cx, cy, rx, ry, from, to) = (Next(), Next(), Next(), Next(), Next(), Next());
                    // An arc from 0 to 90 gives 15 steps and 16 points, both ends included; even a
                    // tiny arc gets two steps. When to is below from, the points run backwards.
                    var steps = Math.Max(2, (int)Math.Ceiling(Math.Abs(to - from) / DegreesPerStep));
                    for (var s = 0; s <= steps; s++)
                    {
                        var angle = (from + (to - from) * s / steps) * Math.PI / 180;
                        points.Add((cx + rx * Math.Cos(angle), cy + ry * Math.Sin(angle)));
                    }
                    break;
                default:
                    throw new FormatException($"Unknown path command '{command}' in '{path}'.");
            }
        }
        return points;
    }
}
