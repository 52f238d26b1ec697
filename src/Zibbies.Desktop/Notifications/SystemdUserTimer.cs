/*
 * Keeps at most one pending reminder in the user's systemd by driving systemctl and systemd-run as
 * child processes. Scheduling first stops the timer of the same fixed unit name and then starts a
 * new one, while cancelling only stops it. Both go through one helper, whose mayFail flag decides
 * whether a failure is swallowed or thrown.
 */
using System.Diagnostics;
using System.Globalization;

namespace Zibbies.Desktop.Notifications;

/// <summary>
/// A transient timer of the user's systemd that runs the game once with --remind, so the reminder comes also
/// when the game has been closed. Used only where a per-user systemd is running.
/// </summary>
public sealed class SystemdUserTimer(IReadOnlyList<string> remindCommand)
{
    public const string UnitName = "zibbies-nudge";

    public static bool IsAvailable
    {
        get
        {
            if (!OperatingSystem.IsLinux()) return false;
            var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
            return !string.IsNullOrEmpty(runtime) && Directory.Exists(Path.Combine(runtime, "systemd")) && File.Exists("/usr/bin/systemd-run");
        }
    }

    public async Task ScheduleAsync(TimeSpan delay, CancellationToken token)
    {
        // The unit name is fixed, so a timer still pending would make systemd-run refuse the new
        // one. Stopping fails when no timer exists, which is normal here.
        await RunAsync("systemctl", ["--user", "stop", UnitName + ".timer"], mayFail: true, token).ConfigureAwait(false);
        // Rounds up to whole seconds and never below one: 90.2 s gives "91", and a zero or
        // negative delay gives "1".
        var seconds = Math.Max(1, (long)Math.Ceiling(delay.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
        // "--collect" unloads the unit even after a failed run, which frees its name. "--" ends
        // systemd-run's own options, so switches in the remind command reach the game.
        await RunAsync("systemd-run", ["--user", "--unit=" + UnitName, "--on-active=" + seconds + "s", "--timer-property=AccuracySec=30s", "--collect", "--", .. remindCommand], mayFail: false, token).ConfigureAwait(false);
    }

    /// <summary>
    /// Returns without waiting for systemctl to finish.
    /// </summary>
    public void Cancel() => _ = RunAsync("systemctl", ["--user", "stop", UnitName + ".timer"], mayFail: true, CancellationToken.None);

    private static async Task RunAsync(string program, IReadOnlyList<string> arguments, bool mayFail, CancellationToken token)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(info) ?? throw new IOException(program + " did not start.");
            using var limit = CancellationTokenSource.CreateLinkedTokenSource(token);
            // After ten seconds the wait is given up; with mayFail false the caller then gets an
            // OperationCanceledException.
            limit.CancelAfter(TimeSpan.FromSeconds(10));
            var error = process.StandardError.ReadToEndAsync(limit.Token);
            await process.WaitForExitAsync(limit.Token).ConfigureAwait(false);
            if (process.ExitCode != 0 && !mayFail) throw new IOException($"{program} failed: {(await error.ConfigureAwait(false)).Trim()}");
        }
        catch (Exception exception) when (mayFail && exception is IOException or OperationCanceledException or System.ComponentModel.Win32Exception)
        {
        }
    }
}
