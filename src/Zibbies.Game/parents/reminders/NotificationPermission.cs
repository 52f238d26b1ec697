/*
 * Drives NotificationsManager: Denied stops it, and anything but Authorized triggers a request.
 */
namespace Zibbies.Game.Parents.Reminders;

public enum NotificationPermission
{
    NotDetermined,
    Denied,
    Authorized,
    Provisional,
}
