using Zibbies.Engine;
using Zibbies.Engine.Storage;

namespace Zibbies.Game.Data.Profile;

/// <summary>
/// The player's store with its sign-in and synchronisation, set by the application at start-up. Without one the
/// profile lives in memory only, which is what tests and throw-away runs want.
/// </summary>
public sealed class CloudServices
{
    private ICloudSync? sync;

    public static CloudServices Current
    {
        get
        {
            var registry = Runtime.Current.Singletons;
            var services = registry.Get<CloudServices>();
            if (services == null)
            {
                services = new CloudServices();
                registry.Set(services);
            }
            return services;
        }
    }

    public ICloudSync Sync
    {
        get => sync ??= new LocalCloudSync(new MemoryKeyValueStore());
        set => sync = value;
    }

    public IKeyValueStore Store => Sync.Store;

    /// <summary>Registers a store of this runtime; a fresh one is signed in and synchronised locally.</summary>
    public static CloudServices Use(ICloudSync cloudSync)
    {
        var services = Current;
        services.Sync = cloudSync;
        return services;
    }

    public static CloudServices Use(IKeyValueStore store) => Use(new LocalCloudSync(store));
}
