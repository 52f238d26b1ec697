/*
 * Runs a small loopback HTTP endpoint for tests. The constructor picks a port, starts the listener
 * and leaves the accept loop to a background task, which queues one header and body pair per
 * request. Tests send to Endpoint and read Batches or Events from another thread, hence the
 * concurrent queue.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;

namespace Zibbies.Tests.Desktop.Parents;

/// <summary>An analytics server stand-in on this machine: records every batch it is sent with its headers.</summary>
internal sealed class CaptureListener : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Task loop;

    public CaptureListener()
    {
        var port = FreePort();
        Endpoint = new Uri($"http://127.0.0.1:{port}/batch/");
        listener.Prefixes.Add(Endpoint.ToString());
        listener.Start();
        loop = Task.Run(Serve);
    }

    public Uri Endpoint { get; }

    public ConcurrentQueue<(string? Authorization, string Body)> Batches { get; } = new();

    /// <summary>
    /// Parses the queued bodies afresh on each access: two bodies whose "batch" arrays hold 2 and 3
    /// elements give 5 events.
    /// </summary>
    public IEnumerable<JsonElement> Events => Batches.SelectMany(b => JsonDocument.Parse(b.Body).RootElement.GetProperty("batch").EnumerateArray()).ToArray();

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Stopping the listener makes the pending wait throw, which is how the loop
                // normally ends.
                return;
            }
            using var reader = new StreamReader(context.Request.InputStream);
            // Queued before the reply, so a client that has its 200 can rely on the batch being
            // recorded.
            Batches.Enqueue((context.Request.Headers["Authorization"], await reader.ReadToEndAsync()));
            context.Response.StatusCode = 200;
            context.Response.Close();
        }
    }

    public static int FreePort()
    {
        // Port 0 lets the system choose; the probe is released on return so the listener can bind
        // that number.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
        loop.Wait(TimeSpan.FromSeconds(2));
    }
}
