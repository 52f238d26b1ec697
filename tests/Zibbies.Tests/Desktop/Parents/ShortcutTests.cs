/*
 * Exercises the route from a desktop launcher action to the running game, with real Unix sockets
 * and entry files in a temporary folder of its own. The socket tests start a ShortcutListener on
 * SocketPath, send ids through ShortcutSender or raw bytes through SendRaw, and collect what was
 * accepted with TakeAll. The others check how the command line is quoted, then add an
 * AppShortcutsManager in a HeadlessHost to see the entry written and a sent action opened. Dispose
 * deletes the folder, so a test's listener has to be gone by then, which its using declaration
 * ensures.
 */
using System.Net.Sockets;
using System.Text;
using Zibbies.Desktop.Shortcuts;
using Zibbies.Engine;
using Zibbies.Game.Parents.Device;
using Zibbies.Game.Parents.Localization;
using Zibbies.Game.Parents.Shortcuts;
using Zibbies.Testing;

namespace Zibbies.Tests.Desktop.Parents;

/// <summary>The launcher entry and the socket that hands its actions to the running game.</summary>
public sealed class ShortcutTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zibbies-shortcuts-").FullName;

    /// <summary>
    /// Nothing here creates the "run" folder, so the tests also rely on TryStart making it.
    /// </summary>
    private string SocketPath => Path.Combine(folder, "run", ShortcutSocket.FileName);

    [Fact]
    public void The_socket_takes_the_two_known_actions_and_ignores_anything_else()
    {
        using var listener = ShortcutListener.TryStart(SocketPath)!;
        Assert.NotNull(listener);
        // Owner read and write alone, so other users of the machine cannot send actions. Unix file
        // modes are not supported on Windows, hence the condition.
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SocketPath));

        Assert.True(ShortcutSender.TrySend(SocketPath, "feedback"));
        Assert.True(ShortcutSender.TrySend(SocketPath, "rate-us"));
        Assert.False(ShortcutSender.TrySend(SocketPath, "format-disk"));
        // Near misses: an unknown id, an id doubled on one line, several lines in one message, an
        // overlong text, wrong case and an empty line. Just the final "rate-us" is accepted, and
        // the three-line message yields nothing although its lines are known ids.
        foreach (var raw in new[] { "format-disk\n", "feedbackfeedback\n", "feedback\nrate-us\nrate-us\n", new string('x', 4000), "Feedback\n", "\n", "rate-us" })
        {
            SendRaw(raw);
        }

        // Only whole messages of one known id count; a last one without its line end still does.
        var taken = TakeAll(listener, expected: 3);
        // The two successful TrySend calls give one "feedback" and one "rate-us"; the unterminated
        // raw message gives the second "rate-us". Sorting keeps the check independent of arrival
        // order.
        Assert.Equal(["feedback", "rate-us", "rate-us"], taken.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_second_game_leaves_the_first_ones_socket_alone_and_a_stale_socket_is_replaced()
    {
        // The block ends the first listener before the same path is bound again, as a bind fails
        // while a file exists there.
        using (var first = ShortcutListener.TryStart(SocketPath))
        {
            Assert.NotNull(first);
            Assert.Null(ShortcutListener.TryStart(SocketPath));
            // A null id is a valid send as well: it succeeds while a game is listening, without
            // naming an action.
            Assert.True(ShortcutSender.TrySend(SocketPath, null));
        }
        // A socket file left behind by a game that crashed.
        using (var stale = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
        {
            stale.Bind(new UnixDomainSocketEndPoint(SocketPath));
        }
        using var again = ShortcutListener.TryStart(SocketPath);
        Assert.NotNull(again);
    }

    /// <summary>
    /// Two layers of escaping meet here. A dollar sign, backtick or quote gets a backslash that is
    /// itself doubled, so $ is written as \\$; a backslash in the path therefore becomes four, and
    /// % becomes %%.
    /// </summary>
    [Theory]
    [InlineData("/opt/Zibbies/Zibbies", "\"/opt/Zibbies/Zibbies\"")]
    [InlineData("/home/ana/My Games/Zibbies", "\"/home/ana/My Games/Zibbies\"")]
    [InlineData("/tmp/$(reboot)/`id`/\"q\"/100%", "\"/tmp/\\\\$(reboot)/\\\\`id\\\\`/\\\\\"q\\\\\"/100%%\"")]
    [InlineData("C:\\Games\\Zibbies", "\"C:\\\\\\\\Games\\\\\\\\Zibbies\"")]
    public void Exec_lines_quote_every_argument(string program, string expected) =>
        Assert.Equal(expected, DesktopEntry.Exec([program]));

    [Fact]
    public void The_entry_names_its_actions_in_both_languages_and_follows_a_language_change()
    {
        using var host = new HeadlessHost();
        var applications = Path.Combine(folder, "applications");
        var shortcuts = new DesktopShortcuts(applications, ["/opt/zibbies/Zibbies"], null);
        // The service and the English locale are set before the manager is added, so the first
        // entry it writes uses both.
        PlatformServices.Current.AppShortcuts = shortcuts;
        var localization = LocalizationSystem.Current;
        localization.SelectedLocale = Locale.English;
        new GameObject("Shortcuts").AddComponent<AppShortcutsManager>();
        host.Step(2);

        var english = File.ReadAllText(shortcuts.EntryPath);
        Assert.Contains("Actions=feedback;rate-us;", english);
        // The plain Name follows the selected locale, while the tagged names carry both languages
        // whichever is selected.
        Assert.Contains("[Desktop Action feedback]\nName=Feedback\nName[en]=Feedback\nName[hr]=Povratne informacije\n", english);
        Assert.Contains("Exec=\"/opt/zibbies/Zibbies\" \"--shortcut\" \"rate-us\"", english);

        localization.SelectedLocale = Locale.Croatian;
        // No frame is stepped after the locale change, so the entry must be rewritten before the
        // assignment returns.
        var croatian = File.ReadAllText(shortcuts.EntryPath);
        Assert.Contains("[Desktop Action rate-us]\nName=Ocijenite nas\n", croatian);
    }

    [Fact]
    public void A_clicked_action_reaches_the_game_on_its_main_loop()
    {
        using var host = new HeadlessHost();
        using var listener = ShortcutListener.TryStart(SocketPath)!;
        PlatformServices.Current.AppShortcuts = new DesktopShortcuts(Path.Combine(folder, "applications"), ["zibbies"], listener);
        var opened = 0;
        // The counter stands in for opening the feedback screen, so the test sees how often the
        // action was carried out.
        new GameObject("Shortcuts").AddComponent<AppShortcutsManager>(m => m.openFeedbackInstant = () => opened++);
        host.Step();

        Assert.True(ShortcutSender.TrySend(SocketPath, "feedback"));
        // Delivery is not tied to the send returning, so frames are stepped until the action has
        // run.
        Assert.True(host.StepUntil(() => opened == 1));
    }

    /// <summary>
    /// Writes the bytes as given, bypassing ShortcutSender, which refuses unknown ids itself, so
    /// the listener's own check is what gets tested. Closing the socket on return ends a message
    /// that has no line end.
    /// </summary>
    private void SendRaw(string text)
    {
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Connect(new UnixDomainSocketEndPoint(SocketPath));
        try
        {
            socket.Send(Encoding.ASCII.GetBytes(text));
        }
        catch (SocketException)
        {
            // The listener may hang up on a long message before it is all sent.
        }
    }

    /// <summary>
    /// Polls every 10 ms until the expected count is reached, for at most ten seconds. On a timeout
    /// it returns what it has, and the caller's comparison fails.
    /// </summary>
    private static List<string> TakeAll(ShortcutListener listener, int expected)
    {
        var taken = new List<string>();
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < deadline)
        {
            while (listener.TryTake(out var id)) taken.Add(id);
            if (taken.Count >= expected) break;
            Thread.Sleep(10);
        }
        // Anything wrongly accepted would arrive within the read limit.
        Thread.Sleep(300);
        while (listener.TryTake(out var late)) taken.Add(late);
        return taken;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
