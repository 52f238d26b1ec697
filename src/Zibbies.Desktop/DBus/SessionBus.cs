using Tmds.DBus.Protocol;

namespace Zibbies.Desktop.DBus;

/// <summary>The user's D-Bus session bus (or the one a test starts), for the few desktop calls the game makes.</summary>
public static class SessionBus
{
    /// <summary>The address in DBUS_SESSION_BUS_ADDRESS; null when the session has no bus.</summary>
    public static string? Address
    {
        get
        {
            var address = Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS");
            return string.IsNullOrWhiteSpace(address) ? null : address;
        }
    }

    /// <summary>Connects, or fails within the time limit.</summary>
    public static async Task<DBusConnection> ConnectAsync(string address, TimeSpan limit, CancellationToken token)
    {
        var connection = new DBusConnection(address);
        try
        {
            var connecting = connection.ConnectAsync().AsTask();
            var finished = await Task.WhenAny(connecting, Task.Delay(limit, token)).ConfigureAwait(false);
            if (finished != connecting) throw new TimeoutException("The session bus did not answer in time.");
            await connecting.ConfigureAwait(false);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }
}
