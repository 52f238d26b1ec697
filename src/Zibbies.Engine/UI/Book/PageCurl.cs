namespace Zibbies.Engine.UI.Book;

/// <summary>
/// The shape of a turning paper, worked out once per frame. The paper is a strip of <see cref="Strips"/> slices
/// bending about the spine: each slice leans at its own angle (0 lying on the right, π lying on the left), the
/// outer edge leading the way it moves, so the paper curls like real paper instead of swinging stiffly. Lengths
/// along the paper are kept, so x and depth are the integrals of the cosine and sine of that angle.
/// </summary>
public sealed class PageCurl
{
    private float[] angles = [];
    private float[] xs = [];
    private float[] depths = [];

    public int Strips { get; private set; }

    /// <summary>How far the outer edge runs ahead of the spine, as a share of the turn (0 turns stiffly).</summary>
    public float Curl { get; private set; }

    /// <summary>0 with the paper lying on the right, 1 lying on the left.</summary>
    public float Progress { get; private set; }

    /// <summary>Whether the paper set out from the right (its outer edge leads leftwards).</summary>
    public bool FromRight { get; private set; }

    /// <summary>Shapes the paper for a moment of its turn. Distances are in paper widths (0 at the spine, 1 at the edge).</summary>
    public void Shape(float progress, bool fromRight, int strips = 32, float curl = 0.55f)
    {
        Progress = Math.Clamp(progress, 0f, 1f);
        FromRight = fromRight;
        Curl = MathF.Max(0f, curl);
        if (Strips != strips || angles.Length != strips + 1)
        {
            Strips = Math.Max(1, strips);
            angles = new float[Strips + 1];
            xs = new float[Strips + 1];
            depths = new float[Strips + 1];
        }
        for (var i = 0; i <= Strips; i++) angles[i] = AngleAt((float)i / Strips);
        xs[0] = 0f;
        depths[0] = 0f;
        var step = 1f / Strips;
        for (var i = 1; i <= Strips; i++)
        {
            xs[i] = xs[i - 1] + step * (MathF.Cos(angles[i - 1]) + MathF.Cos(angles[i])) / 2f;
            depths[i] = depths[i - 1] + step * (MathF.Sin(angles[i - 1]) + MathF.Sin(angles[i])) / 2f;
        }
    }

    /// <summary>The angle of the paper at a distance from the spine.</summary>
    public float AngleAt(float distance)
    {
        var d = Math.Clamp(distance, 0f, 1f);
        if (FromRight) return MathF.PI * Math.Clamp(Progress * (1f + Curl) - Curl * (1f - d), 0f, 1f);
        var back = 1f - Progress;
        return MathF.PI - MathF.PI * Math.Clamp(back * (1f + Curl) - Curl * (1f - d), 0f, 1f);
    }

    /// <summary>Where a point of the paper lands across the book (paper widths right of the spine; negative is left).</summary>
    public float XAt(float distance) => Sample(xs, distance);

    /// <summary>How far a point of the paper stands up out of the book, in paper widths.</summary>
    public float DepthAt(float distance) => Sample(depths, distance);

    /// <summary>Whether the front of the paper (the side that faces up when it lies on the right) faces the reader here.</summary>
    public bool FrontShowsAt(float distance) => MathF.Cos(AngleAt(distance)) >= 0f;

    /// <summary>Brightness of the paper here: full where it lies flat, darker as it turns edge-on near the fold.</summary>
    public float ShadeAt(float distance, float darkness = 0.45f)
    {
        var flat = MathF.Abs(MathF.Cos(AngleAt(distance)));
        return 1f - darkness * MathF.Pow(1f - flat, 1.6f);
    }

    /// <summary>The slice a distance falls in (0 next to the spine).</summary>
    public int StripOf(float distance) => Math.Clamp((int)(Math.Clamp(distance, 0f, 1f) * Strips), 0, Strips - 1);

    /// <summary>Leftmost and rightmost points of the paper across the book, in paper widths.</summary>
    public (float Min, float Max) Extent()
    {
        float min = 0f, max = 0f;
        for (var i = 0; i <= Strips; i++)
        {
            min = MathF.Min(min, xs[i]);
            max = MathF.Max(max, xs[i]);
        }
        return (min, max);
    }

    private float Sample(float[] table, float distance)
    {
        if (table.Length == 0) return 0f;
        var scaled = Math.Clamp(distance, 0f, 1f) * Strips;
        var i = Math.Min((int)scaled, Strips - 1);
        var f = scaled - i;
        return table[i] + (table[i + 1] - table[i]) * f;
    }
}
