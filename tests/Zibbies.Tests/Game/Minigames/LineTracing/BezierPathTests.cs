/*
 * Checks a curve through four waypoints: how fractions map to points, and how a nearby point maps
 * back to its fraction.
 */
using System.Numerics;
using Zibbies.Game.Minigames.LineTracing;

namespace Zibbies.Tests.Game.Minigames.LineTracing;

public sealed class BezierPathTests
{
    private static readonly BezierPath Wave = new([new(-4f, 0f), new(-1f, 2f), new(2f, -2f), new(5f, 1f)]);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(1.25f, 0.25f)]
    [InlineData(2.5f, 0.5f)]
    [InlineData(-0.5f, 0f)]
    public void A_fraction_of_one_is_the_end_and_only_fractions_past_it_wrap(float asked, float meant)
    {
        // The two ends are compared with the waypoints themselves, so they do not rely on PointAt.
        // The rest compare two calls: 1.25 must give the same point as 0.25, while -0.5 is held at
        // the start.
        var expected = meant switch
        {
            0f => new Vector2(-4f, 0f),
            1f => new Vector2(5f, 1f),
            _ => Wave.PointAt(meant),
        };
        var point = Wave.PointAt(asked);
        Assert.Equal(expected.X, point.X, 3);
        Assert.Equal(expected.Y, point.Y, 3);
    }

    [Fact]
    public void The_path_passes_every_waypoint_and_answers_the_nearest_point_and_its_fraction()
    {
        foreach (var waypoint in new Vector2[] { new(-1f, 2f), new(2f, -2f) })
        {
            Assert.True(Wave.Vertices.Any(v => Vector2.Distance(v, waypoint) < 1e-3f), $"the path misses {waypoint}");
        }
        for (var f = 0.05f; f < 1f; f += 0.1f)
        {
            var on = Wave.PointAt(f);
            // The point is shifted by 0.01 off the curve, so Closest has to search and still
            // return nearly the same fraction.
            var (point, fraction) = Wave.Closest(on + new Vector2(0f, 0.01f));
            Assert.True(Vector2.Distance(point, on) < 0.05f);
            Assert.Equal(f, fraction, 2);
        }
        Assert.Equal(Wave.DirectionAt(1f), Wave.DirectionAt(3f));
        Assert.Equal(1f, Wave.DirectionAt(0.4f).Length(), 3);
    }
}
