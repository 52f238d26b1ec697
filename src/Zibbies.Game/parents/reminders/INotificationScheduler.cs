namespace Zibbies.Game.Parents.Reminders;

/// <summary>Shows reminders later, also when the game has been closed in the meantime (where the device allows it).</summary>
public interface INotificationScheduler
{
    Task<NotificationPermission> QueryPermissionAsync(CancellationToken token);

    Task<NotificationPermission> RequestPermissionAsync(CancellationToken token);

    void Cancel(string identifier);

    Task ScheduleAsync(ScheduledNotification notification, CancellationToken token);
}
