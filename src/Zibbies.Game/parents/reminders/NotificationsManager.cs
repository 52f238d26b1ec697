/*
 * Moves the daily reminder whenever the menu-loaded event fires. Awake claims the singleton, and
 * OnEnable subscribes only the component that won the claim. OnMenuLoaded then starts
 * AskAndSchedule, which settles the permission before CreateNudgeNotification replaces the
 * reminder.
 */
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Timing;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Parents.Device;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Parents.Reminders;

/// <summary>
/// The daily nudge: every time the menu has come up, the single reminder "zibbies-nudge" moves to a day later,
/// so a child who plays every day never gets it.
/// </summary>
public sealed class NotificationsManager : Component
{
    public const string ZibbiesNudge = "zibbies-nudge";
    public const int ForADay = 86400;
    public const int DebugDelaySeconds = 10;
    public const string TitleKey = "notification.nudge.title";
    public const string BodyKey = "notification.nudge.body";

    public bool debugMode;
    public AssetEvent OnMenuLoadedEvent = GameChannels.Instance.OnMenuLoadedEvent;
    public LocalizedString zibbiesNudgeNotification_Title = new("ui", TitleKey);
    public LocalizedString zibbiesNudgeNotification_Body = new("ui", BodyKey);

    private bool isInstance;

    public static NotificationsManager? Instance => Runtime.Current.Singletons.Get<NotificationsManager>();

    private static INotificationScheduler Scheduler => PlatformServices.Current.NotificationScheduler;

    /// <summary>
    /// A component that loses the claim destroys itself and leaves isInstance false, so OnEnable
    /// never subscribes it and one menu load does not schedule twice.
    /// </summary>
    protected override void Awake()
    {
        if (!Runtime.Current.Singletons.TryClaim(this))
        {
            GameObject.Destroy(this);
            return;
        }
        isInstance = true;
    }

    protected override void OnEnable()
    {
        if (isInstance) OnMenuLoadedEvent.AddListener(OnMenuLoaded);
    }

    protected override void OnDisable() => OnMenuLoadedEvent.RemoveListener(OnMenuLoaded);

    public void OnMenuLoaded(AssetEvent _) => AskAndSchedule().Forget("NotificationsManager::OnMenuLoaded");

    private async Task AskAndSchedule()
    {
        var status = await Scheduler.QueryPermissionAsync(CancellationToken.None);
        if (status == NotificationPermission.Denied) return;
        // NotDetermined and Provisional both lead to a request. Afterwards only Denied stops the
        // work, so a Provisional answer still gets a reminder.
        if (status != NotificationPermission.Authorized)
        {
            status = await Scheduler.RequestPermissionAsync(CancellationToken.None);
            Log.Info($"<color=#008000>Notification permission status: {status}</color>");
            if (status == NotificationPermission.Denied) return;
        }
        await CreateNudgeNotification();
    }

    public async Task CreateNudgeNotification()
    {
        var scheduler = Scheduler;
        // The old reminder goes first, since both share one identifier; if scheduling then fails,
        // the old one is already cancelled.
        scheduler.Cancel(ZibbiesNudge);
        // Normally 86400 seconds, which is 24 hours from this menu load; in debug mode 10 seconds.
        var delay = TimeSpan.FromSeconds(debugMode ? DebugDelaySeconds : ForADay);
        // The texts are fixed here as plain strings, so a later language change reaches the
        // reminder only when it is next scheduled.
        var nudge = new ScheduledNotification(ZibbiesNudge, zibbiesNudgeNotification_Title.GetLocalizedString(), zibbiesNudgeNotification_Body.GetLocalizedString(), delay);
        try
        {
            await scheduler.ScheduleAsync(nudge, CancellationToken.None);
            Log.Info("<color=#008000>Request to schedule notification finished successfully.</color>");
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // A failure ends here as a log entry; the next menu load tries again.
            Log.Error("Request to schedule notification failed with error. Error: " + exception.Message);
        }
    }
}
