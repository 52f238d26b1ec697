/*
 * Starts the built program as a separate process under xvfb-run, lets it draw 30 frames of the
 * demo, then judges it by its exit code and the screenshot it leaves. The picture is checked
 * loosely, by size, number of colours and most common colour, so small rendering differences do
 * not fail it.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Zibbies.Tests.Host;

/// <summary>Runs the real program in a virtual X display: it must open its window, draw the demo and save it.</summary>
public class WindowSmokeTests(ITestOutputHelper output)
{
    // The demo's sky colour (0.55, 0.78, 0.93) as bytes.
    private const uint DemoBackground = 0x8CC7ED;

    [Fact]
    public async Task The_demo_runs_in_a_window_and_saves_a_screenshot()
    {
        var xvfbRun = FindOnPath("xvfb-run");
        // Without xvfb-run the test returns early and is counted as passed; only the output line
        // tells that nothing ran.
        if (xvfbRun == null)
        {
            output.WriteLine("Skipped: xvfb-run is not installed, so no window can be opened here (apt-get install xvfb xauth).");
            return;
        }
        var folder = Directory.CreateTempSubdirectory("zibbies-smoke-").FullName;
        // Nothing here creates the shots folder, so the program has to do so for the file to
        // appear.
        var screenshot = Path.Combine(folder, "shots", "demo.png");
        var start = new ProcessStartInfo(xvfbRun)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            ArgumentList =
            {
                "-a", "-s", "-screen 0 1280x720x24",
                DotnetHost(), Path.Combine(AppContext.BaseDirectory, "Zibbies.dll"),
                "--scene", "Demo", "--frames", "30", "--screenshot", screenshot, "--data-dir", folder,
            },
        };

        using var process = Process.Start(start)!;
        // Both pipes are drained while the process runs. Waiting for the exit first could hang, as
        // a child blocks once a pipe nobody reads is full.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        try
        {
            await process.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            // The process started is the xvfb-run wrapper, so the whole tree must go or the game
            // and the display would live on.
            process.Kill(entireProcessTree: true);
            Assert.Fail("The game did not exit after its 30 frames.");
        }
        // Printed before the assertions so that a failing run still shows what the program said.
        output.WriteLine(await stdout + await stderr);

        Assert.Equal(0, process.ExitCode);
        Assert.True(File.Exists(screenshot), "no screenshot was written");
        var png = PngPixels.Read(screenshot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.True(png.Pixels.Distinct().Count() > 200, "the screenshot has too few colours to be the drawn demo");
        Assert.Equal(DemoBackground, MostCommon(png.Pixels), ColourTolerance.Instance);
    }

    private static uint MostCommon(uint[] pixels) => pixels.GroupBy(p => p).MaxBy(g => g.Count())!.Key;

    /// <summary>
    /// Prefers the host named by the environment, then the running process if that is dotnet
    /// itself, and otherwise leaves the bare name to be looked up on the path.
    /// </summary>
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host
        : Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, program))
            .FirstOrDefault(File.Exists);

    /// <summary>Colours within 2 steps per channel count as equal (rounding differs between drivers).</summary>
    private sealed class ColourTolerance : IEqualityComparer<uint>
    {
        public static readonly ColourTolerance Instance = new();

        /// <summary>
        /// The casts to int matter: subtracting unsigned channels would wrap round to a huge number
        /// whenever b is the larger.
        /// </summary>
        public bool Equals(uint a, uint b) =>
            Math.Abs((int)(a >> 16 & 255) - (int)(b >> 16 & 255)) <= 2
            && Math.Abs((int)(a >> 8 & 255) - (int)(b >> 8 & 255)) <= 2
            && Math.Abs((int)(a & 255) - (int)(b & 255)) <= 2;

        /// <summary>
        /// Colours that count as equal must share a hash, and near values such as 100 and 102 would
        /// not if hashed by value, so all get the same one.
        /// </summary>
        public int GetHashCode(uint value) => 0;
    }
}
