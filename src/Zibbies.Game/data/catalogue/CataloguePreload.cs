using Zibbies.Engine;
using Zibbies.Engine.Assets;
using Zibbies.Game.Data.Catalogue;

namespace Zibbies.Game.Data.Catalogue;

/// <summary>
/// The catalogue read on a worker thread while the boot screen shows itself: its first frame needs none of it.
/// The first use of <see cref="ObjectDatabase.Instance"/> waits for the read (long finished by then) and then
/// runs <see cref="WhenReady"/> on the game's own thread.
/// </summary>
public sealed class CataloguePreload
{
    private CataloguePreload(Task<ObjectDatabase> reading, Action<ObjectDatabase>? whenReady)
    {
        Reading = reading;
        WhenReady = whenReady;
    }

    public Task<ObjectDatabase> Reading { get; }

    public Action<ObjectDatabase>? WhenReady { get; }

    /// <summary>Starts reading the runtime's catalogue now; <paramref name="whenReady"/> may use the runtime.</summary>
    public static void Start(Runtime runtime, Action<ObjectDatabase>? whenReady = null)
    {
        ContentLibrary content = runtime.Content;
        runtime.Singletons.Set(new CataloguePreload(Task.Run(() => CatalogueLoader.Load(content)), whenReady));
    }

    /// <summary>The catalogue of a started read, or null when none was started.</summary>
    internal static ObjectDatabase? Finish(SingletonRegistry registry)
    {
        var preload = registry.Get<CataloguePreload>();
        if (preload == null) return null;
        registry.Set<CataloguePreload>(null);
#pragma warning disable RS0030 // The first use needs the catalogue now; the read started while the boot screen showed.
        var database = preload.Reading.GetAwaiter().GetResult();
#pragma warning restore RS0030
        registry.Set(database);
        preload.WhenReady?.Invoke(database);
        return database;
    }
}
