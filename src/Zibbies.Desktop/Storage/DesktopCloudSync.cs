using Zibbies.Engine;
using Zibbies.Engine.Storage;
using Zibbies.Game.Data.Profile;

namespace Zibbies.Desktop.Storage;

/// <summary>
/// Sign-in and synchronisation for the desktop: the player is a local one with a random install id, and
/// synchronising writes anything unsaved and re-reads the file. Results arrive on the main loop.
/// </summary>
public sealed class DesktopCloudSync : ICloudSync
{
    private readonly FileKeyValueStore store;
    private readonly string idPath;
    private readonly SynchronizationContext? mainLoop;

    public DesktopCloudSync(string dataFolder, SynchronizationContext? mainLoop = null)
    {
        Directory.CreateDirectory(dataFolder);
        store = new FileKeyValueStore(Path.Combine(dataFolder, "profile.json"));
        idPath = Path.Combine(dataFolder, "install-id");
        this.mainLoop = mainLoop ?? (Runtime.HasCurrent ? Runtime.Current.Context : null);
    }

    public IKeyValueStore Store => store;

    public FileKeyValueStore FileStore => store;

    public bool IsSignedIn { get; private set; }

    public string? PlayerId { get; private set; }

    public event Action<bool>? SignInStatusChanged;

    public event Action<bool>? SynchronizationCompleted;

    public void SignInSilently()
    {
        try
        {
            PlayerId = ReadOrCreateInstallId();
            IsSignedIn = PlayerId.Length > 0;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Engine.Diagnostics.Log.Error($"Signing in failed: {exception.Message}");
            IsSignedIn = false;
        }
        var signedIn = IsSignedIn;
        Deliver(() => SignInStatusChanged?.Invoke(signedIn));
    }

    public void Synchronize()
    {
        // A file that could not be re-read is a failed synchronisation, even when the write went through.
        var saved = (!store.HasUnsavedChanges || store.Flush()) && store.Reload();
        Deliver(() => SynchronizationCompleted?.Invoke(saved));
    }

    private string ReadOrCreateInstallId()
    {
        var read = StoredFileReader.Read(idPath);
        if (read.Status == StoredFileStatus.Read) return System.Text.Encoding.ASCII.GetString(read.Content).Trim();
        if (read.Status == StoredFileStatus.Busy) throw new IOException($"'{idPath}' could not be opened ({read.Problem})");
        if (read.Status == StoredFileStatus.Unusable) AtomicFile.KeepAside(idPath, read.Problem);
        var id = Guid.NewGuid().ToString("N");
        AtomicFile.Write(idPath, System.Text.Encoding.ASCII.GetBytes(id));
        return id;
    }

    private void Deliver(Action action)
    {
        if (mainLoop == null) action();
        else mainLoop.Post(_ => action(), null);
    }
}
