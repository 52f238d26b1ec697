/*
 * Walks an ordered list of settings programs, looks each one up and launches the first that
 * starts. Lookup and launch come in as delegates, which ForThisDesktop fills with the PATH search
 * and a real process start. Failure reaches the caller only as false, with a warning in the log.
 */
using System.Diagnostics;
using Zibbies.Engine.Diagnostics;
using Zibbies.Game.Parents.Device;

namespace Zibbies.Desktop.Settings;

/// <summary>
/// Opens the notification page of the desktop's own settings program. Each candidate is a fixed program with a
/// fixed argument list, started without a shell; the first one installed on this computer is used.
/// </summary>
public sealed class DesktopNotificationSettings(IReadOnlyList<SettingsCommand> candidates, Func<string, string?> findProgram, Func<ProcessStartInfo, bool> start) : INotificationSettings
{
    /// <summary>
    /// The macOS flag is tested first because .NET reports PlatformID.Unix there too; whatever is
    /// neither macOS nor Windows gets the list below, tried from top to bottom.
    /// </summary>
    public static IReadOnlyList<SettingsCommand> CandidatesFor(PlatformID platform, bool isMac) =>
        isMac ? [new("open", ["x-apple.systempreferences:com.apple.preference.notifications"])]
        : platform == PlatformID.Win32NT ? [new("explorer.exe", ["ms-settings:notifications"])]
        :
        [
            new("gnome-control-center", ["notifications"]),
            new("systemsettings", ["kcm_notifications"]),
            new("xfce4-notifyd-config", []),
            new("cinnamon-settings", ["notifications"]),
            new("mate-notification-properties", []),
        ];

    public static DesktopNotificationSettings ForThisDesktop() =>
        new(CandidatesFor(Environment.OSVersion.Platform, OperatingSystem.IsMacOS()), ProgramPath.Find, StartDetached);

    public bool TryOpen()
    {
        foreach (var command in candidates)
        {
            // A program that is found but does not start fails only its own turn: if
            // systemsettings cannot be launched, xfce4-notifyd-config is looked up next.
            var path = findProgram(command.Program);
            if (path == null) continue;
            var info = new ProcessStartInfo(path) { UseShellExecute = false };
            foreach (var argument in command.Arguments) info.ArgumentList.Add(argument);
            if (start(info)) return true;
        }
        Log.Warning("ParentAreaManager::OnNotificationsButtonPressed => no notification settings found on this desktop.");
        return false;
    }

    private static bool StartDetached(ProcessStartInfo info)
    {
        try
        {
            // True means a process was started, not that its page appeared; disposing the Process
            // object releases the handle and leaves the program running.
            using var process = Process.Start(info);
            return process != null;
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"ParentAreaManager::OnNotificationsButtonPressed => {Path.GetFileName(info.FileName)} could not be started: {exception.Message}");
            return false;
        }
    }
}
