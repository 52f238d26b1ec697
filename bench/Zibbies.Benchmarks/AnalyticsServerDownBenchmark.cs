using System.Net;
using System.Net.Sockets;
using BenchmarkDotNet.Attributes;
using Zibbies.Desktop.Analytics;
using Zibbies.Game.Parents.Analytics;

namespace Zibbies.Benchmarks;

/// <summary>
/// What a usage event costs the frame that logs it while the analytics server cannot be reached: the event only
/// goes into the bounded queue; the failing sends happen on another thread.
/// </summary>
[MemoryDiagnoser]
public class AnalyticsServerDownBenchmark : IDisposable
{
    private CaptureApiClient client = null!;

    [GlobalSetup]
    public void Setup()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var closedPort = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        client = new CaptureApiClient(new Uri($"http://127.0.0.1:{closedPort}/batch/"), "1.0", () => "en", flushInterval: TimeSpan.FromMilliseconds(10), retryDelay: TimeSpan.FromMilliseconds(10));
        client.Initialize("0123456789abcdef0123456789abcdef");
    }

    [Benchmark]
    public void LogGameCompleted()
    {
        var completed = AnalyticsEvents.GameCompleted("Memory", 42.5f);
        client.LogEvent(completed.Name, completed.Properties);
    }

    [GlobalCleanup]
    public void Dispose()
    {
        client.Dispose();
        GC.SuppressFinalize(this);
    }
}
