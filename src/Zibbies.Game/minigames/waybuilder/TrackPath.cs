using System.Numerics;

namespace Zibbies.Game.Minigames.WayBuilder;

/// <summary>
/// The line the pet runs along: straight through straight tiles and round a quarter circle through every bend, so
/// it follows the road as drawn. Built once per level; looking a point up allocates nothing.
/// </summary>
public sealed class TrackPath
{
    public const int BendSamples = 8;

    private readonly List<Vector3> points = [];
    private readonly List<float> distances = [];

    public float Length => distances.Count == 0 ? 0f : distances[^1];

    public IReadOnlyList<Vector3> Points => points;

    /// <summary>
    /// Through the centres of <paramref name="tiles"/> in order. A closed track starts and ends where its last tile
    /// meets its first, so the pet starts on the road; an open one runs from the first centre to the last.
    /// </summary>
    public static TrackPath Through(IReadOnlyList<Vector3> tiles, bool closed)
    {
        var path = new TrackPath();
        var n = tiles.Count;
        if (n == 0) return path;
        if (closed && n > 2)
        {
            var seam = (tiles[n - 1] + tiles[0]) / 2f;
            path.Add(seam);
            for (var k = 0; k < n; k++) path.Cross(tiles[(k + n - 1) % n], tiles[k], tiles[(k + 1) % n]);
            path.Add(seam);
            return path;
        }
        path.Add(tiles[0]);
        for (var k = 1; k < n - 1; k++) path.Cross(tiles[k - 1], tiles[k], tiles[k + 1]);
        path.Add(tiles[n - 1]);
        return path;
    }

    /// <summary>Through one tile: over its centre when the road runs straight, round its corner when it bends.</summary>
    private void Cross(Vector3 previous, Vector3 centre, Vector3 next)
    {
        var entry = (previous + centre) / 2f;
        var exit = (centre + next) / 2f;
        var turn = Vector3.Cross(centre - entry, exit - centre).Z;
        if (MathF.Abs(turn) < 1e-4f)
        {
            Add(centre);
            return;
        }
        var corner = entry + exit - centre;
        for (var s = 0; s <= BendSamples; s++)
        {
            var a = s / (float)BendSamples * MathF.PI / 2f;
            Add(corner + (entry - corner) * MathF.Cos(a) + (exit - corner) * MathF.Sin(a));
        }
    }

    private void Add(Vector3 point)
    {
        if (points.Count > 0 && Vector3.Distance(points[^1], point) < 1e-4f) return;
        distances.Add(points.Count == 0 ? 0f : distances[^1] + Vector3.Distance(points[^1], point));
        points.Add(point);
    }

    /// <summary>The point <paramref name="distance"/> along the track, looping past its end.</summary>
    public Vector3 PointAt(float distance)
    {
        if (points.Count == 0) return Vector3.Zero;
        if (points.Count == 1 || Length <= 0f) return points[0];
        var d = distance % Length;
        if (d < 0f) d += Length;
        var i = distances.BinarySearch(d);
        if (i >= 0) return points[i];
        i = ~i;
        var t = (d - distances[i - 1]) / (distances[i] - distances[i - 1]);
        return Vector3.Lerp(points[i - 1], points[i], t);
    }
}
