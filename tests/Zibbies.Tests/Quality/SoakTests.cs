using Xunit.Abstractions;

namespace Zibbies.Tests.Quality;

public class SoakTests(ITestOutputHelper output)
{
    /// <summary>
    /// About a minute of random play over every scene. Longer runs: ZIBBIES_SOAK_MINUTES=30 dotnet test --filter Soak
    /// (ZIBBIES_SOAK_SEED picks the seed to reproduce a failure).
    /// </summary>
    [Fact]
    public void Random_child_input_over_every_scene_raises_no_exception()
    {
        var minutes = double.TryParse(Environment.GetEnvironmentVariable("ZIBBIES_SOAK_MINUTES"), System.Globalization.CultureInfo.InvariantCulture, out var m) ? m : 1.0;
        var seed = int.TryParse(Environment.GetEnvironmentVariable("ZIBBIES_SOAK_SEED"), out var s) ? s : 20261223;
        var report = new SoakRunner(seed, TimeSpan.FromMinutes(minutes)).Run();
        output.WriteLine(report.ToString());
        foreach (var line in report.ErrorLines.Distinct().Take(20)) output.WriteLine("error line: " + line);
        Assert.True(report.Passed, string.Join("\n", report.Failures.Take(10)));
    }
}
