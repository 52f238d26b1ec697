using System.Net;
using System.Net.Sockets;
using System.Text;
using Zibbies.Desktop.Updates;

namespace Zibbies.Tests.Desktop;

public class ManifestAppUpdaterTests
{
    // Serves every connection until the test is done, on a thread of its own so a busy thread pool in a full
    // parallel run cannot starve it; a client that closes before the answer is written must not fail the test.
    private static async Task<T> WithManifest<T>(string json, Func<Uri, Task<T>> body)
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var server = new Thread(() => Serve(listener, json)) { IsBackground = true, Name = "manifest stub" };
        server.Start();
        try
        {
            return await body(new Uri($"http://127.0.0.1:{port}/manifest.json"));
        }
        finally
        {
            listener.Stop();
            server.Join(TimeSpan.FromSeconds(5));
        }
    }

    private static void Serve(TcpListener listener, string json)
    {
        while (true)
        {
            try
            {
                using var client = listener.AcceptTcpClient();
                Answer(client, json);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
        }
    }

    private static void Answer(TcpClient client, string json)
    {
        try
        {
            var stream = client.GetStream();
            var buffer = new byte[4096];
            if (stream.Read(buffer) == 0) return;
            var payload = Encoding.UTF8.GetBytes(json);
            stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: {payload.Length}\r\nConnection: close\r\n\r\n"));
            stream.Write(payload);
        }
        catch (IOException)
        {
            // The client went away early; nothing to answer.
        }
    }

    // A full parallel run can keep the thread pool busy for seconds; the updater's own 5 s limit is for players.
    private static ManifestAppUpdater Updater(Uri uri) => new(uri, new Version(1, 2, 0), new HttpClient { Timeout = TimeSpan.FromSeconds(60) });

    [Theory]
    [InlineData("{\"version\":\"1.3.0\",\"releasePage\":\"https://example.org/zibbies\"}", true, "https://example.org/zibbies")]
    [InlineData("{\"version\":\"1.2.0\",\"releasePage\":\"https://example.org/zibbies\"}", false, "https://example.org/zibbies")]
    [InlineData("{\"version\":\"2.0\",\"releasePage\":\"file:///etc/passwd\"}", true, null)]
    public async Task Newer_versions_are_offered_with_https_pages_only(string manifest, bool available, string? page)
    {
        var info = await WithManifest(manifest, uri => Updater(uri).CheckForUpdateAsync(CancellationToken.None));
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
