using Zibbies.Engine;
using Zibbies.Engine.Storage;

namespace Zibbies.Game.Data.Profile;

/// <summary>
/// Sign-in and synchronisation for a store that has no account behind it: signing in always succeeds and a
/// synchronisation only confirms. Results arrive on the main loop one frame later, as a real service's would.
/// </summary>
public sealed class LocalCloudSync(IKeyValueStore store) : ICloudSync
{
    public IKeyValueStore Store { get; } = store;

    public bool IsSignedIn { get; private set; }

    public string? PlayerId => IsSignedIn ? "local" : null;

    public event Action<bool>? SignInStatusChanged;

    public event Action<bool>? SynchronizationCompleted;

    public void SignInSilently()
    {
        IsSignedIn = true;
        Deliver(() => SignInStatusChanged?.Invoke(true));
    }

    public void Synchronize() => Deliver(() => SynchronizationCompleted?.Invoke(true));

    private static void Deliver(Action action)
    {
        if (Runtime.HasCurrent) Runtime.Current.Context.Post(_ => action(), null);
        else action();
    }
}
