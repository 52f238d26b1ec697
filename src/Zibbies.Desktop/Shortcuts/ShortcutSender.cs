using System.Net.Sockets;
using System.Text;

namespace Zibbies.Desktop.Shortcuts;

/// <summary>The launcher's side: hands a clicked action to the game that is already running.</summary>
public static class ShortcutSender
{
    /// <summary>True when a running game took the message; a null id only checks that one listens.</summary>
    public static bool TrySend(string path, string? identifier)
    {
        if (identifier != null && !ShortcutSocket.KnownIds.Contains(identifier)) return false;
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            if (identifier != null) socket.Send(Encoding.ASCII.GetBytes(identifier + "\n"));
            socket.Shutdown(SocketShutdown.Both);
            return true;
        }
        catch (Exception exception) when (exception is SocketException or IOException)
        {
            return false;
        }
    }
}
