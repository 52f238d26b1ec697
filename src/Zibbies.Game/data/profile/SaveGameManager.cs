using System.Globalization;
using System.Text;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Storage;

namespace Zibbies.Game.Data.Profile;

/// <summary>
/// Signs in to the player's account silently and keeps the store synchronised: when started, when the player
/// signs in, when the game comes back from the background, and whenever the menu or parent area asks. Every
/// completed synchronisation, successful or not, makes the profile re-read the store.
/// </summary>
public sealed class SaveGameManager : Component
{
    private ICloudSync? subscribed;
    private bool claimed;

    public ICloudSync? cloudSync;

    public PlayerData? playerData;

    public static SaveGameManager? Instance => Runtime.Current.Singletons.Get<SaveGameManager>();

    public ICloudSync CloudSync => cloudSync ?? CloudServices.Current.Sync;

    protected override void Awake()
    {
        // The manager shares its object with other managers: a second one removes only itself, and until it is
        // gone it neither listens nor synchronises.
        claimed = Runtime.Current.Singletons.TryClaim(this);
        if (!claimed) GameObject.Destroy(this);
    }

    protected override void OnEnable()
    {
        if (!claimed) return;
        subscribed = CloudSync;
        subscribed.SignInStatusChanged += OnAuthStatusChanged;
        subscribed.SynchronizationCompleted += OnSynchronizeComplete;
    }

    protected override void OnDisable()
    {
        if (subscribed == null) return;
        subscribed.SignInStatusChanged -= OnAuthStatusChanged;
        subscribed.SynchronizationCompleted -= OnSynchronizeComplete;
        subscribed = null;
    }

    protected override void Start()
    {
        if (!claimed) return;
        CloudSync.SignInSilently();
        Synchronize();
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Release(this);

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && claimed) Synchronize();
    }

    public void Synchronize() => CloudSync.Synchronize();

    /// <summary>The whole store in one log entry, a line per key.</summary>
    public void LogSnapshot()
    {
        var text = new StringBuilder();
        foreach (var (key, value) in CloudSync.Store.Snapshot())
        {
            if (text.Length > 0) text.Append('\n');
            text.Append(key).Append(" : ").Append(value);
        }
        Log.Info(text.Length > 0 ? text.ToString() : "SaveGameManager::LogSnapshot => the store is empty");
    }

    private void OnAuthStatusChanged(bool signedIn)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0}::{1} => {2}", nameof(SaveGameManager), nameof(OnAuthStatusChanged), signedIn));
        if (signedIn) Synchronize();
        // The store reports its own failure; the game goes on with the local copy.
        else Log.Warning("SaveGameManager::OnAuthStatusChanged => not signed in; the game goes on with the local store.");
    }

    private void OnSynchronizeComplete(bool success)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0}::{1} => {2}", nameof(SaveGameManager), nameof(OnSynchronizeComplete), success));
        LogSnapshot();
        (playerData ?? PlayerData.Instance)?.Refresh();
    }
}
