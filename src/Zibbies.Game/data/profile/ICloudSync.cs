using Zibbies.Engine.Storage;
namespace Zibbies.Game.Data.Profile;

/// <summary>
/// Sign-in and synchronisation of the player's store. Completions are always delivered on the main loop,
/// with a success flag.
/// </summary>
public interface ICloudSync
{
    IKeyValueStore Store { get; }

    bool IsSignedIn { get; }

    /// <summary>An anonymous id of this installation; no personal data.</summary>
    string? PlayerId { get; }

    event Action<bool>? SignInStatusChanged;

    event Action<bool>? SynchronizationCompleted;

    void SignInSilently();

    void Synchronize();
}
