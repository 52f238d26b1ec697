/*
 * Starts Zibbies.dll as a child process with its display variables removed or pointed at ":97",
 * then checks the exit code, the error output and the data folder. On systems other than Linux the
 * test returns at once and passes.
 */
using System.Diagnostics;

namespace Zibbies.Tests.Host;

/// <summary>The real program without a usable display: one line on standard error and exit code 1, not a crash.</summary>
public sealed class NoDisplayTests : IDisposable
{
    /// <summary>
    /// Each row runs on a new instance of the class, so it gets an empty folder of its own.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("zibbies-nodisplay-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":97", "the display ':97' could not be opened")]
    public async Task Without_a_display_the_game_says_so_in_one_line(string? display, string reason)
    {
        if (!OperatingSystem.IsLinux()) return;
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Zibbies.dll"), "--data-dir", folder, "--frames", "1"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // With this variable left in place, a Wayland desktop on the developer's machine could
        // still offer a display.
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display == null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;

        using var game = Process.Start(start)!;
        // Both pipes are read while the child runs; if one filled up, the child would block and
        // never exit.
        var errors = game.StandardError.ReadToEndAsync();
        var output = game.StandardOutput.ReadToEndAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        // After a minute the token cancels the wait, so a hanging child fails the test by
        // exception.
        await game.WaitForExitAsync(patience.Token);
        await output;

        Assert.Equal(1, game.ExitCode);
        var lines = (await errors).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains(reason, Assert.Single(lines));
        // A start that fails for want of a display must not leave settings or saves behind.
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }
}
