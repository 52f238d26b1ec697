/*
 * Pins down the percentile arithmetic of SampleSeries: nearest rank whatever order the samples
 * were added in, zero for an empty series, and a correct count and maximum after ten thousand
 * additions.
 */
using Zibbies.Host.Raylib.Diagnostics;

namespace Zibbies.Tests.Host;

public class SampleSeriesTests
{
    /// <summary>
    /// Nearest rank picks an actual sample and never averages: 4 1 3 2 at 50 sorts to 1 2 3 4, rank
    /// 2, hence 2 rather than 2.5.
    /// </summary>
    [Theory]
    [InlineData("", 50, 0)]
    [InlineData("7", 99, 7)]
    [InlineData("5 1 3", 50, 3)]
    [InlineData("4 1 3 2", 50, 2)]
    [InlineData("1 2 3 4 5 6 7 8 9 10", 99, 10)]
    [InlineData("1 2 3 4 5 6 7 8 9 10", 10, 1)]
    public void Percentiles_are_nearest_rank(string samples, double percent, double expected)
    {
        var series = new SampleSeries();
        foreach (var sample in samples.Split(' ', StringSplitOptions.RemoveEmptyEntries)) series.Add(double.Parse(sample, System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(expected, series.Percentile(percent));
    }

    [Fact]
    public void Grows_past_its_first_capacity()
    {
        var series = new SampleSeries();
        for (var i = 0; i < 10_000; i++) series.Add(i);

        Assert.Equal(10_000, series.Count);
        Assert.Equal(9_999, series.Percentile(100));
    }
}
