using Zibbies.Engine;

namespace Zibbies.Game.Parents.Device;

/// <summary>
/// The device services the game asks for (network status, update information), set by the application at
/// start-up. Without them the game behaves as offline with no update.
/// </summary>
public sealed class PlatformServices
{
    public static PlatformServices Current
    {
        get
        {
            var registry = Runtime.Current.Singletons;
            var services = registry.Get<PlatformServices>();
            if (services == null)
            {
                services = new PlatformServices();
                registry.Set(services);
            }
            return services;
        }
    }

    public INetworkStatus NetworkStatus { get; set; } = new Offline();

    public IAppUpdater AppUpdater { get; set; } = new NoUpdates();

    public INotificationSettings NotificationSettings { get; set; } = new NoNotificationSettings();

    /// <summary>
    /// The release page of a newer version the parent said yes to at start-up. It is only ever opened from the
    /// parent area, behind the parental gate; nothing is downloaded or run.
    /// </summary>
    public string? AcceptedReleasePage { get; set; }

    private sealed class Offline : INetworkStatus
    {
        public Task<bool> IsInternetReachableAsync(CancellationToken token) => Task.FromResult(false);
    }

    private sealed class NoNotificationSettings : INotificationSettings
    {
        public bool TryOpen() => false;
    }

    private sealed class NoUpdates : IAppUpdater
    {
        public Task<UpdateInfo> CheckForUpdateAsync(CancellationToken token) => Task.FromResult(UpdateInfo.None);
    }
}
