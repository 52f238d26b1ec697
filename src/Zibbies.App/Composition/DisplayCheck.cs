using System.Runtime.InteropServices;

namespace Zibbies.App.Composition;

/// <summary>
/// Finds out before the first window call whether there is a display at all: without one the window library
/// crashes the process instead of reporting. Asks the X server the way the window library will.
/// </summary>
internal static class DisplayCheck
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr OpenDisplay(IntPtr name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int CloseDisplay(IntPtr display);

    /// <summary>Null when a display can be used (or cannot be checked here); otherwise why not, in one line.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x11))
        {
            return string.IsNullOrEmpty(wayland) ? "no display was found (DISPLAY is not set); the game needs a graphical desktop" : null;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library)) return null;
        try
        {
            var open = Marshal.GetDelegateForFunctionPointer<OpenDisplay>(NativeLibrary.GetExport(library, "XOpenDisplay"));
            var close = Marshal.GetDelegateForFunctionPointer<CloseDisplay>(NativeLibrary.GetExport(library, "XCloseDisplay"));
            var display = open(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return string.IsNullOrEmpty(wayland) ? $"the display '{x11}' could not be opened; the game needs a graphical desktop" : null;
            }
            _ = close(display);
            return null;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }
}
