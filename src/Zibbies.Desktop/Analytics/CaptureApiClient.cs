using System.Net.Http.Headers;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using System.Threading.Channels;
using Zibbies.Engine.Diagnostics;
using Zibbies.Game.Parents.Analytics;

namespace Zibbies.Desktop.Analytics;

/// <summary>
/// Sends usage events in batches to the capture API of a self-hosted product-analytics server, so a school or a
/// publisher can keep the data on its own server. Logging an event only puts it in a bounded queue (the oldest
/// event gives way when it is full) and never waits; a background task posts the batches over HTTPS with the
/// project key in the Authorization header. Nothing is sent without an endpoint. The user is a random install id;
/// events carry no IP, name or address.
/// </summary>
public sealed class CaptureApiClient : IAnalyticsClient, IDisposable
{
    public const int DefaultCapacity = 500;
    public const int BatchSize = 20;
    public const int MaxAttempts = 3;
    public const string LibraryName = "zibbies-desktop";
    public const string SetEvent = "$set";

    private static readonly string[] PersonalProperties = ["$ip", "email", "name", "$email", "$name"];

    private readonly Uri? endpoint;
    private readonly HttpClient http;
    private readonly Channel<CapturedEvent> queue;
    private readonly CancellationTokenSource stopping = new();
    private readonly object gate = new();
    private readonly string appVersion;
    private readonly Func<string> language;
    private readonly TimeSpan flushInterval;
    private readonly TimeSpan retryDelay;
    private Task? worker;
    private string projectKey = "";
    private string userId = Guid.NewGuid().ToString("N");
    private AnalyticsTrackingOptions tracking = AnalyticsTrackingOptions.ForChildren;
    private bool logging;
    private int inFlight;
    private int sentBatches;

    /// <param name="endpoint">the capture address; null (the default deployment) sends nothing.</param>
    public CaptureApiClient(Uri? endpoint, string appVersion, Func<string> language, int capacity = DefaultCapacity, HttpClient? client = null, TimeSpan? flushInterval = null, TimeSpan? retryDelay = null)
    {
        this.endpoint = endpoint != null && Updates.ManifestAppUpdater.IsAllowed(endpoint) ? endpoint : null;
        if (endpoint != null && this.endpoint == null) Log.Warning("The analytics endpoint is not an HTTPS address; nothing will be sent.");
        this.appVersion = appVersion;
        this.language = language;
        this.flushInterval = flushInterval ?? TimeSpan.FromSeconds(5);
        this.retryDelay = retryDelay ?? TimeSpan.FromSeconds(10);
        http = client ?? new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
        queue = Channel.CreateBounded<CapturedEvent>(new BoundedChannelOptions(capacity) { FullMode = BoundedChannelFullMode.DropOldest, SingleReader = true });
    }

    public bool IsSending => endpoint != null && projectKey.Length > 0;

    /// <summary>Events waiting, including the batch being sent; never more than the capacity and one batch.</summary>
    public int Pending => queue.Reader.Count + Volatile.Read(ref inFlight);

    public int SentBatches => Volatile.Read(ref sentBatches);

    public void EnableLogging(bool enabled) => logging = enabled;

    public void EnableChildDirectedMode()
    {
        lock (gate) tracking = tracking with { City = false, Region = false, IpAddress = false };
    }

    public void SetTrackingOptions(AnalyticsTrackingOptions options)
    {
        // City, region and IP address stay off whatever is asked: the players are children.
        lock (gate) tracking = options with { City = false, Region = false, IpAddress = false };
    }

    public void Initialize(string projectKey)
    {
        this.projectKey = projectKey.Trim();
        if (endpoint == null || this.projectKey.Length == 0) return;
        worker ??= Task.Run(SendLoop);
    }

    public void SetUserId(string userId) => this.userId = userId;

    public void LogEvent(string name, IReadOnlyDictionary<string, object>? properties = null)
    {
        if (!IsSending) return;
        var all = new Dictionary<string, object>(StringComparer.Ordinal);
        if (properties != null)
        {
            foreach (var (key, value) in properties) all[key] = value;
        }
        AddDeviceProperties(all);
        foreach (var personal in PersonalProperties) all.Remove(personal);
        queue.Writer.TryWrite(new CapturedEvent(name, Guid.NewGuid(), DateTimeOffset.UtcNow, userId, all));
    }

    /// <summary>Sent at once as the server's own "$set" event, so the properties go with the user from now on.</summary>
    public void SetUserProperty(string name, object value)
    {
        if (!IsSending) return;
        LogEvent(SetEvent, new Dictionary<string, object> { [SetEvent] = new Dictionary<string, object> { [name] = value } });
    }

    private void AddDeviceProperties(Dictionary<string, object> properties)
    {
        AnalyticsTrackingOptions options;
        lock (gate) options = tracking;
        properties["$lib"] = LibraryName;
        if (options.OperatingSystem) properties["$os"] = OperatingSystemName();
        if (options.Platform) properties["platform"] = "desktop";
        if (options.DeviceType) properties["$device_type"] = "Desktop";
        if (options.Version) properties["$app_version"] = appVersion;
        if (options.Language) properties["language"] = language();
        // The server would otherwise look up where the request came from; only the country may be kept.
        if (!options.Country) properties["$geoip_disable"] = true;
    }

    private static string OperatingSystemName() =>
        OperatingSystem.IsLinux() ? "Linux" : OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "Mac OS X" : RuntimeInformation.OSDescription;

    private async Task SendLoop()
    {
        // Whatever goes wrong here is logged as a warning at most, and never reported back as an error event.
        using var quiet = AnalyticsErrorGuard.Suppress();
        var batch = new List<CapturedEvent>(BatchSize);
        var token = stopping.Token;
        try
        {
            while (await queue.Reader.WaitToReadAsync(token).ConfigureAwait(false))
            {
                await Task.Delay(flushInterval, token).ConfigureAwait(false);
                while (queue.Reader.TryRead(out var next))
                {
                    batch.Add(next);
                    Interlocked.Increment(ref inFlight);
                    if (batch.Count == BatchSize) await SendBatch(batch, token).ConfigureAwait(false);
                }
                if (batch.Count > 0) await SendBatch(batch, token).ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    private async Task SendBatch(List<CapturedEvent> batch, CancellationToken token)
    {
        for (var attempt = 1; attempt <= MaxAttempts; attempt++)
        {
            try
            {
                using var request = new HttpRequestMessage(HttpMethod.Post, endpoint) { Content = new StringContent(Payload(batch), Encoding.UTF8, "application/json") };
                request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", projectKey);
                using var response = await http.SendAsync(request, token).ConfigureAwait(false);
                if (response.IsSuccessStatusCode)
                {
                    Interlocked.Increment(ref sentBatches);
                    break;
                }
                if (logging) Log.Warning($"Analytics: the server answered {(int)response.StatusCode} to a batch of {batch.Count}.");
                if ((int)response.StatusCode is >= 400 and < 500) break;
            }
            catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException && !token.IsCancellationRequested)
            {
                if (logging && attempt == MaxAttempts) Log.Warning("Analytics: a batch could not be sent and is dropped: " + exception.Message);
            }
            if (attempt < MaxAttempts) await Task.Delay(retryDelay, token).ConfigureAwait(false);
        }
        Interlocked.Add(ref inFlight, -batch.Count);
        batch.Clear();
    }

    public static string Payload(IReadOnlyList<CapturedEvent> batch)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteStartArray("batch");
            foreach (var captured in batch)
            {
                json.WriteStartObject();
                json.WriteString("event", captured.Name);
                json.WriteString("uuid", captured.Id);
                json.WriteString("distinct_id", captured.DistinctId);
                json.WriteString("timestamp", captured.Time);
                json.WritePropertyName("properties");
                JsonSerializer.Serialize(json, captured.Properties);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    public void Dispose()
    {
        stopping.Cancel();
        queue.Writer.TryComplete();
        try
        {
            worker?.Wait(TimeSpan.FromSeconds(1));
        }
        catch (AggregateException)
        {
        }
        http.Dispose();
    }
}
