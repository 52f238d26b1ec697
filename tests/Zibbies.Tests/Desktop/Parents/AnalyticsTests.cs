/*
 * Drives the analytics manager through the game's event channels and checks what leaves the
 * process. The main test uses the real CaptureApiClient against a local listener and inspects the
 * received batches; others point it at no endpoint or a closed port, or swap in a client that
 * records calls in memory. StartManager connects the pieces and must run before a channel is
 * invoked. Because logged errors also become events, the tests cover scrubbing of personal data
 * and protection against errors that report themselves.
 */
using System.Text.Json;
using Zibbies.Desktop.Analytics;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Parents.Analytics;
using Zibbies.Game.Parents.Device;
using Zibbies.Testing;

namespace Zibbies.Tests.Desktop.Parents;

/// <summary>The usage events of a played game against a local capture server, and the client's limits.</summary>
public sealed class AnalyticsTests : IDisposable
{
    private const string Key = "0123456789abcdef0123456789abcdef";
    private readonly HeadlessHost host = new();
    private readonly GameChannels channels = new();

    /// <summary>
    /// Sets up the profile and platform services before adding the component, so that the manager
    /// finds its client, key and player when it starts. The channels are assigned in the callback
    /// of AddComponent, and the host step afterwards lets the manager run before the test raises
    /// events.
    /// </summary>
    private AnalyticsManager StartManager(IAnalyticsClient client)
    {
        new PlayerData().SetInstance();
        // The name is there to be searched for in the sent data, where it must not turn up; the
        // age, in contrast, is expected as a user property.
        PlayerData.Instance!.PlayerName = "Ivančica";
        PlayerData.Instance.PlayerAge = 6;
        var services = PlatformServices.Current;
        services.AnalyticsClient = client;
        services.AnalyticsKey = Key;
        var manager = new GameObject("Analytics").AddComponent<AnalyticsManager>(m =>
        {
            m.GameInstantiatedEvent = channels.GameInstantiatedEvent;
            m.GameFinishedEvent = channels.GameFinishedEvent;
            m.ExitGameRequest = channels.ExitGameRequest;
            m.ZibbySelectedEvent = channels.ZibbySelectedEvent;
            m.ZibbyLeveledUpEvent = channels.ZibbyLeveledUpEvent;
            m.ParentAreaOpenedEvent = channels.ParentAreaOpenedEvent;
            m.WorksheetsOpenedEvent = channels.WorksheetsOpenedEvent;
            m.DailyPlaytimeLimitReachedEvent = channels.DailyPlaytimeLimitReachedEvent;
            m.StickerAlbumOpenedEvent = channels.StickerAlbumOpenedEvent;
        });
        host.Step();
        return manager;
    }

    [Fact]
    public void The_events_of_a_played_game_arrive_in_batches_with_their_names_properties_and_no_personal_data()
    {
        using var server = new CaptureListener();
        // The short flush interval keeps the wait for the batches brief while still letting
        // several events share one.
        using var client = new CaptureApiClient(server.Endpoint, "1.2.3", () => "hr", flushInterval: TimeSpan.FromMilliseconds(200));
        StartManager(client);

        channels.GameInstantiatedEvent.Invoke("Memory");
        host.RunSeconds(2f);
        channels.GameFinishedEvent.Invoke("Memory");
        channels.GameInstantiatedEvent.Invoke("MathMemory");
        host.RunSeconds(1f);
        // MathMemory was started but never finished, so leaving it has to count as a cancellation,
        // with about one second of play.
        channels.ExitGameRequest.Invoke("MathMemory");
        channels.ZibbySelectedEvent.Invoke("Bubbo Blue");
        channels.ZibbyLeveledUpEvent.Invoke("bubbo");
        channels.ParentAreaOpenedEvent.Invoke();
        channels.WorksheetsOpenedEvent.Invoke();
        channels.StickerAlbumOpenedEvent.Invoke();
        channels.DailyPlaytimeLimitReachedEvent.Invoke();
        // Holds an e-mail address and a home folder in one message, so both replacements are
        // checked on the text that was really sent.
        Log.Error("Profile of ana@example.com not read from /home/ana/.local/share/zibbies/profile.json");
        Log.Warning("only a warning");

        // Twelve is the ten event names listed below plus the two user property updates, Stickers
        // and Age, that are looked up later.
        Assert.True(host.StepUntil(() => server.Events.Count() >= 12), $"only {server.Events.Count()} events arrived in {server.Batches.Count} batches; {client.Pending} pending, {client.SentBatches} sent");
        // The log hook hears the whole process, so errors of tests running beside this one are left out.
        static bool Ours(JsonElement e) => e.GetProperty("event").GetString() != "error"
            || e.GetProperty("properties").GetProperty("condition").GetString()!.StartsWith("Profile of", StringComparison.Ordinal);
        var events = server.Events.Where(Ours).ToArray();
        // Distinct yields names in order of first appearance, so this checks the order of the
        // events as well as their presence. Property updates are left out because they may fall
        // anywhere between them.
        Assert.Equal(
            ["application_started", "game_completed", "game_canceled", "zibby_selected", "zibby_leveled_up", "parent_area_opened", "worksheets_opened", "sticker_album_opened", "daily_playtime_limit_reached", "error"],
            events.Select(e => e.GetProperty("event").GetString()).Where(n => n != CaptureApiClient.SetEvent).Distinct());
        Assert.All(server.Batches, b => Assert.Equal("Bearer " + Key, b.Authorization));
        // With one request per event the two counts would be equal at best, so fewer batches prove
        // that events were grouped.
        Assert.True(server.Batches.Count < events.Length, "events were not batched");

        JsonElement Properties(string name) => events.First(e => e.GetProperty("event").GetString() == name).GetProperty("properties");
        Assert.Equal("Memory", Properties("game_completed").GetProperty("game_name").GetString());
        // The game ran for 2 simulated seconds; the range leaves room for a few frames either way.
        Assert.InRange(Properties("game_completed").GetProperty("game_time").GetSingle(), 1.9f, 2.2f);
        Assert.Equal("MathMemory", Properties("game_canceled").GetProperty("game_name").GetString());
        Assert.InRange(Properties("game_canceled").GetProperty("game_time").GetSingle(), 0.9f, 1.2f);
        Assert.Equal("Bubbo Blue", Properties("zibby_selected").GetProperty("zibbyName").GetString());
        Assert.Equal("bubbo", Properties("zibby_leveled_up").GetProperty("zibby_name").GetString());
        var userProperties = events.Where(e => e.GetProperty("event").GetString() == CaptureApiClient.SetEvent).Select(e => e.GetProperty("properties").GetProperty("$set")).ToArray();
        // Single also fails if the property was sent twice, not only if it is missing.
        Assert.Equal(0, userProperties.Single(p => p.TryGetProperty("Stickers", out _)).GetProperty("Stickers").GetInt32());
        Assert.Equal(6, userProperties.Single(p => p.TryGetProperty("Age", out _)).GetProperty("Age").GetInt32());
        var errors = events.Where(e => e.GetProperty("event").GetString() == "error").Select(e => e.GetProperty("properties").GetProperty("condition").GetString()!).ToArray();
        Assert.Equal(["Profile of <e-mail> not read from ~/.local/share/zibbies/profile.json"], errors);

        // The raw bodies are searched instead of the parsed events, so a leak in any field would
        // be noticed.
        var everything = string.Join("\n", server.Batches.Select(b => b.Body));
        // Only the plain ASCII start of the name is searched, since a JSON writer may escape the
        // letter č and hide a match on the full name.
        Assert.DoesNotContain("Ivan", everything);
        Assert.DoesNotContain("ana@", everything);
        Assert.DoesNotContain("/home/ana", everything);
        Assert.DoesNotContain("\"$ip\"", everything);
        // The key belongs in the Authorization header, checked above, and not in the body.
        Assert.DoesNotContain(Key, everything);
        var id = PlatformServices.Current.InstallIdentity.Id;
        Assert.All(events, e => Assert.Equal(id, e.GetProperty("distinct_id").GetString()));
    }

    [Fact]
    public void Without_an_endpoint_nothing_is_queued_or_sent()
    {
        using var client = new CaptureApiClient(null, "1.0", () => "en");
        StartManager(client);
        channels.ParentAreaOpenedEvent.Invoke();
        Assert.False(client.IsSending);
        Assert.Equal(0, client.Pending);
    }

    [Fact]
    public void With_the_server_down_logging_only_queues_and_the_queue_stays_bounded()
    {
        // What an event costs the frame is measured in bench/ (AnalyticsServerDownBenchmark).
        var closed = new Uri($"http://127.0.0.1:{CaptureListener.FreePort()}/batch/");
        using var client = new CaptureApiClient(closed, "1.0", () => "en", capacity: 100, flushInterval: TimeSpan.FromMilliseconds(10), retryDelay: TimeSpan.FromMilliseconds(10));
        var manager = StartManager(client);
        // Logs far more than the capacity of 100, so the client has to discard events to stay
        // within its bound.
        for (var i = 0; i < 20_000; i++) manager.TrackEvent(AnalyticsEvents.GameCompleted("Memory", i));

        // The upper limit allows one batch on top of the capacity of 100. The lower limit shows
        // that events really were queued, so the test cannot pass on an idle client.
        Assert.InRange(client.Pending, 1, 100 + CaptureApiClient.BatchSize);
        // The condition is expected to stay false: the wait just gives the client time to attempt
        // and retry sending before the counts are checked again.
        host.StepUntil(() => client.SentBatches > 0, 1);
        Assert.Equal(0, client.SentBatches);
        Assert.InRange(client.Pending, 0, 100 + CaptureApiClient.BatchSize);
        // An unreachable server must not be logged as an error, which would itself become another
        // event to send.
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void An_error_while_reporting_or_sending_never_produces_another_error_event()
    {
        var client = new RecordingClient();
        var manager = StartManager(client);
        // Logs an error from inside LogEvent, while the manager is still reporting the first one.
        // Without a guard each report would log an error and each error would cause a report,
        // without end.
        client.OnLog = () => Log.Error("the analytics connection broke");
        manager.OnLogMessageReceived("first failure", "at Somewhere()", LogLevel.Error);
        // Covers the other way in: an error logged inside a Suppress scope, with no report under
        // way.
        using (AnalyticsErrorGuard.Suppress()) Log.Error("logged while sending");
        manager.OnLogMessageReceived("a warning", "", LogLevel.Warning);

        var ours = new[] { "first failure", "the analytics connection broke", "logged while sending", "a warning" };
        // Errors from tests running alongside can reach this client too, so only the four texts of
        // this test are compared.
        Assert.Equal(["first failure"], client.Events.Where(e => e.Name == "error").Select(e => (string)e.Properties!["condition"]).Where(ours.Contains));
    }

    /// <summary>
    /// Home folders are shortened to ~ in their Linux, macOS and Windows forms while the rest of
    /// the path is kept. The last case guards against overreach: a system path without a user name
    /// must come back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Failed for ana.kovac@skola.hr today", "Failed for <e-mail> today")]
    [InlineData("at /home/marko/src/zibbies/Game.cs:line 4", "at ~/src/zibbies/Game.cs:line 4")]
    [InlineData("C:\\Users\\Marko\\AppData\\Roaming\\Zibbies\\profile.json", "~\\AppData\\Roaming\\Zibbies\\profile.json")]
    [InlineData("/Users/ivana/Library/Application Support/Zibbies", "~/Library/Application Support/Zibbies")]
    [InlineData("nothing personal at /usr/share/zibbies", "nothing personal at /usr/share/zibbies")]
    public void Error_texts_lose_addresses_and_home_folders(string text, string scrubbed) =>
        Assert.Equal(scrubbed, PersonalDataScrubber.Scrub(text));

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Keeps logged events in memory and ignores the other calls, so a test can look at events
    /// without a server or a background sender.
    /// </summary>
    private sealed class RecordingClient : IAnalyticsClient
    {
        public List<(string Name, IReadOnlyDictionary<string, object>? Properties)> Events { get; } = [];

        public Action? OnLog { get; set; }

        public void EnableLogging(bool enabled) { }

        public void EnableChildDirectedMode() { }

        public void SetTrackingOptions(AnalyticsTrackingOptions options) { }

        public void Initialize(string projectKey) { }

        public void SetUserId(string userId) { }

        public void LogEvent(string name, IReadOnlyDictionary<string, object>? properties = null)
        {
            // List does not support concurrent writers, and errors logged on other threads can
            // lead here at the same time. The callback runs after the lock is released, so
            // whatever it logs does not hold up those threads.
            lock (Events) Events.Add((name, properties));
            OnLog?.Invoke();
        }

        public void SetUserProperty(string name, object value) { }
    }
}
