/*
 * Runs a dbus-daemon on a socket in a temporary folder, so that tests can claim well-known names
 * apart from the desktop's own bus. The constructor returns once the daemon has printed its
 * address, and Serve then opens one connection per service. Dispose closes those, ends the daemon
 * and deletes the folder.
 */
using System.Diagnostics;
using Tmds.DBus.Protocol;

namespace Zibbies.Tests.Desktop.Parents;

/// <summary>A D-Bus session bus of the test's own (dbus-daemon in a temporary folder), gone when disposed.</summary>
internal sealed class PrivateSessionBus : IDisposable
{
    private readonly Process daemon;
    private readonly string folder = Directory.CreateTempSubdirectory("zibbies-bus-").FullName;
    /// <summary>
    /// A bus name lasts only as long as the connection that owns it, so these stay open until
    /// Dispose.
    /// </summary>
    private readonly List<DBusConnection> connections = [];

    public PrivateSessionBus()
    {
        // Without forking, the daemon remains the child process that Dispose can kill.
        var info = new ProcessStartInfo("dbus-daemon", ["--session", "--nofork", "--nopidfile", "--print-address=1", "--address=unix:path=" + Path.Combine(folder, "bus")])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        try
        {
            daemon = Process.Start(info)!;
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            throw new InvalidOperationException("These tests need dbus-daemon (Debian package dbus); .ci/run installs it.", exception);
        }
        // Blocks until the address arrives; null means the output closed first, and the error
        // stream then gives the reason.
        Address = daemon.StandardOutput.ReadLine() ?? throw new InvalidOperationException("dbus-daemon printed no address: " + daemon.StandardError.ReadToEnd());
    }

    public string Address { get; }

    /// <summary>Puts a service on the bus under its well-known name.</summary>
    public async Task Serve(string name, IPathMethodHandler handler)
    {
        var connection = new DBusConnection(Address);
        connections.Add(connection);
        await connection.ConnectAsync();
        // The handler goes in before the name is requested, so a caller that finds the name gets
        // an answer.
        connection.AddMethodHandler(handler);
        await connection.RequestNameAsync(name);
    }

    public void Dispose()
    {
        foreach (var connection in connections) connection.Dispose();
        try
        {
            daemon.Kill();
            daemon.WaitForExit();
        }
        catch (InvalidOperationException)
        {
        }
        daemon.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
