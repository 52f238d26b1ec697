using System.Diagnostics;
using Zibbies.Engine.Diagnostics;

namespace Zibbies.Desktop.Opening;

/// <summary>
/// Hands a file, folder or web address to the system's own program for it: xdg-open on Linux, open on macOS,
/// the shell on Windows. The target is always one argument of its own, never part of a command line, so no name
/// can turn into a command.
/// </summary>
public class SystemOpener
{
    private readonly string? launcher;

    /// <param name="launcher">the program to hand targets to; the system's own unless given (tests use a recorder).</param>
    public SystemOpener(string? launcher = null) => this.launcher = launcher;

    public virtual void Open(string target)
    {
        try
        {
            using var process = Process.Start(StartInfo(target));
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            throw new IOException($"Nothing on this computer could open {Path.GetFileName(target.TrimEnd('/', '\\'))}.", exception);
        }
    }

    public ProcessStartInfo StartInfo(string target)
    {
        if (launcher == null && OperatingSystem.IsWindows())
        {
            return new ProcessStartInfo(target) { UseShellExecute = true };
        }
        var info = new ProcessStartInfo(launcher ?? (OperatingSystem.IsMacOS() ? "open" : "xdg-open"))
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(target);
        return info;
    }

    /// <summary>Logs the failure instead of throwing: for openings nobody waits on.</summary>
    public void TryOpen(string target)
    {
        try
        {
            Open(target);
        }
        catch (IOException exception)
        {
            Log.Warning(exception.Message);
        }
    }
}
