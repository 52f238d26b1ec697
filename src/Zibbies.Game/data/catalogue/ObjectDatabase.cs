using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Data.Colours;
using Zibbies.Game.Data.Pets;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Data.Catalogue;

/// <summary>
/// The game's dictionary: words with pictures and spoken names, the letters of each language, number and
/// praise clips, farmer faces, avatars, badge artwork, stickers, the pet roster and every mini-game.
/// Names and clips are looked up in the selected language at each call, so a language switch shows at once.
/// One instance per run; built from the content folder on first use unless one was set or started at boot.
/// </summary>
public sealed partial class ObjectDatabase
{
    public Zibby[] startingZibbies = [];
    public ColorDatabase colorDatabase = new();
    public LocalizedValue<LetterSet> letterSet = new();
    public LetterSet? localizedLetterSet;
    public LocalizedAudioClip[] motivationalClips = [];
    public LocalizedAudioClip[] failureClips = [];
    public LocalizedAudioClip[] numberClips = [];
    public LocalizedAudioClip[] goodbyeClips = [];
    public List<DatabaseItem> databaseItems = [];
    public List<AnimalDatabaseItem> animalsDatabase = [];
    public List<PlantDatabaseItem> plantsDatabase = [];
    public List<PlanetDatabaseItem> planetsDatabase = [];
    public List<ObjectDatabaseItem> objectsDatabase = [];
    public List<FarmerFaceDatabaseItem> farmerFaceDatabase = [];
    public List<Zibby> allZibbies = [];
    public List<GameInfo> gamesDatabase = [];
    public List<BadgeSpriteContainer>? badgeSpriteContainers = [];
    public List<StickerDatabaseItem> stickerDatabase = [];
    public List<Sprite> avatarSprites = [];
    public List<GuitarHeroSong> songs = [];

    /// <summary>The catalogue of the current run: the one set at boot, or the content folder's, read on first use.</summary>
    public static ObjectDatabase Instance
    {
        get
        {
            var registry = Runtime.Current.Singletons;
            var instance = registry.Get<ObjectDatabase>() ?? CataloguePreload.Finish(registry);
            if (instance == null)
            {
                instance = CatalogueLoader.Load(Runtime.Current.Content);
                registry.Set(instance);
            }
            return instance;
        }
    }

    public static void SetInstance(ObjectDatabase database) => Runtime.Current.Singletons.Set(database);

    // Every list hands out a copy: games shuffle and remove from what they get.
    public List<DatabaseItem> DatabaseItems => [.. databaseItems];

    public List<AnimalDatabaseItem> AnimalsDatabase => [.. animalsDatabase];

    public List<PlantDatabaseItem> PlantsDatabase => [.. plantsDatabase];

    public List<ObjectDatabaseItem> ObjectsDatabase => [.. objectsDatabase];

    public List<PlanetDatabaseItem> PlanetsDatabase => [.. planetsDatabase];

    public List<Zibby> AllZibbies => [.. allZibbies];

    public List<Sprite> AvatarSprites => [.. avatarSprites];

    public List<GameInfo> GamesDatabase => [.. gamesDatabase];

    public List<StickerDatabaseItem> StickerDatabase => [.. stickerDatabase];

    public Zibby[] StartingZibbies => startingZibbies;

    public GameInfo? GetGameInfo(string gameName) => gamesDatabase.Find(g => g.gameName == gameName);
}
