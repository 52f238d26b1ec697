/*
 * Gathers the catalogue and player profile on the first read of Current and keeps them in the
 * runtime's singleton registry. Later reads return that same registered instance.
 */
using Zibbies.Engine;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;

namespace Zibbies.Game.Data;

/// <summary>The data assets loaded with the application: the catalogue and the player profile.</summary>
public sealed class GameAssets
{
    private GameAssets(ObjectDatabase catalogue, PlayerData playerData)
    {
        Catalogue = catalogue;
        PlayerData = playerData;
    }

    public ObjectDatabase Catalogue { get; }

    public PlayerData PlayerData { get; }

    public static GameAssets Current
    {
        get
        {
            var registry = Runtime.Current.Singletons;
            var assets = registry.Get<GameAssets>();
            if (assets == null)
            {
                // Without a PlayerData.Instance a new profile is created and held here, so
                // PlayerData is not null.
                assets = new GameAssets(ObjectDatabase.Instance, PlayerData.Instance ?? new PlayerData());
                registry.Set(assets);
            }
            return assets;
        }
    }
}
