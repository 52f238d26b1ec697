namespace Zibbies.Game.Tracing;

/// <summary>A stroke's share of the figure's length: from the summed length of the strokes before it to its own end.</summary>
public readonly record struct GeometryRange(float Start, float End, Geometry Geometry)
{
    /// <summary>One range per sampled stroke, tiling [0, total length] in stroke order.</summary>
    public static GeometryRange[] Build(IReadOnlyList<GeometryData> segments)
    {
        var ranges = new GeometryRange[segments.Count];
        var start = 0f;
        for (var i = 0; i < segments.Count; i++)
        {
            var length = MathHelper.PlanarLength(segments[i].Points, segments[i].Points.Length - 1);
            ranges[i] = new GeometryRange(start, start + length, segments[i].Object);
            start += length;
        }
        return ranges;
    }
}
