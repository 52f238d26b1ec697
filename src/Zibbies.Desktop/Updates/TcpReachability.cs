using System.Net.Sockets;
using Zibbies.Game.Parents.Device;

namespace Zibbies.Desktop.Updates;

/// <summary>The internet counts as reachable when a connection to the probe host opens within a short timeout.</summary>
public sealed class TcpReachability(string host, int port, TimeSpan timeout) : INetworkStatus
{
    public async Task<bool> IsInternetReachableAsync(CancellationToken token)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(token);
        limit.CancelAfter(timeout);
        try
        {
            using var client = new TcpClient();
            await client.ConnectAsync(host, port, limit.Token).ConfigureAwait(false);
            return true;
        }
        catch (Exception exception) when (exception is SocketException or OperationCanceledException or IOException)
        {
            return false;
        }
    }
}
