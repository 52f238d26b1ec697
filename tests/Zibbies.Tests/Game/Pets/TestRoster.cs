/*
 * Sets up the global state that the pet and profile code reads: the current localization, the
 * key-value store, the catalogue instance and the player profile. The constructor installs these
 * in order, with the host first and the profile last, since the profile needs the catalogue. Tests
 * change the pets or the store directly and read the log through Messages. Dispose ends the host.
 */
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Storage;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Pets;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Parents.Localization;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Pets;

/// <summary>
/// A headless run with a catalogue made in code: two avatars, five-picture badges for every area, and a roster
/// of five pets of which the first three are the starting pets. The profile uses a memory store.
/// </summary>
internal sealed class TestRoster : IDisposable
{
    public static readonly string[] Ids = ["alpha", "beta", "gamma", "delta", "omega"];
    /// <summary>
    /// One white pixel serves all sprites; tests tell pictures apart by name alone.
    /// </summary>
    private static readonly Texture Blank = Texture.FromPixels("blank", 1, 1, [255, 255, 255, 255]);

    /// <summary>
    /// Other ids may replace the roster, but the string table holds stage names for the standard
    /// five only.
    /// </summary>
    public TestRoster(int seed = 7, IEnumerable<string>? ids = null)
    {
        Host = new HeadlessHost(seed: seed);
        var names = new Dictionary<string, string>();
        foreach (var id in Ids)
        {
            for (var stage = 1; stage <= 3; stage++) names[$"{id}.stage{stage}"] = $"{id} {stage}";
        }
        var localization = new LocalizationSystem(null);
        localization.AddStringTable(Locale.English, new StringTable("pets", "en", names));
        LocalizationSystem.SetCurrent(localization);
        CloudServices.Use(Store);
        Catalogue = new ObjectDatabase
        {
            avatarSprites = [new Sprite("AvatarFox", Blank), new Sprite("AvatarCat", Blank)],
            badgeSpriteContainers = Enum.GetValues<BadgeType>().Select(type => Container(type)).ToList(),
        };
        // Pet hands Catalogue to each new pet, so the pets can be made only after that property is
        // set and not inside the initializer above.
        Catalogue.allZibbies = (ids ?? Ids).Select(Pet).ToList();
        Catalogue.startingZibbies = Catalogue.allZibbies.Take(3).ToArray();
        ObjectDatabase.SetInstance(Catalogue);
        Profile = new PlayerData { objectDatabase = Catalogue };
        Profile.SetInstance();
    }

    public HeadlessHost Host { get; }

    public MemoryKeyValueStore Store { get; } = new();

    public ObjectDatabase Catalogue { get; }

    public PlayerData Profile { get; }

    /// <summary>
    /// Throws when the id is missing or occurs twice, so a mistyped id fails at once.
    /// </summary>
    public Zibby this[string id] => Catalogue.allZibbies.Single(z => z.ZibbyID == id);

    public static Sprite Picture(string name) => new(name, Blank);

    public static BadgeSpriteContainer Container(BadgeType type) => Container(type, 5);

    public static BadgeSpriteContainer Container(BadgeType type, int pictures)
    {
        var container = new BadgeSpriteContainer();
        // The name carries area and level, as in BadgeMusic0 to BadgeMusic4, which lets a test
        // read the level off the picture.
        container.Initialize(type, Enumerable.Range(0, pictures).Select(level => Picture($"Badge{type}{level}")).ToArray());
        return container;
    }

    public Zibby Pet(string id)
    {
        var pet = new Zibby
        {
            zibbyID = id,
            objectDatabase = Catalogue,
            levelOneName = new LocalizedString("pets", id + ".stage1"),
            levelTwoName = new LocalizedString("pets", id + ".stage2"),
            levelThreeName = new LocalizedString("pets", id + ".stage3"),
        };
        // The pet starts from its own reset, with its badges in place and not collected.
        pet.ResetToDefaults();
        return pet;
    }

    public string[] Messages
    {
        get
        {
            // Copies the messages under the lock on the log list, so the caller holds a snapshot
            // that later log lines do not change.
            lock (Host.Logs) return Host.Logs.Select(l => l.Message).ToArray();
        }
    }

    public string[] Errors => Host.Errors.Select(e => e.Message).ToArray();

    public void Dispose() => Host.Dispose();
}
