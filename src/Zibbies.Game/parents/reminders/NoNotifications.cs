namespace Zibbies.Game.Parents.Reminders;

/// <summary>Where the device cannot show notifications: the permission reads as denied, so nothing is scheduled.</summary>
public sealed class NoNotifications : INotificationScheduler
{
    public Task<NotificationPermission> QueryPermissionAsync(CancellationToken token) => Task.FromResult(NotificationPermission.Denied);

    public Task<NotificationPermission> RequestPermissionAsync(CancellationToken token) => Task.FromResult(NotificationPermission.Denied);

    public void Cancel(string identifier)
    {
    }

    public Task ScheduleAsync(ScheduledNotification notification, CancellationToken token) =>
        Task.FromException(new NotSupportedException("This device cannot show notifications."));
}
