/*
 * Shows one notification without opening a window or building a runtime. It first probes the
 * instance lock of the saves folder, then builds only the content library and localization needed
 * for the two texts, and reports the outcome through GameApp's exit codes.
 */
using Zibbies.App.CommandLine;
using Zibbies.Desktop.Notifications;
using Zibbies.Desktop.Storage;
using Zibbies.Engine.Assets;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Storage;
using Zibbies.Game.Parents.Localization;
using Zibbies.Game.Parents.Reminders;

namespace Zibbies.App.Composition;

/// <summary>
/// --remind: shows the daily nudge in the child's language and exits. When the game is running it says nothing,
/// because the running game shows the reminder itself.
/// </summary>
internal static class ReminderRun
{
    public static int Run(CommandLineOptions options)
    {
        Log.AddSink(ConsoleLogSink.Write);
        var folders = DataFolders.For(options.DataDir);
        Directory.CreateDirectory(folders.Saves);
        // The lock is only a probe: it is released at the end of this block, so a game started
        // while the notification is shown is not refused.
        using (var running = InstanceLock.TryAcquire(folders.Saves))
        {
            if (running == null) return GameApp.ExitOk;
        }
        var content = new ContentLibrary(options.Content != null ? Path.GetFullPath(options.Content) : null);
        // This is the preferences file the game itself opens, found through the same DataFolders.
        var localization = new LocalizationSystem(content, new FilePreferences(folders.PreferencesFile));
        if (options.Language == "hr") localization.SelectedLocale = Locale.Croatian;
        else if (options.Language == "en") localization.SelectedLocale = Locale.English;
        var title = new LocalizedString("ui", NotificationsManager.TitleKey).GetLocalizedString(localization, null);
        var body = new LocalizedString("ui", NotificationsManager.BodyKey).GetLocalizedString(localization, null);
        try
        {
            // Blocking keeps the process alive until the call completes, and GetResult rethrows
            // the original exception, not an AggregateException, so the warning carries the real
            // message.
            new DesktopNotifications().ShowAsync(title, body, CancellationToken.None).GetAwaiter().GetResult();
            return GameApp.ExitOk;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Log.Warning("The reminder could not be shown: " + exception.Message);
            return GameApp.ExitFailure;
        }
    }
}
