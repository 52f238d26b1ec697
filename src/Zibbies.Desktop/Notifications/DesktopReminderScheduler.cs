using Zibbies.Engine.Diagnostics;
using Zibbies.Game.Parents.Reminders;

namespace Zibbies.Desktop.Notifications;

/// <summary>
/// Reminders on the desktop: while the game runs a timer of its own shows the notification when it is due; where
/// the user's systemd runs, a transient timer does the same once the game has been closed (the game, when it is
/// still running then, lets its own timer speak instead). Notifications need no permission on the desktop; without
/// a session bus they cannot be shown at all, which reads as refused.
/// </summary>
public sealed class DesktopReminderScheduler(DesktopNotifications notifications, SystemdUserTimer? systemTimer) : INotificationScheduler, IDisposable
{
    private readonly Dictionary<string, Timer> timers = new(StringComparer.Ordinal);
    private readonly object gate = new();

    public Task<NotificationPermission> QueryPermissionAsync(CancellationToken token) =>
        Task.FromResult(notifications.HasBus || systemTimer != null ? NotificationPermission.Authorized : NotificationPermission.Denied);

    public Task<NotificationPermission> RequestPermissionAsync(CancellationToken token) => QueryPermissionAsync(token);

    public void Cancel(string identifier)
    {
        lock (gate)
        {
            if (timers.Remove(identifier, out var timer)) timer.Dispose();
        }
        if (identifier == NotificationsManager.ZibbiesNudge) systemTimer?.Cancel();
    }

    public async Task ScheduleAsync(ScheduledNotification notification, CancellationToken token)
    {
        lock (gate)
        {
            if (timers.Remove(notification.Identifier, out var old)) old.Dispose();
            timers[notification.Identifier] = new Timer(_ => Show(notification), null, notification.Delay, Timeout.InfiniteTimeSpan);
        }
        if (systemTimer != null && notification.Identifier == NotificationsManager.ZibbiesNudge)
        {
            await systemTimer.ScheduleAsync(notification.Delay, token).ConfigureAwait(false);
        }
    }

    private async void Show(ScheduledNotification notification)
    {
        try
        {
            await notifications.ShowAsync(notification.Title, notification.Body, CancellationToken.None).ConfigureAwait(false);
            Log.Info("<color=#008000>Notification " + notification.Identifier + " shown.</color>");
        }
        catch (Exception exception)
        {
            Log.Warning("Notification " + notification.Identifier + " could not be shown: " + exception.Message);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            foreach (var timer in timers.Values) timer.Dispose();
            timers.Clear();
        }
    }
}
