/*
 * Shows a desktop notification by calling the notification service's Notify method over D-Bus.
 * Each call asks for the bus address afresh, opens its own connection, sends one message, reads
 * back the id and closes the connection again. Nothing is shared between calls, and failures reach
 * the caller as exceptions.
 */
using Tmds.DBus.Protocol;
using Zibbies.Desktop.DBus;

namespace Zibbies.Desktop.Notifications;

/// <summary>Shows a notification through the freedesktop notification service on the session bus.</summary>
public sealed class DesktopNotifications(Func<string?> busAddress)
{
    public const string Service = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    public const string ApplicationName = "Zibbies";
    public const string DesktopEntry = "zibbies";

    /// <summary>
    /// Applies to connecting and to the call separately, so showing one notification can take about
    /// ten seconds before it fails.
    /// </summary>
    public static readonly TimeSpan CallLimit = TimeSpan.FromSeconds(5);

    public DesktopNotifications() : this(() => SessionBus.Address)
    {
    }

    public bool HasBus => busAddress() != null;

    /// <summary>Answers the id the notification service gave the notification.</summary>
    public async Task<uint> ShowAsync(string title, string body, CancellationToken token)
    {
        var address = busAddress() ?? throw new InvalidOperationException("This session has no D-Bus session bus for notifications.");
        using var connection = await SessionBus.ConnectAsync(address, CallLimit, token).ConfigureAwait(false);
        var call = connection.CallMethodAsync(NotifyMessage(connection, title, body), static (Message m, object? _) => m.GetBodyReader().ReadUInt32(), null);
        // Cancelling the token ends the delay early, so a cancelled wait also surfaces as the
        // TimeoutException below.
        var finished = await Task.WhenAny(call, Task.Delay(CallLimit, token)).ConfigureAwait(false);
        if (finished != call) throw new TimeoutException("The notification service did not answer in time.");
        return await call.ConfigureAwait(false);
    }

    private static MessageBuffer NotifyMessage(DBusConnection connection, string title, string body)
    {
        using var writer = connection.GetMessageWriter();
        // The writes below must follow this signature in order and type: s name, u replaced id, s
        // icon, s title, s body, as actions, a{sv} hints, i expiry.
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, member: "Notify", signature: "susssasa{sv}i");
        writer.WriteString(ApplicationName);
        // Zero replaces no earlier notification, so each call shows a new one.
        writer.WriteUInt32(0);
        writer.WriteString(DesktopEntry);
        writer.WriteString(title);
        writer.WriteString(body);
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionary(new Dictionary<string, VariantValue> { ["desktop-entry"] = VariantValue.String(DesktopEntry) });
        // Minus one leaves the display time to the notification service.
        writer.WriteInt32(-1);
        return writer.CreateMessage();
    }
}
