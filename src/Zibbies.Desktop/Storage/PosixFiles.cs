using System.Reflection;
using System.Runtime.InteropServices;

using Zibbies.Engine.Storage;

namespace Zibbies.Desktop.Storage;

/// <summary>
/// The few C library calls .NET does not offer on Linux and macOS: syncing a folder after a rename, opening a
/// file without blocking on a named pipe, and testing the advisory lock .NET itself uses for FileShare.None.
/// </summary>
internal static partial class PosixFiles
{
    private const string Libc = "libc";
    private const int LockShared = 1;
    private const int LockNonBlocking = 4;

    static PosixFiles()
    {
        // "libc" alone is only a linker script on many Linux systems; ask for the real library by its soname.
        NativeLibrary.SetDllImportResolver(typeof(PosixFiles).Assembly, Resolve);
    }

    public static bool IsAvailable => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    private static int NonBlocking => OperatingSystem.IsMacOS() ? 0x4 : 0x800;

    private static int CloseOnExec => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    private static int WouldBlock => OperatingSystem.IsMacOS() ? 35 : 11;

    /// <summary>Flushes a folder's entries (a rename inside it) to the disk; returns the errno on failure, 0 on success.</summary>
    public static int SyncFolder(string folder)
    {
        var fd = Open(folder, CloseOnExec);
        if (fd < 0) return Marshal.GetLastPInvokeError();
        var error = Fsync(fd) == 0 ? 0 : Marshal.GetLastPInvokeError();
        _ = Close(fd);
        return error;
    }

    /// <summary>
    /// Opens a file for reading without waiting for a writer (a named pipe would otherwise block for ever), with a
    /// shared lock as .NET's own readers take. Returns the descriptor, or -1 with the errno; busy is true when
    /// another process holds the file exclusively.
    /// </summary>
    public static int OpenForReading(string path, out int errno, out bool busy)
    {
        busy = false;
        var fd = Open(path, NonBlocking | CloseOnExec);
        if (fd < 0)
        {
            errno = Marshal.GetLastPInvokeError();
            return -1;
        }
        if (Flock(fd, LockShared | LockNonBlocking) != 0)
        {
            errno = Marshal.GetLastPInvokeError();
            busy = errno == WouldBlock;
            _ = Close(fd);
            return -1;
        }
        errno = 0;
        return fd;
    }

    public static string Describe(int errno) => Marshal.GetPInvokeErrorMessage(errno);

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        if (name != Libc) return IntPtr.Zero;
        var candidate = OperatingSystem.IsMacOS() ? "/usr/lib/libSystem.dylib" : "libc.so.6";
        return NativeLibrary.TryLoad(candidate, out var handle) ? handle : IntPtr.Zero;
    }

    // open is variadic; without O_CREAT the mode argument is never read, so two arguments are safe on every ABI.
    [LibraryImport(Libc, EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport(Libc, EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport(Libc, EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);

    [LibraryImport(Libc, EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int fd, int operation);
}
