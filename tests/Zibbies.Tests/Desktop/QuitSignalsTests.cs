/*
 * Runs the game's quit path in a separate probe process, sends that process a real signal and
 * compares the saved profile before and after. The probe's output is the handshake: "ready" means
 * it can be signalled, "quit" that it left in an orderly way. Both processes work on the same
 * temporary folder.
 */
using System.Diagnostics;
using Zibbies.Desktop.Storage;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Profile;

namespace Zibbies.Tests.Desktop;

public sealed class QuitSignalsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zibbies-signal-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public void A_signal_right_after_a_finished_game_saves_the_pets_reward_before_the_game_exits(string signal)
    {
        if (OperatingSystem.IsWindows()) return;
        var probe = Path.Combine(AppContext.BaseDirectory, "Zibbies.QuitProbe.dll");
        using var game = Process.Start(new ProcessStartInfo("dotnet", [probe, folder])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        try
        {
            // Blocks until the probe has printed its line; a signal sent earlier could arrive
            // before the state under test exists.
            Assert.Equal("ready", game.StandardOutput.ReadLine());
            var before = new FileKeyValueStore(Path.Combine(folder, "profile.json")).GetString(SaveKeys.ZibbyData);
            // The reward must not be on disk yet, or finding it later would prove nothing about
            // the signal.
            Assert.DoesNotContain("{\"BadgeType\":7,\"Progress\":0.3", before);

            using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!) kill.WaitForExit();
            Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)), "the game did not quit");
        }
        finally
        {
            // A failed assertion would otherwise leave the child running in a folder that Dispose
            // is about to delete.
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }

        Assert.Equal(0, game.ExitCode);
        Assert.Equal("quit", game.StandardOutput.ReadLine());
        var saved = new FileKeyValueStore(Path.Combine(folder, "profile.json")).GetString(SaveKeys.ZibbyData);
        Assert.Contains("{\"BadgeType\":7,\"Progress\":0.3", saved);
    }
}
