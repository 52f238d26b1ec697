using Microsoft.Win32.SafeHandles;

using Zibbies.Engine.Storage;

namespace Zibbies.Desktop.Storage;

/// <summary>
/// Reads a small store file without ever hanging or throwing: a folder or a named pipe in the file's place, a
/// file that cannot be opened and an absurdly large one are told apart from a file that is only busy for a
/// moment (a virus scanner or a backup tool holding it), which is retried.
/// </summary>
public static class StoredFileReader
{
    /// <summary>Far above any real profile or settings file; anything larger is not one.</summary>
    public const long MaxBytes = 16 * 1024 * 1024;

    private const int BusyAttempts = 5;
    private static readonly TimeSpan BusyPause = TimeSpan.FromMilliseconds(40);

    public static StoredFileRead Read(string path)
    {
        var outcome = ReadOnce(path);
        for (var attempt = 1; attempt < BusyAttempts && outcome.Status == StoredFileStatus.Busy; attempt++)
        {
            Thread.Sleep(BusyPause);
            outcome = ReadOnce(path);
        }
        return outcome;
    }

    private static StoredFileRead ReadOnce(string path)
    {
        if (Directory.Exists(path)) return StoredFileRead.Unusable("a folder is in the file's place");
        if (!File.Exists(path)) return StoredFileRead.Missing;
        try
        {
            using var stream = Open(path, out var failure);
            if (stream == null) return failure;
            // Pipes, sockets and devices cannot seek; only a regular file can be a store.
            if (!stream.CanSeek) return StoredFileRead.Unusable("it is not a regular file");
            if (stream.Length > MaxBytes) return StoredFileRead.Unusable($"it is {stream.Length} bytes long, far too large");
            var content = new byte[stream.Length];
            stream.ReadExactly(content);
            return StoredFileRead.Of(content);
        }
        catch (FileNotFoundException)
        {
            return StoredFileRead.Missing;
        }
        catch (DirectoryNotFoundException)
        {
            return StoredFileRead.Missing;
        }
        catch (UnauthorizedAccessException exception)
        {
            return StoredFileRead.Unusable(exception.Message);
        }
        catch (EndOfStreamException)
        {
            // Shrunk while being read: someone else is writing it.
            return StoredFileRead.Busy("it changed while being read");
        }
        catch (IOException exception)
        {
            return StoredFileRead.Busy(exception.Message);
        }
    }

    private static FileStream? Open(string path, out StoredFileRead failure)
    {
        failure = default;
        if (!PosixFiles.IsAvailable) return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1);
        var fd = PosixFiles.OpenForReading(path, out var errno, out var busy);
        if (fd >= 0)
        {
            var handle = new SafeFileHandle(fd, ownsHandle: true);
            return new FileStream(handle, FileAccess.Read, 1);
        }
        const int NoSuchFile = 2;
        failure = busy ? StoredFileRead.Busy("another program holds it")
            : errno == NoSuchFile ? StoredFileRead.Missing
            : StoredFileRead.Unusable(PosixFiles.Describe(errno));
        return null;
    }
}
