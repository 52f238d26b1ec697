/*
 * Fills PlatformServices.Current and the profile's cloud services from the launch context and the
 * deployment settings read from the settings folder. GameApp calls Install once the runtime is
 * attached to the host and before it registers or loads a scene. Services that must be ended are
 * gathered in a list and handed back as one disposable, which GameApp disposes before the runtime,
 * the host and the instance lock.
 */
using System.Reflection;
using Zibbies.Desktop;
using Zibbies.Desktop.Analytics;
using Zibbies.Desktop.Mail;
using Zibbies.Desktop.Notifications;
using Zibbies.Desktop.Opening;
using Zibbies.Desktop.Settings;
using Zibbies.Desktop.Shortcuts;
using Zibbies.Desktop.Storage;
using Zibbies.Desktop.Updates;
using Zibbies.Desktop.Worksheets;
using Zibbies.Engine;
using Zibbies.Game.Parents.Device;
using Zibbies.Game.Parents.Feedback;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.App.Composition;

/// <summary>
/// Connects the game to this desktop: the chosen language, the player's saves, the update check, worksheets,
/// feedback mail, reminders, launcher actions and analytics of the deployment. What it starts ends with the
/// returned object.
/// </summary>
internal static class GameServices
{
    public const string WorksheetsFolder = "worksheets";

    public static IDisposable Install(Runtime runtime, LaunchContext launch)
    {
        var localization = LocalizationSystem.Current;
        // Any other value, null included, leaves the locale as the runtime set it up.
        if (launch.Language == "hr") localization.SelectedLocale = Locale.Croatian;
        else if (launch.Language == "en") localization.SelectedLocale = Locale.English;

        // The child's profile lives in the saves folder; the profile and its saving manager find it through this.
        Game.Data.Profile.CloudServices.Use(new DesktopCloudSync(launch.Folders.Saves));

        var deployment = DeploymentSettings.Load(launch.Folders.Settings);
        var services = PlatformServices.Current;
        // GetEntryAssembly can return null, so 0.1 stands in; the updater and the analytics client
        // both get this version.
        var version = Assembly.GetEntryAssembly()?.GetName().Version ?? new Version(0, 1);
        services.AppUpdater = new ManifestAppUpdater(deployment.UpdateManifest, version);
        services.NotificationSettings = DesktopNotificationSettings.ForThisDesktop();
        if (deployment.UpdateManifest is { } manifest)
        {
            services.NetworkStatus = new TcpReachability(manifest.Host, manifest.Port, TimeSpan.FromSeconds(1.5));
        }
        var owned = new List<IDisposable>();
        var opener = new SystemOpener();
        services.DebugMode = launch.Debug || deployment.Debug;
        services.WebPages = new BrowserPages(opener);
        services.ReviewPage = deployment.ReviewPage;
        services.WorksheetStore = new FileWorksheetStore(Path.Combine(launch.Folders.Saves, WorksheetsFolder));
        services.DocumentViewer = new DesktopDocumentViewer(opener);
        services.EmailSender = new MailKitEmailSender();
        services.Mail = new MailDeployment(deployment.MailHost, deployment.FeedbackAddress, deployment.MailPassword);

        // The list ends in --remind after any folder options, for example program, --data-dir,
        // /home/a/kid, --remind, so the timed run uses the same folders as this game.
        var remind = LaunchCommand.ForThisGame(launch.DataDir, launch.ContentDir, "--remind");
        var reminders = new DesktopReminderScheduler(new DesktopNotifications(), SystemdUserTimer.IsAvailable ? new SystemdUserTimer(remind) : null);
        owned.Add(reminders);
        services.NotificationScheduler = reminders;

        // GameApp's TrySend derives its path from the same data folder, so a later launch with
        // that --data-dir reaches this listener.
        var listener = ShortcutListener.TryStart(ShortcutPlaces.SocketPath(launch.DataDir));
        if (listener != null)
        {
            owned.Add(listener);
            // A shortcut is still set here only if no running game took it, so this process
            // delivers it to itself.
            if (launch.Shortcut != null) listener.Deliver(launch.Shortcut);
        }
        services.AppShortcuts = new DesktopShortcuts(ShortcutPlaces.ApplicationsFolder(launch.DataDir), LaunchCommand.ForThisGame(launch.DataDir, launch.ContentDir), listener);

        // The language is passed as a delegate, so a call made after a language change gets the
        // new code.
        var analytics = new CaptureApiClient(deployment.AnalyticsEndpoint, version.ToString(), () => LocalizationSystem.Current.SelectedLocale.Code);
        owned.Add(analytics);
        services.AnalyticsClient = analytics;
        services.AnalyticsKey = deployment.AnalyticsKey;
        services.InstallIdentity = new InstallIdFile(launch.Folders.Settings);

        // The developer game shows on the menu until the real games are built.
        Game.Data.Catalogue.CataloguePreload.Start(runtime, catalogue => catalogue.gamesDatabase.Add(Developer.TryoutGame.Info()));
        return new Owned(owned);
    }

    private sealed class Owned(List<IDisposable> parts) : IDisposable
    {
        public void Dispose()
        {
            // Last added ends first: analytics, the listener if there is one, then reminders. The
            // static call matters, since parts.Reverse() could bind to List's own method, which
            // reverses in place and returns nothing.
            foreach (var part in Enumerable.Reverse(parts)) part.Dispose();
        }
    }
}
