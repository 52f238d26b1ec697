/*
 * Runs console commands against a fresh profile and checks both their effect and their answer,
 * then types into the overlay as a developer would. The constructor installs the profile, hands
 * the console and the sticker channel to the command helper and steps one frame, so the commands
 * are ready when a test starts. The star count and the gyro sensitivity are static state, which is
 * why tests set them before they compare.
 */
using System.Globalization;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Menus;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Parents.Debug;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Parents;

/// <summary>The developer console's commands and the reading of what is typed, edge cases included.</summary>
public sealed class ConsoleCommandTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly DebugConsole console = new();
    private readonly GameChannels channels = new();

    public ConsoleCommandTests()
    {
        // The stars are read through the static instance, so it must exist before any command
        // runs.
        new PlayerData().SetInstance();
        new GameObject("Commands").AddComponent<ConsoleCommandsHelper>(h =>
        {
            h.console = console;
            h.AddStickersEvent = channels.AddStickersEvent;
        });
        host.Step();
    }

    private static int Stars => PlayerData.Instance!.StarCount;

    /// <summary>
    /// The sign is dropped and the sum stops at int.MaxValue. The size of -2147483648 is
    /// 2147483648, one more than an int can hold, so the count ends at 2147483647. Amounts that do
    /// not parse, are missing or come with extra words leave the count as it was.
    /// </summary>
    [Theory]
    [InlineData(0, "addstars 5", 5, true)]
    [InlineData(0, "addstars -5", 5, true)]
    [InlineData(10, "addstars 0", 10, true)]
    [InlineData(0, "addstars -2147483648", int.MaxValue, true)]
    [InlineData(2_000_000_000, "addstars 2147483647", int.MaxValue, true)]
    [InlineData(7, "ADDSTARS +3", 10, true)]
    [InlineData(7, "addstars 99999999999999", 7, false)]
    [InlineData(7, "addstars 5.5", 7, false)]
    [InlineData(7, "addstars", 7, false)]
    [InlineData(7, "addstars 1 2", 7, false)]
    public void Addstars_adds_the_size_of_the_amount_without_overflowing(int before, string line, int after, bool accepted)
    {
        PlayerData.Instance!.StarCount = before;
        var answer = console.Execute(line);
        Assert.Equal(after, Stars);
        // An accepted line is answered with an echo that begins with "> "; a refused one is not.
        Assert.Equal(accepted, answer.StartsWith("> ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_most_negative_amount_is_logged_as_its_size()
    {
        console.Execute("addstars -2147483648");
        Assert.True(host.HasLog("Added 2147483648 stars."));
    }

    [Theory]
    [InlineData("gyro 0", 0f)]
    [InlineData("gyro 0.25", 0.25f)]
    [InlineData("gyro -1e-1", -0.1f)]
    public void Gyro_sets_the_sensitivity_read_the_same_in_every_culture(string line, float expected)
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // Croatian writes decimals with a comma, so parsing by the current culture would
            // misread 0.25.
            CultureInfo.CurrentCulture = new CultureInfo("hr-HR");
            console.Execute(line);
            Assert.Equal(expected, GyroParallax.GyroSensitivity);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
            // The value is static and would otherwise carry over into other tests.
            GyroParallax.GyroSensitivity = 0.1f;
        }
    }

    /// <summary>
    /// A comma is not taken as a decimal sign, and 1e999 is too large for a float, so it is refused
    /// like a typed Infinity.
    /// </summary>
    [Theory]
    [InlineData("gyro 0,5")]
    [InlineData("gyro NaN")]
    [InlineData("gyro Infinity")]
    [InlineData("gyro 1e999")]
    public void Numbers_that_are_not_plain_invariant_numbers_are_refused(string line)
    {
        GyroParallax.GyroSensitivity = 0.1f;
        var answer = console.Execute(line);
        Assert.Equal(0.1f, GyroParallax.GyroSensitivity);
        Assert.Contains("is not a number", answer);
    }

    [Fact]
    public void Addstickers_raises_the_album_channel_and_help_lists_every_command()
    {
        var raised = 0;
        channels.AddStickersEvent.AddListener(_ => raised++);
        console.Execute("addstickers");
        Assert.Equal(1, raised);
        var help = console.Execute("help");
        foreach (var name in new[] { "addstars", "review", "addstickers", "reset", "gyro" }) Assert.Contains(name, help);
        Assert.Contains("Adds amount of stars.", help);
        Assert.StartsWith("Unknown command", console.Execute("rm -rf /"));
    }

    [Fact]
    public void The_console_opens_with_the_back_quote_key_only_in_debug_mode_and_runs_what_is_typed()
    {
        // This console is never set active, so the key must leave it closed.
        var off = DebugConsoleSetup.Create(null);
        host.Step();
        host.PressKey(Key.Backquote);
        Assert.False(off.GetComponent<DebugConsoleOverlay>()!.IsOpen);

        var root = DebugConsoleSetup.Create(null);
        root.SetActive(true);
        host.Step();
        var overlay = root.GetComponent<DebugConsoleOverlay>()!;
        host.PressKey(Key.Backquote);
        Assert.True(overlay.IsOpen);
        PlayerData.Instance!.StarCount = 1;
        // The text starts with the back quote that a key press may leave in the input. It must be
        // dropped, so that the command runs and 1 star becomes 5.
        host.Type("`addstars 4");
        host.PressKey(Key.Enter);
        Assert.Equal(5, Stars);
        Assert.Contains("> addstars 4", overlay.output!.Text);
        // No key is pressed in between, so the input must be empty and ready again after Enter;
        // leftover text would spoil this command.
        host.Type("addstars 1");
        host.PressKey(Key.Enter);
        Assert.Equal(6, Stars);
        host.PressKey(Key.Backquote);
        Assert.False(overlay.IsOpen);
    }

    public void Dispose() => host.Dispose();
}
