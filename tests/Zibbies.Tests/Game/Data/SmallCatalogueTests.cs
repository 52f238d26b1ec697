/*
 * Builds a tiny catalogue whose words deliberately collide, then checks which entry a lookup
 * returns. Catalogue() installs a localization system as the current one before creating the
 * items, so names resolve through the "words" table during the tests. The remaining tests cover
 * chart lookup in a song and the clean-up of duplicate rewards, which need no catalogue.
 */
using Zibbies.Engine.Rendering;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Parents.Localization;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Data;

/// <summary>Lookups over a catalogue made in code, for cases the shipped content does not have.</summary>
public class SmallCatalogueTests
{
    private static readonly Texture Blank = Texture.FromPixels("blank", 1, 1, [255, 255, 255, 255]);

    /// <summary>
    /// Uses one id as text key, audio key and sprite name, so an assertion on the sprite's name
    /// reveals which item was picked.
    /// </summary>
    private static T Item<T>(T item, string id) where T : DatabaseItem
    {
        item.Name = new LocalizedString("words", id);
        item.NameAudioClip = new LocalizedAudioClip("words", id);
        item.sprite = new Sprite(id, Blank);
        return item;
    }

    private static ObjectDatabase Catalogue()
    {
        var system = new LocalizationSystem(null);
        system.AddStringTable(Locale.English, new StringTable("words", "en", new Dictionary<string, string>
        {
            ["PepperPlant"] = "pepper",
            ["PepperObject"] = "pepper",
            ["Ring"] = "ring",
            ["RingPlanet"] = "ring",
        }));
        // Items hold keys rather than text, so this must be current before a test compares words.
        LocalizationSystem.SetCurrent(system);
        return new ObjectDatabase
        {
            plantsDatabase = [Item(new PlantDatabaseItem(), "PepperPlant")],
            objectsDatabase = [Item(new ObjectDatabaseItem(), "PepperObject"), Item(new ObjectDatabaseItem(), "Ring")],
            planetsDatabase = [Item(new PlanetDatabaseItem(), "RingPlanet")],
        };
    }

    [Fact]
    public void GetAnySprite_prefers_the_plant_to_the_object_and_the_object_to_the_planet()
    {
        using var host = new HeadlessHost(seed: 1);
        var catalogue = Catalogue();
        // Both the plant and the object read "pepper"; the sprite name shows that the plant won.
        Assert.Equal("PepperPlant", catalogue.GetAnySprite("pepper")!.Name);
        Assert.Equal("Ring", catalogue.GetAnySprite("ring")!.Name);
        // The comparison is case-sensitive: the table holds "pepper" in lower case.
        Assert.Null(catalogue.GetAnySprite("Pepper"));
    }

    [Fact]
    public void An_item_without_a_text_has_an_empty_name_and_is_never_a_random_word()
    {
        using var host = new HeadlessHost(seed: 1);
        var catalogue = Catalogue();
        // "Nameless" has no entry in the string table, which is what makes its text empty while
        // its id survives.
        var nameless = Item(new DatabaseItem(), "Nameless");
        catalogue.databaseItems = [nameless, catalogue.plantsDatabase[0]];
        Assert.Equal("", nameless.LocalizedName);
        Assert.Equal("Nameless", nameless.ObjectID);
        // Two items are in the list, so twenty draws make it very unlikely that an eligible
        // nameless item would go unnoticed.
        for (var run = 0; run < 20; run++) Assert.Equal(["p", "e", "p", "p", "e", "r"], catalogue.GetRandomWord(10));
        // "pepper" has six letters and is too long for a limit of 2. The empty name would fit by
        // length, yet it is excluded too, so no candidate is left and the pick throws.
        var error = Assert.Throws<InvalidOperationException>(() => catalogue.GetRandomWord(2));
        Assert.Equal("Cannot pick a random item from an empty list 'words of at most 2 characters'", error.Message);
    }

    [Fact]
    public void Rhythm_songs_find_their_charts_by_instrument()
    {
        using var host = new HeadlessHost(seed: 1);
        var song = new GuitarHeroSong
        {
            songName = "Twinkle",
            songCharts = [new InstrumentsCharts(InstrumentType.Drums, "drums 1"), new InstrumentsCharts(InstrumentType.Guitar, "guitar"), new InstrumentsCharts(InstrumentType.Drums, "drums 2")],
        };
        // Two charts are for drums; the first in list order is returned.
        Assert.Equal("drums 1", song.GetInstrumentChart(InstrumentType.Drums));
        Assert.Null(song.GetInstrumentChart(InstrumentType.Wind));
        Assert.True(host.HasLog("InstrumentChart not found!"));
    }

    [Fact]
    public void A_game_keeps_one_reward_per_skill_area()
    {
        var game = new GameInfo
        {
            playerBadgeUpgrades = [new(Zibbies.Game.Data.Profile.BadgeType.Art, 0.1f, 0.2f), new(Zibbies.Game.Data.Profile.BadgeType.Art, 0.5f, 0.6f), new(Zibbies.Game.Data.Profile.BadgeType.Music, 0.1f, 0.2f)],
        };
        // The return value reports a change. The second Art entry is dropped and the first kept,
        // so the minimums are 0.1 for Art and 0.1 for Music; keeping the later one would show 0.5.
        // A second call finds nothing to remove and returns false.
        Assert.True(game.OnValidate());
        Assert.Equal([0.1f, 0.1f], game.PlayerBadgeUpgrades.Select(u => u.upgradeAmount.Min));
        Assert.False(game.OnValidate());
    }
}
