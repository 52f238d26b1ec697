namespace Zibbies.Game.Parents.Reminders;

/// <summary>A one-time notification, shown once its delay has passed.</summary>
public sealed record ScheduledNotification(string Identifier, string Title, string Body, TimeSpan Delay);
