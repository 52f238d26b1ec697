using System.Net;
using System.Net.Sockets;
using System.Text;
using Zibbies.Desktop.Updates;

namespace Zibbies.Tests.Desktop;

public class ManifestAppUpdaterTests
{
    // Serves every connection until the test is done; a client that closes before the answer is written
    // (a pooled connection dropped, a retry) must not fail the test.
    private static async Task<T> WithManifest<T>(string json, Func<Uri, Task<T>> body)
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        using var stop = new CancellationTokenSource();
        var serve = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                TcpClient client;
                try
                {
                    client = await listener.AcceptTcpClientAsync(stop.Token);
                }
                catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
                {
                    return;
                }
                _ = AnswerAsync(client, json);
            }
        });
        try
        {
            return await body(new Uri($"http://127.0.0.1:{port}/manifest.json"));
        }
        finally
        {
            await stop.CancelAsync();
            listener.Stop();
            await serve;
        }
    }

    private static async Task AnswerAsync(TcpClient client, string json)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var buffer = new byte[4096];
                if (await stream.ReadAsync(buffer) == 0) return;
                var payload = Encoding.UTF8.GetBytes(json);
                var head = Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: {payload.Length}\r\nConnection: close\r\n\r\n");
                await stream.WriteAsync(head);
                await stream.WriteAsync(payload);
            }
            catch (IOException)
            {
                // The client went away early; nothing to answer.
            }
        }
    }

    [Theory]
    [InlineData("{\"version\":\"1.3.0\",\"releasePage\":\"https://example.org/zibbies\"}", true, "https://example.org/zibbies")]
    [InlineData("{\"version\":\"1.2.0\",\"releasePage\":\"https://example.org/zibbies\"}", false, "https://example.org/zibbies")]
    [InlineData("{\"version\":\"2.0\",\"releasePage\":\"file:///etc/passwd\"}", true, null)]
    public async Task Newer_versions_are_offered_with_https_pages_only(string manifest, bool available, string? page)
    {
        var info = await WithManifest(manifest, uri => new ManifestAppUpdater(uri, new Version(1, 2, 0)).CheckForUpdateAsync(CancellationToken.None));
        Assert.Equal(available, info.UpdateAvailable);
        Assert.Equal(page, info.ReleasePage);
    }

    [Fact]
    public async Task No_address_or_a_plain_http_remote_address_means_no_update()
    {
        Assert.False((await new ManifestAppUpdater(null, new Version(1, 0)).CheckForUpdateAsync(CancellationToken.None)).UpdateAvailable);
        Assert.False(ManifestAppUpdater.IsAllowed(new Uri("http://example.org/manifest.json")));
    }

    [Fact]
    public async Task A_closed_port_is_unreachable_within_the_timeout()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        Assert.False(await new TcpReachability("127.0.0.1", port, TimeSpan.FromSeconds(1)).IsInternetReachableAsync(CancellationToken.None));
    }
}
