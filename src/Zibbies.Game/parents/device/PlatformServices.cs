using Zibbies.Engine;
using Zibbies.Game.Parents.Analytics;
using Zibbies.Game.Parents.Feedback;
using Zibbies.Game.Parents.Reminders;
using Zibbies.Game.Parents.Review;
using Zibbies.Game.Parents.Shortcuts;
using Zibbies.Game.Parents.Worksheets;

namespace Zibbies.Game.Parents.Device;

/// <summary>
/// The device services the game asks for, set by the application at start-up. Without them the game behaves as
/// offline with no update, keeps worksheets in memory, sends no mail, schedules no reminder and reports nothing.
/// </summary>
public sealed class PlatformServices
{
    public static PlatformServices Current
    {
        get
        {
            var registry = Runtime.Current.Singletons;
            var services = registry.Get<PlatformServices>();
            if (services == null)
            {
                services = new PlatformServices();
                registry.Set(services);
            }
            return services;
        }
    }

    public INetworkStatus NetworkStatus { get; set; } = new Offline();

    public IAppUpdater AppUpdater { get; set; } = new NoUpdates();

    public INotificationSettings NotificationSettings { get; set; } = new NoNotificationSettings();

    /// <summary>
    /// The release page of a newer version the parent said yes to at start-up. It is only ever opened from the
    /// parent area, behind the parental gate; nothing is downloaded or run.
    /// </summary>
    public string? AcceptedReleasePage { get; set; }

    public IWorksheetStore WorksheetStore { get; set; } = new MemoryWorksheetStore();

    public IDocumentViewer DocumentViewer { get; set; } = new NoDocumentViewer();

    public IEmailSender EmailSender { get; set; } = new NoEmailSender();

    /// <summary>The makers' mail account; none unless the deployment gives one.</summary>
    public MailDeployment Mail { get; set; } = MailDeployment.None;

    public INotificationScheduler NotificationScheduler { get; set; } = new NoNotifications();

    public IAppShortcuts AppShortcuts { get; set; } = new NoAppShortcuts();

    /// <summary>Discards every event unless the deployment names an analytics server.</summary>
    public IAnalyticsClient AnalyticsClient { get; set; } = new NoAnalytics();

    /// <summary>The analytics project key of the deployment; empty when there is none.</summary>
    public string AnalyticsKey { get; set; } = "";

    public IInstallIdentity InstallIdentity { get; set; } = new SessionIdentity();

    public IWebPageOpener WebPages { get; set; } = new NoWebPages();

    /// <summary>The page where parents can rate the game; none unless the deployment gives one.</summary>
    public Uri? ReviewPage { get; set; }

    /// <summary>Developer aids such as the in-game console; off unless the launch or the deployment asks for it.</summary>
    public bool DebugMode { get; set; }

    private sealed class Offline : INetworkStatus
    {
        public Task<bool> IsInternetReachableAsync(CancellationToken token) => Task.FromResult(false);
    }

    private sealed class NoNotificationSettings : INotificationSettings
    {
        public bool TryOpen() => false;
    }

    private sealed class NoUpdates : IAppUpdater
    {
        public Task<UpdateInfo> CheckForUpdateAsync(CancellationToken token) => Task.FromResult(UpdateInfo.None);
    }
}
