/*
 * Listens to the game's channels and the log, and turns what arrives into calls on one analytics
 * client. Awake configures and initializes the client, Start sends the start event and then
 * subscribes to the channels, and OnDisable detaches both channels and log. Channel handlers build
 * their event through AnalyticsEvents and send it with TrackEvent. Log entries take a separate
 * path through OnLogEntry and OnLogMessageReceived, where two guards stop a report from triggering
 * another. Game durations rest on gameInstantiatedTime, which the instantiated event sets and the
 * finished and canceled events read.
 */
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Parents.Device;

namespace Zibbies.Game.Parents.Analytics;

/// <summary>
/// Forwards what the game's channels tell about its use to the analytics client: app start, finished and left
/// games with their time, pet choices, visits of the parent area, worksheets and album, the playtime limit, and
/// every error in the log. The user is only a random install identifier; no name, address or IP leaves.
/// </summary>
public sealed class AnalyticsManager : Component
{
    public const string ClientName = "client";

    /// <summary>
    /// When left null, ApplicationStarted falls back to PlayerData.Instance.
    /// </summary>
    public PlayerData? playerData;
    public IAnalyticsClient? analyticsClient;
    public string analyticsAPIKey = "";
    /// <summary>
    /// Clock reading at the latest game-instantiated event; a new game overwrites it, so only one
    /// game is timed at once.
    /// </summary>
    public float gameInstantiatedTime;

    public AssetEvent GameInstantiatedEvent = GameChannels.Instance.GameInstantiatedEvent;
    public StringEvent GameFinishedEvent = GameChannels.Instance.GameFinishedEvent;
    public StringEvent ExitGameRequest = GameChannels.Instance.ExitGameRequest;
    public StringEvent ZibbySelectedEvent = GameChannels.Instance.ZibbySelectedEvent;
    public StringEvent ZibbyLeveledUpEvent = GameChannels.Instance.ZibbyLeveledUpEvent;
    public AssetEvent ParentAreaOpenedEvent = GameChannels.Instance.ParentAreaOpenedEvent;
    public AssetEvent WorksheetsOpenedEvent = GameChannels.Instance.WorksheetsOpenedEvent;
    public AssetEvent DailyPlaytimeLimitReachedEvent = GameChannels.Instance.DailyPlaytimeLimitReachedEvent;
    public AssetEvent StickerAlbumOpenedEvent = GameChannels.Instance.StickerAlbumOpenedEvent;

    /// <summary>
    /// One flag per thread, so an error reported on one thread does not silence an unrelated error
    /// on another.
    /// </summary>
    [ThreadStatic] private static bool reporting;
    /// <summary>
    /// Keeps Subscribe and Unsubscribe paired, so repeated calls neither add a listener twice nor
    /// remove one that was not added.
    /// </summary>
    private bool subscribed;
    /// <summary>
    /// Lets OnEnable tell a later re-enable from the first enabling, which leaves subscribing to
    /// Start.
    /// </summary>
    private bool started;
    /// <summary>
    /// Kept in a field so that OnDisable hands RemoveSink the same delegate AddSink received.
    /// </summary>
    private Action<LogEntry>? logSink;
    private Runtime? runtime;

    /// <summary>
    /// Resolved on first use and then kept, so a client assigned before Awake takes precedence over
    /// the platform's.
    /// </summary>
    private IAnalyticsClient Client => analyticsClient ??= PlatformServices.Current.AnalyticsClient;

    protected override void Awake()
    {
        // Remembered so that OnLogEntry can compare it with the runtime current when an entry is
        // logged.
        runtime = Runtime.Current;
        // A key set beforehand wins; the platform's key only fills an empty one.
        if (analyticsAPIKey.Length == 0) analyticsAPIKey = PlatformServices.Current.AnalyticsKey;
        var client = Client;
        client.EnableLogging(true);
        // The child-directed mode and tracking limits are set before Initialize, so the client
        // never starts without them.
        client.EnableChildDirectedMode();
        client.SetTrackingOptions(AnalyticsTrackingOptions.ForChildren);
        client.Initialize(analyticsAPIKey);
    }

    protected override void OnEnable()
    {
        logSink ??= OnLogEntry;
        Log.AddSink(logSink);
        // After a disable, Start does not subscribe again, so a re-enabled component has to do it
        // here.
        if (started) Subscribe();
    }

    protected override void Start()
    {
        started = true;
        // Runs before Subscribe, so the start event precedes any event that comes from a channel.
        ApplicationStarted();
        Subscribe();
    }

    protected override void OnDisable()
    {
        if (logSink != null) Log.RemoveSink(logSink);
        Unsubscribe();
    }

    public void ApplicationStarted()
    {
        var client = Client;
        // The identifier is set before the first event so that this event already belongs to it.
        client.SetUserId(PlatformServices.Current.InstallIdentity.Id);
        TrackEvent(AnalyticsEvents.ApplicationStarted);
        var player = playerData ?? PlayerData.Instance;
        // Without player data the start event has still been sent; only the two user properties
        // are left out.
        if (player == null) return;
        TrackProperty("Stickers", player.CollectedStickers.Count);
        TrackProperty("Age", player.PlayerAge);
    }

    public void TrackEvent((string Name, Dictionary<string, object> Properties) analyticsEvent) =>
        Client.LogEvent(analyticsEvent.Name, analyticsEvent.Properties);

    public void TrackEvent(string eventName) => Client.LogEvent(eventName);

    public void TrackProperty(string property, int value) => Client.SetUserProperty(property, value);

    public void TrackProperty(string property, bool value) => Client.SetUserProperty(property, value);

    public void TrackProperty(string property, string value) => Client.SetUserProperty(property, value);

    public void TrackProperty(string property, float value) => Client.SetUserProperty(property, value);

    public void OnGameInstantiatedEvent(AssetEvent _) => gameInstantiatedTime = Runtime.Current.Clock.Time;

    /// <summary>
    /// A game instantiated at clock time 12 and finished at 72.5 is reported with a game_time of
    /// 60.5.
    /// </summary>
    public void OnGameFinishedEvent(AssetEvent e) => TrackEvent(AnalyticsEvents.GameCompleted(GameName(e), SinceGameStart()));

    public void OnExitGameRequestEvent(AssetEvent e) => TrackEvent(AnalyticsEvents.GameCanceled(GameName(e), SinceGameStart()));

    /// <summary>
    /// An event without a value is sent with an empty name rather than dropped.
    /// </summary>
    public void OnZibbySelectedEvent(AssetEvent e) => TrackEvent(AnalyticsEvents.ZibbySelected(e.Value?.ToString() ?? ""));

    public void OnZibbyLeveledUpEvent(AssetEvent e) => TrackEvent(AnalyticsEvents.ZibbyLeveledUp(e.Value?.ToString() ?? ""));

    public void OnParentAreaOpenedEvent(AssetEvent _) => TrackEvent(AnalyticsEvents.ParentAreaOpened);

    public void OnWorksheetsOpenedEvent(AssetEvent _) => TrackEvent(AnalyticsEvents.WorksheetsOpened);

    public void OnDailyPlaytimeLimitReachedEvent(AssetEvent _) => TrackEvent(AnalyticsEvents.DailyPlaytimeLimitReached);

    public void OnStickerAlbumOpenedEvent(AssetEvent _) => TrackEvent(AnalyticsEvents.StickerAlbumOpened);

    /// <summary>May run on any thread. Only errors are reported, and never those raised while reporting.</summary>
    public void OnLogMessageReceived(string condition, string stackTrace, LogLevel type)
    {
        // This return comes before the try block, so a nested call cannot reach the finally that
        // clears the outer call's flag.
        if (type != LogLevel.Error || reporting || AnalyticsErrorGuard.IsSuppressed) return;
        reporting = true;
        try
        {
            // The thread flag covers only this thread; the guard is an AsyncLocal, so it also
            // flows into asynchronous work started inside LogEvent, and errors logged there are
            // skipped too.
            using (AnalyticsErrorGuard.Suppress())
            {
                var error = AnalyticsEvents.ErrorIntercepted(condition, stackTrace);
                Client.LogEvent(error.Name, error.Properties);
            }
        }
        catch
        {
            // Reporting must never become a new failure of its own.
        }
        finally
        {
            // Cleared even when the client throws; otherwise this thread would report no further
            // errors.
            reporting = false;
        }
    }

    // Entries logged on the main loop of another game in this process (tests run several) are not this game's.
    private void OnLogEntry(LogEntry entry)
    {
        // When no runtime is current, the entry passes on, so errors from such threads are still
        // reported.
        if (Runtime.HasCurrent && Runtime.Current != runtime) return;
        // An entry without an exception, or whose exception was never thrown, has no stack trace
        // and sends an empty one.
        OnLogMessageReceived(entry.Message, entry.Exception?.StackTrace ?? "", entry.Level);
    }

    private float SinceGameStart() => Runtime.Current.Clock.Time - gameInstantiatedTime;

    private static string GameName(AssetEvent e) => e.Value?.ToString() ?? "";

    private void Subscribe()
    {
        if (subscribed) return;
        subscribed = true;
        GameInstantiatedEvent.AddListener(OnGameInstantiatedEvent);
        GameFinishedEvent.AddListener(OnGameFinishedEvent);
        ExitGameRequest.AddListener(OnExitGameRequestEvent);
        ZibbySelectedEvent.AddListener(OnZibbySelectedEvent);
        ZibbyLeveledUpEvent.AddListener(OnZibbyLeveledUpEvent);
        ParentAreaOpenedEvent.AddListener(OnParentAreaOpenedEvent);
        WorksheetsOpenedEvent.AddListener(OnWorksheetsOpenedEvent);
        DailyPlaytimeLimitReachedEvent.AddListener(OnDailyPlaytimeLimitReachedEvent);
        StickerAlbumOpenedEvent.AddListener(OnStickerAlbumOpenedEvent);
    }

    /// <summary>
    /// Mirrors Subscribe line by line: a listener added there must be removed here, or the channel
    /// keeps calling a disabled component.
    /// </summary>
    private void Unsubscribe()
    {
        if (!subscribed) return;
        subscribed = false;
        GameInstantiatedEvent.RemoveListener(OnGameInstantiatedEvent);
        GameFinishedEvent.RemoveListener(OnGameFinishedEvent);
        ExitGameRequest.RemoveListener(OnExitGameRequestEvent);
        ZibbySelectedEvent.RemoveListener(OnZibbySelectedEvent);
        ZibbyLeveledUpEvent.RemoveListener(OnZibbyLeveledUpEvent);
        ParentAreaOpenedEvent.RemoveListener(OnParentAreaOpenedEvent);
        WorksheetsOpenedEvent.RemoveListener(OnWorksheetsOpenedEvent);
        DailyPlaytimeLimitReachedEvent.RemoveListener(OnDailyPlaytimeLimitReachedEvent);
        StickerAlbumOpenedEvent.RemoveListener(OnStickerAlbumOpenedEvent);
    }
}
