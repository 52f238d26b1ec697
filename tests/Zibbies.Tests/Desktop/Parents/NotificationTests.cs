/*
 * Tests the play reminder from both ends. One test sends a nudge through the real desktop
 * scheduler to a recording service on a private bus; another fires menu events at the
 * NotificationsManager and reads the requests from an in-memory scheduler, so no delay has to
 * pass. The last covers a desktop that has no session bus.
 */
using Zibbies.Desktop.Notifications;
using Zibbies.Game.Parents.Device;
using Zibbies.Game.Parents.Reminders;
using Zibbies.Testing;

namespace Zibbies.Tests.Desktop.Parents;

/// <summary>The reminder against a notification service on a private session bus.</summary>
public class NotificationTests
{
    /// <summary>
    /// Limits the wait for the bus call, so a lost notification ends in a TimeoutException and not
    /// in a hung test.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Fact]
    public async Task The_nudge_reaches_the_notification_service_with_its_title_and_body()
    {
        using var bus = new PrivateSessionBus();
        var service = new RecordingBusService(DesktopNotifications.ObjectPath);
        await bus.Serve(DesktopNotifications.Service, service);
        ScheduledNotification nudge;
        // The host is needed only while the manager looks up its texts; the finished nudge is used
        // after it is gone.
        using (var host = new HeadlessHost())
        {
            var manager = new Zibbies.Engine.GameObject("Reminders").AddComponent<NotificationsManager>();
            host.Step();
            // The manager's own texts, due at once, so the test does not wait a day.
            nudge = new ScheduledNotification(NotificationsManager.ZibbiesNudge, manager.zibbiesNudgeNotification_Title.GetLocalizedString(), manager.zibbiesNudgeNotification_Body.GetLocalizedString(), TimeSpan.Zero);
        }
        using var scheduler = new DesktopReminderScheduler(new DesktopNotifications(() => bus.Address), null);

        await scheduler.ScheduleAsync(nudge, CancellationToken.None);
        // The service receives the call on another thread, so the test awaits its completion
        // source before looking at the content.
        var call = await service.FirstCall.Task.WaitAsync(Patience);

        Assert.Equal("Notify", call.Member);
        // Application name, icon, title and body, in that order; the recorder reads past the
        // numeric id between the first two.
        Assert.Equal(["Zibbies", "zibbies", "Your Zibby misses you!", "Come back and play with your Zibby today!"], call.Strings);
    }

    [Fact]
    public void Every_menu_moves_the_single_reminder_to_a_day_later_and_debug_mode_to_ten_seconds()
    {
        using var host = new HeadlessHost();
        var scheduler = new RecordingScheduler();
        // Installed before the first menu event, so that the manager's requests land in the lists
        // checked below.
        PlatformServices.Current.NotificationScheduler = scheduler;
        var channels = new Zibbies.Game.Framework.Events.GameChannels();
        var manager = new Zibbies.Engine.GameObject("Reminders").AddComponent<NotificationsManager>(m => m.OnMenuLoadedEvent = channels.MenuLoadedEvent);
        host.Step();

        channels.MenuLoadedEvent.Invoke();
        channels.MenuLoadedEvent.Invoke();
        // Scheduling completes over later steps. Waiting for both requests before switching
        // debugMode makes sure they were made with the one day delay.
        Assert.True(host.RunUntil(() => scheduler.Scheduled.Count == 2));
        manager.debugMode = true;
        channels.MenuLoadedEvent.Invoke();
        Assert.True(host.RunUntil(() => scheduler.Scheduled.Count == 3));

        Assert.Equal([TimeSpan.FromDays(1), TimeSpan.FromDays(1), TimeSpan.FromSeconds(10)], scheduler.Scheduled.Select(s => s.Delay));
        Assert.All(scheduler.Scheduled, s => Assert.Equal(NotificationsManager.ZibbiesNudge, s.Identifier));
        // Three menu events give three cancels of the same identifier beside three requests, which
        // is what keeps a single reminder pending.
        Assert.Equal(3, scheduler.Cancelled.Count(id => id == NotificationsManager.ZibbiesNudge));
        Assert.True(host.HasLog("Request to schedule notification finished successfully."));
    }

    [Fact]
    public async Task Without_a_session_bus_nothing_is_scheduled()
    {
        // A null address means there is no bus, and the query must report that as Denied without
        // throwing.
        var scheduler = new DesktopReminderScheduler(new DesktopNotifications(() => null), null);
        Assert.Equal(NotificationPermission.Denied, await scheduler.QueryPermissionAsync(CancellationToken.None));
    }

    /// <summary>
    /// Grants permission at once, so the manager goes on to schedule, and records calls without
    /// showing or delaying anything.
    /// </summary>
    private sealed class RecordingScheduler : INotificationScheduler
    {
        public List<ScheduledNotification> Scheduled { get; } = [];
        public List<string> Cancelled { get; } = [];

        public Task<NotificationPermission> QueryPermissionAsync(CancellationToken token) => Task.FromResult(NotificationPermission.Authorized);

        public Task<NotificationPermission> RequestPermissionAsync(CancellationToken token) => Task.FromResult(NotificationPermission.Authorized);

        public void Cancel(string identifier) => Cancelled.Add(identifier);

        public Task ScheduleAsync(ScheduledNotification notification, CancellationToken token)
        {
            Scheduled.Add(notification);
            return Task.CompletedTask;
        }
    }
}
