/*
 * Checks how strokes are sampled into points and how the vector helpers behave at their limits.
 * The container test samples once, then moves and squashes the root to see when the points are
 * taken anew and what they become. The helper tests feed in lines without length and vectors with
 * zero components.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Tracing;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Tracing;

public sealed class TraceGeometryTests
{
    /// <summary>
    /// The span scales all four vectors alike, so the curve changes in size and not in shape. 0.5
    /// and 20 meet the limits of 16 and 64 segments, and 2 lands between them.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 16)]
    [InlineData(2f, 28)]
    [InlineData(20f, 64)]
    public void A_curve_is_sampled_with_16_to_64_segments_by_its_size(float span, int segments)
    {
        using var host = new HeadlessHost();
        var curve = new GameObject("curve").AddComponent<Curve>(c =>
        {
            c.Start = new Vector3(-span, 0f, 0f);
            c.End = new Vector3(span, 0f, 0f);
            c.StartTangent = new Vector3(-span, span, 0f);
            c.EndTangent = new Vector3(span, span, 0f);
        });
        Assert.Equal(segments, MathHelper.GetCurveSegmentsCount(curve));
    }

    [Fact]
    public void Sampling_skips_empty_strokes_follows_the_container_and_survives_a_zero_scale()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("figure");
        var first = root.AddComponent<Line>();
        var none = root.AddComponent<Geometry>();
        var second = root.AddComponent<Line>(l => l.Start = new Vector3(1f, 1f, 0f));
        // The null entry and the bare Geometry yield no segment, so two lines of two points each
        // remain.
        var container = root.AddComponent<GeometryContainer>(c => c.Objects.AddRange([first, null, none, second]));
        host.Step(3);

        Assert.Equal(2, container.SegmentsData.Count);
        Assert.All(container.SegmentsData, s => Assert.Equal(2, s.Points.Length));

        root.Transform.Position = new Vector3(5f, 0f, 0f);
        host.Step();
        // Moving the root alone does not sample again: the old point stays until
        // UpdateSegmentsData is set, and then -1 becomes -1 + 5 = 4.
        Assert.Equal(-1f, container.SegmentsData[0].Points[0].X);
        container.UpdateSegmentsData = true;
        host.Step();
        Assert.Equal(4f, container.SegmentsData[0].Points[0].X);

        root.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        container.UpdateSegments();
        // A zero x scale collapses the figure onto the root's x of 5. A division by that scale
        // would show up here as NaN or infinity.
        Assert.All(container.SegmentsData.SelectMany(s => s.Points), p => Assert.True(float.IsFinite(p.X) && MathF.Abs(p.X - 5f) < 1e-4f));
    }

    [Fact]
    public void Degenerate_lines_answer_their_start_and_zero()
    {
        var point = new Vector3(2f, 3f, 0f);
        // With both ends equal, or a direction of zero, there is no length to divide by, so the
        // answers are the start point and 0.
        Assert.Equal(point, MathHelper.NearestPointOnFiniteLine(point, point, new Vector3(9f, 9f, 0f)));
        Assert.Equal(0f, MathHelper.NearestPointOnLine(point, Vector3.Zero, new Vector3(9f, 9f, 0f)));
        // Zero becomes 1e-6, the tiny negative value becomes -1e-6 and so keeps its sign, and 2
        // passes through unchanged.
        Assert.Equal(new Vector3(1e-6f, -1e-6f, 2f), MathHelper.GetNonZeroVector(new Vector3(0f, -0f - 1e-9f, 2f)));
    }
}
