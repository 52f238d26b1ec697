/*
 * Sends one ShowItems call over a fresh session bus connection and waits a limited time for the
 * reply. Failure is reported by exception, which DesktopDocumentViewer uses to fall back to
 * opening the folder.
 */
using Tmds.DBus.Protocol;
using Zibbies.Desktop.DBus;

namespace Zibbies.Desktop.Worksheets;

/// <summary>Asks the file manager (freedesktop FileManager1 interface) to show a file selected in its folder.</summary>
public sealed class FileManagerShare(Func<string?> busAddress)
{
    public const string Service = "org.freedesktop.FileManager1";
    public const string ObjectPath = "/org/freedesktop/FileManager1";

    /// <summary>
    /// Used for connecting and again for the reply, so it doesn't bound the total.
    /// </summary>
    public static readonly TimeSpan CallLimit = TimeSpan.FromSeconds(5);

    public async Task ShowItemAsync(string path, CancellationToken token)
    {
        var address = busAddress() ?? throw new InvalidOperationException("This session has no D-Bus session bus.");
        using var connection = await SessionBus.ConnectAsync(address, CallLimit, token).ConfigureAwait(false);
        var call = connection.CallMethodAsync(ShowItemsMessage(connection, new Uri(path).AbsoluteUri));
        var finished = await Task.WhenAny(call, Task.Delay(CallLimit, token)).ConfigureAwait(false);
        if (finished != call) throw new TimeoutException("The file manager did not answer in time.");
        // WhenAny doesn't throw when the call failed; this await raises its error.
        await call.ConfigureAwait(false);
    }

    private static MessageBuffer ShowItemsMessage(DBusConnection connection, string fileUri)
    {
        using var writer = connection.GetMessageWriter();
        // The signature means a string array followed by a string, so the two writes below must
        // keep that order.
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, member: "ShowItems", signature: "ass");
        writer.WriteArray(new[] { fileUri });
        writer.WriteString("");
        return writer.CreateMessage();
    }
}
