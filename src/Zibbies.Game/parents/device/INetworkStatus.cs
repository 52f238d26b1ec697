namespace Zibbies.Game.Parents.Device;

/// <summary>Whether the internet can be reached right now.</summary>
public interface INetworkStatus
{
    Task<bool> IsInternetReachableAsync(CancellationToken token);
}
