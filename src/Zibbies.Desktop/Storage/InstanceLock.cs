namespace Zibbies.Desktop.Storage;

/// <summary>
/// Keeps two copies of the game from writing the same data folder: the first holds an exclusive lock file
/// for as long as it runs; a second one is refused. Writing the lock file also proves the folder writable, so a
/// read-only or full folder is found before the child plays a game whose reward could not be saved.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    // What a lock already held elsewhere looks like: EWOULDBLOCK on Linux and macOS, a sharing or lock violation on Windows.
    private static readonly int[] HeldResults = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly FileStream stream;

    private InstanceLock(FileStream stream) => this.stream = stream;

    public static InstanceLock? TryAcquire(string dataFolder) => Acquire(dataFolder).Lock;

    public static InstanceLockResult Acquire(string dataFolder)
    {
        var path = Path.Combine(dataFolder, "zibbies.lock");
        FileStream stream;
        try
        {
            Directory.CreateDirectory(dataFolder);
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (IOException exception) when (Array.IndexOf(HeldResults, exception.HResult) >= 0)
        {
            return new InstanceLockResult(null, HeldElsewhere: true, null);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new InstanceLockResult(null, HeldElsewhere: false, exception.Message);
        }
        try
        {
            stream.SetLength(0);
            var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            stream.Write(pid);
            stream.Flush(flushToDisk: true);
            return new InstanceLockResult(new InstanceLock(stream), HeldElsewhere: false, null);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Closing deletes the file, so a full disk leaves no empty lock file behind.
            stream.Dispose();
            return new InstanceLockResult(null, HeldElsewhere: false, exception.Message);
        }
    }

    public void Dispose() => stream.Dispose();
}
