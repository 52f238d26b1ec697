/*
 * Runs three programs together: a private sound server, a recorder on its output, and the game
 * under a virtual display. They must start in that order, since the recorder and the game connect
 * to the server's socket and the recorder has to listen before the game plays. Afterwards the
 * loudness of the recording is measured. The processes share a temporary folder as their runtime
 * directory, which keeps them apart from the user's own sound server.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Zibbies.Tests.Host;

/// <summary>
/// Plays the sound check in the real window host against a private PulseAudio server with a null sink and
/// records what reached it: a child must actually hear the game.
/// </summary>
public class RecordedSoundTests(ITestOutputHelper output)
{
    [Fact]
    public async Task The_window_host_really_plays_sound_into_the_sound_server()
    {
        var pulse = FindOnPath("pulseaudio");
        var parecord = FindOnPath("parecord");
        var xvfbRun = FindOnPath("xvfb-run");
        // Where a tool is missing the test passes with a note in its output instead of failing.
        if (pulse == null || parecord == null || xvfbRun == null)
        {
            output.WriteLine("Skipped: needs pulseaudio, pulseaudio-utils and xvfb (apt-get install pulseaudio pulseaudio-utils xvfb xauth).");
            return;
        }
        var folder = Directory.CreateTempSubdirectory("zibbies-sound-").FullName;
        var runtimeDir = Path.Combine(folder, "run");
        Directory.CreateDirectory(runtimeDir);
        var socket = Path.Combine(runtimeDir, "pulse", "native");
        // The idle time of -1 keeps the server alive while no client is connected. The null sink
        // plays to no device, so no sound card is needed.
        var server = Start(pulse, runtimeDir, null,
            "-n", "--daemonize=no", "--exit-idle-time=-1", "--disable-shm=yes",
            "-L", "module-null-sink sink_name=capture rate=48000 channels=2",
            "-L", "module-native-protocol-unix auth-anonymous=1");
        Process? recorder = null;
        try
        {
            // Waits up to 100 × 100 ms, ten seconds, for the socket file that shows the server
            // accepts clients.
            for (var i = 0; i < 100 && !File.Exists(socket); i++) await Task.Delay(100);
            Assert.True(File.Exists(socket), "the private sound server did not start");
            var recording = Path.Combine(folder, "heard.wav");
            // The monitor of the null sink delivers whatever is played into that sink.
            recorder = Start(parecord, runtimeDir, socket, "-d", "capture.monitor", "--file-format=wav", recording);
            // Gives the recorder time to connect, so the start of the sound is not lost.
            await Task.Delay(500);

            // The -a switch makes xvfb-run look for a free display number, so parallel runs don't
            // collide.
            using var game = Start(xvfbRun, runtimeDir, socket,
                "-a", "-s", "-screen 0 1280x720x24", DotnetHost(), Path.Combine(AppContext.BaseDirectory, "Zibbies.dll"),
                "--scene", "SoundCheck", "--frames", "300", "--data-dir", Path.Combine(folder, "data"));
            using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2));
            await game.WaitForExitAsync(patience.Token);
            output.WriteLine(await game.StandardError.ReadToEndAsync());
            Assert.Equal(0, game.ExitCode);
            // Lets the last of the sound reach the recorder before it is killed.
            await Task.Delay(500);
            recorder.Kill();
            await recorder.WaitForExitAsync();

            var level = Loudness(File.ReadAllBytes(recording));
            output.WriteLine($"recorded RMS {level:0.0000}");
            // Full scale is 1, so 0.002 equals an RMS of about 66 in 16-bit sample steps.
            Assert.True(level > 0.002, $"the recording is silent (RMS {level})");
        }
        finally
        {
            // This also runs when an assertion fails, so no recorder or server outlives the test.
            if (recorder is { HasExited: false }) recorder.Kill();
            if (!server.HasExited) server.Kill();
            server.Dispose();
        }
    }

    /// <summary>RMS of 16-bit little-endian samples after the WAV header (the header may be incomplete when cut off).</summary>
    private static double Loudness(byte[] wav)
    {
        double sum = 0;
        long count = 0;
        // Skips a 44-byte header and then steps through both channels alike; the i + 1 check
        // ignores an odd byte left by the cut.
        for (var i = 44; i + 1 < wav.Length; i += 2)
        {
            // Scales to the range -1 to 1, so 16384 becomes 0.5. Squaring keeps positive and
            // negative swings from cancelling out.
            var sample = BitConverter.ToInt16(wav, i) / 32768.0;
            sum += sample * sample;
            count++;
        }
        // Without samples the result is 0, which reads as silence, rather than the NaN of 0 / 0.
        return count == 0 ? 0 : Math.Sqrt(sum / count);
    }

    private static Process Start(string program, string runtimeDir, string? socket, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        start.Environment["XDG_RUNTIME_DIR"] = runtimeDir;
        // The server itself is started with a null socket, as this variable tells clients where to
        // connect.
        if (socket != null) start.Environment["PULSE_SERVER"] = "unix:" + socket;
        var process = Process.Start(start)!;
        // Drain the output so a chatty program never blocks on a full pipe.
        _ = process.StandardOutput.ReadToEndAsync();
        return process;
    }

    /// <summary>
    /// Prefers the host named by the environment, then the running process if that is dotnet
    /// itself, and last the bare name, which is looked up on the PATH.
    /// </summary>
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host
        : Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";

    /// <summary>
    /// The first match in PATH order wins; null means the program is in none of the folders.
    /// </summary>
    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, program))
            .FirstOrDefault(File.Exists);
}
