/*
 * Checks the catalogue of animals, plants, objects, planets, games, badges and voice lines against
 * the real content, in English and Croatian. Most tests call Start, which creates a host, selects
 * a language and returns the shared catalogue; the host must stay alive while the catalogue is
 * used and is disposed by the test. Names, letters and clips follow the language selected at the
 * time of the call, so some tests switch it midway and ask again. Exact names and counts are
 * pinned, so changing the content means changing these tests.
 */
using Zibbies.Engine.Rendering;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Parents.Localization;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Data;

/// <summary>The catalogue built from the shipped content folder.</summary>
public class CatalogueTests
{
    /// <summary>
    /// One pixel shared by the made-up sprites, which are told apart by name only.
    /// </summary>
    private static readonly Texture Blank = Texture.FromPixels("blank", 1, 1, [255, 255, 255, 255]);

    /// <summary>
    /// The language is set after the host exists and before the catalogue is handed out. The fixed
    /// seed makes random picks repeat from run to run.
    /// </summary>
    private static (HeadlessHost Host, ObjectDatabase Catalogue) Start(Locale locale, int seed = 1)
    {
        var host = new HeadlessHost(seed: seed);
        LocalizationSystem.Current.SelectedLocale = locale;
        return (host, ObjectDatabase.Instance);
    }

    [Fact]
    public void GetRandomWord_never_returns_a_longer_word_and_counts_characters_not_letters()
    {
        var (host, catalogue) = Start(Locale.Croatian);
        using var _ = host;
        // Makes sure "konj" is there to be picked at all; otherwise its absence from the draws
        // would prove nothing.
        Assert.Contains(catalogue.animalsDatabase, a => a.LocalizedName == "konj");
        var seen = new HashSet<string>();
        // Each word comes back in pieces, which are joined again. Many draws give both the allowed
        // and the forbidden words a chance to show up.
        for (var run = 0; run < 300; run++) seen.Add(string.Concat(catalogue.GetRandomWord(3)));
        Assert.All(seen, word => Assert.True(word.Length <= 3, word));
        // "konj" is three letters in Croatian (k, o, nj) but four characters, so a limit of 3
        // leaves it out, while "pas" with three characters just fits.
        Assert.DoesNotContain("konj", seen);
        Assert.Contains("pas", seen);
    }

    [Fact]
    public void GetLetters_uses_the_alphabet_of_the_selected_language()
    {
        var (host, catalogue) = Start(Locale.Croatian);
        using var _ = host;
        var horse = catalogue.animalsDatabase.Single(a => a.ObjectID == "Horse");
        // "nj" counts as a single letter in the Croatian alphabet, so the split is not one
        // character at a time.
        Assert.Equal(["k", "o", "nj"], catalogue.GetLetters(horse));
        LocalizationSystem.Current.SelectedLocale = Locale.English;
        // The same item is split anew: both its name and its alphabet come from the language now
        // selected.
        Assert.Equal(["h", "o", "r", "s", "e"], catalogue.GetLetters(horse));
    }

    /// <summary>
    /// Each row holds the lookup to use, the sprite's name, the name expected and the log message
    /// expected, with null for none. "Cat" is an item itself, so nothing is shortened or logged.
    /// "Apple" is a plant, so the animal lookup finds nothing, while the lookup over all kinds
    /// finds it and logs it as a plant.
    /// </summary>
    public static TheoryData<string, string, string?, string?> PictureNames => new()
    {
        { "animal", "Cat_3", "cat", "Shortened animal name from: Cat_3 to Cat." },
        { "animal", "Cat", "cat", null },
        { "animal", "Dog_sleeping", "dog", "Shortened animal name from: Dog_sleeping to Dog." },
        { "plant", "Apple_2", "apple", "Shortened plant name from: Apple_2 to Apple." },
        { "object", "Car_red", "car", "Shortened object name from: Car_red to Car." },
        { "animal", "Apple", null, null },
        { "any", "Apple_1", "apple", "Shortened plant name from: Apple_1 to Apple." },
    };

    [Theory]
    [MemberData(nameof(PictureNames))]
    public void A_picture_variant_is_named_after_the_item_whose_picture_it_varies(string kind, string spriteName, string? expected, string? log)
    {
        var (host, catalogue) = Start(Locale.English);
        using var _ = host;
        var sprite = new Sprite(spriteName, Blank);
        var name = kind switch
        {
            "animal" => catalogue.GetAnimalNameFromSprite(sprite),
            "plant" => catalogue.GetPlantNameFromSprite(sprite),
            "object" => catalogue.GetObjectNameFromSprite(sprite),
            _ => catalogue.GetAnyNameFromSprite(sprite),
        };
        Assert.Equal(expected, name);
        // Rows without a message look for the bare word, so a shortening of any kind fails them.
        if (log != null) Assert.True(host.HasLog(log), log);
        else Assert.False(host.HasLog("Shortened"));
    }

    [Fact]
    public void Spoken_names_are_found_by_name_ignoring_case_and_by_picture()
    {
        var (host, catalogue) = Start(Locale.English);
        using var _ = host;
        Assert.EndsWith("voice/en/items/Cat.ogg", catalogue.GetAnyNameClip("CAT")!.Path);
        Assert.EndsWith("voice/en/items/Mars.ogg", catalogue.GetAnyNameClip("Mars")!.Path);
        var dog = catalogue.animalsDatabase.Single(a => a.ObjectID == "Dog");
        Assert.EndsWith("voice/en/items/Dog.ogg", catalogue.GetAnyNameClip(dog.Sprite!)!.Path);
        // A picture outside the catalogue falls back to its (shortened) name.
        Assert.EndsWith("voice/en/items/Dog.ogg", catalogue.GetAnimalNameClip(new Sprite("Dog_2", Blank))!.Path);
        Assert.Null(catalogue.GetAnyNameClip("unicorn"));
        LocalizationSystem.Current.SelectedLocale = Locale.Croatian;
        // The spoken name is matched in the selected language, but the file keeps the item's
        // English ID: "MAČKA" leads to Cat.ogg in the Croatian folder.
        Assert.EndsWith("voice/hr/items/Cat.ogg", catalogue.GetAnyNameClip("MAČKA")!.Path);
        Assert.EndsWith("voice/hr/items/Mars.ogg", catalogue.GetPlanetAudio("Mars")!.Path);
        // Unlike the lookup over all names, the planet lookup minds case.
        Assert.Null(catalogue.GetPlanetAudio("mars"));
    }

    [Fact]
    public void A_language_switch_changes_names_and_pictures_by_name_at_once()
    {
        var (host, catalogue) = Start(Locale.English);
        using var _ = host;
        // The same item is held across the switch, showing that its name is worked out on reading
        // and not fixed when the item is made.
        var dog = catalogue.animalsDatabase.Single(a => a.ObjectID == "Dog");
        Assert.Equal("dog", dog.LocalizedName);
        Assert.NotNull(catalogue.GetAnimalSprite("dog"));
        LocalizationSystem.Current.SelectedLocale = Locale.Croatian;
        Assert.Equal("pas", dog.LocalizedName);
        Assert.Same(dog.Sprite, catalogue.GetAnimalSprite("pas"));
        Assert.Null(catalogue.GetAnimalSprite("dog"));
        // Sprites are found by exact name, so a capital letter is enough to miss.
        Assert.Null(catalogue.GetAnimalSprite("Pas"));
    }

    [Fact]
    public void Every_list_handed_out_is_a_copy()
    {
        var (host, catalogue) = Start(Locale.English);
        using var _ = host;
        // Stored as functions so that each call asks the catalogue again; a stored list would only
        // be compared with itself.
        var lists = new Func<System.Collections.IList>[]
        {
            () => catalogue.DatabaseItems, () => catalogue.AnimalsDatabase, () => catalogue.PlantsDatabase,
            () => catalogue.ObjectsDatabase, () => catalogue.PlanetsDatabase, () => catalogue.AvatarSprites,
            () => catalogue.GamesDatabase, () => catalogue.AllZibbies, () => catalogue.StickerDatabase,
        };
        foreach (var list in lists)
        {
            var before = list().Count;
            // Empties one result. The next must still be full, so callers can change what they
            // receive without harming the catalogue.
            list().Clear();
            Assert.Equal(before, list().Count);
        }
        // Fruit and vegetables add up to the plants: 16 + 14 = 30.
        Assert.Equal((64, 30, 10, 109), (catalogue.AnimalsDatabase.Count, catalogue.PlantsDatabase.Count, catalogue.PlanetsDatabase.Count, catalogue.ObjectsDatabase.Count));
        Assert.Equal((16, 14), (catalogue.GetAllFruitSprites().Count, catalogue.GetAllVegetablesSprites().Count));
    }

    [Fact]
    public void Every_game_has_its_description_in_order()
    {
        var (host, catalogue) = Start(Locale.English);
        using var _ = host;
        // The order counts as well as the names, since the two sequences are compared item by
        // item.
        string[] games =
        [
            "Memory", "CountingFeeding", "Spelling", "LineTracing", "Drawing", "StreetRace", "SoundList", "Sort", "Sequence",
            "MathMemory", "VegetablesMemory", "RotatingPuzzle", "AnimalCounting", "NumberSticks", "FluidBalance", "CompareSizes",
            "FillingBottles", "MixingJuice", "RaceLineTracing", "RocketLetters", "BoatLetters", "TractorLetters", "BouncyLetters",
            "LetterLabyrinth", "DrivingTractor", "PoolRace", "Seaworld", "Seesaw", "ShootingColours", "Shapes", "Emotions",
            "ExpressionLook", "WayBuilder", "SailingBoat", "SailingRocket", "FoodTruck", "Drums", "Keyboard", "Flute", "Guitar", "RhythmGame",
        ];
        Assert.Equal(games, catalogue.GamesDatabase.Select(g => g.gameName));
        foreach (var game in catalogue.GamesDatabase)
        {
            Assert.Equal(game.gameName, game.gameScene);
            Assert.NotNull(game.gameImage);
            Assert.NotEmpty(game.PlayerBadgeUpgrades);
            Assert.NotEmpty(game.ZibbyBadgeUpgrades);
            // Upgrades give an amount within the range set for them, both ends included.
            Assert.All(game.PlayerBadgeUpgrades.Concat(game.ZibbyBadgeUpgrades), u => Assert.InRange(u.UpgradeAmount, u.upgradeAmount.Min, u.upgradeAmount.Max));
            // PathFor gives the path relative to the content folder and so can be compared whole;
            // a loaded clip has a full path, and only its ending is checked.
            Assert.Equal($"voice/en/games/{game.gameName}.tutorial.ogg", game.localizedGameTutorialAudio.PathFor(Locale.English));
        }
        var counting = catalogue.GetGameInfo("CountingFeeding")!;
        Assert.Equal(GameCategory.Math, counting.gameCategory);
        Assert.Equal("math.ogg", Path.GetFileName(counting.backgroundMusic!.Path));
        Assert.Equal("Feeding the Birds", counting.LocalizedGameName);
        Assert.EndsWith("voice/en/games/CountingFeeding.name.ogg", counting.localizedGameNameAudio.Load()!.Path);
        Assert.Equal(BadgeType.Numbers, counting.PlayerBadgeUpgrades[0].BadgeType);
        // Games of a category come back in catalogue order.
        Assert.Equal(["Drums", "Keyboard", "Flute", "Guitar", "RhythmGame"], catalogue.GetGamesOfCategory(GameCategory.Playroom).Select(g => g.gameName));
        Assert.All(catalogue.GetGamesOfCategory(GameCategory.Playroom), g => Assert.Equal("playroom.ogg", Path.GetFileName(g.backgroundMusic!.Path)));
    }

    [Fact]
    public void Badges_avatars_faces_and_voice_lines_are_there()
    {
        var (host, catalogue) = Start(Locale.English);
        using var _ = host;
        // Goes through the enum itself, so a badge type added without its artwork fails here.
        foreach (var type in Enum.GetValues<BadgeType>())
        {
            var container = catalogue.GetBadgeSpriteContainer(type)!;
            Assert.Equal(5, container.Sprites.Length);
            // The first picture is numbered 0 and named after the type, as in BadgeMusic0.
            Assert.Equal($"Badge{type}0", container.Sprites[0].Name);
        }
        Assert.Equal("Quick Hands", catalogue.GetBadgeSpriteContainer(BadgeType.QuickHands)!.BadgeName);
        Assert.Equal("FarmerWorried", catalogue.GetFarmerSpriteFromMood(FarmerFace.Worried)!.Name);
        Assert.Equal("AvatarFox", catalogue.GetAvatarSprite("AvatarFox")!.Name);
        Assert.Null(catalogue.GetAvatarSprite(""));
        Assert.True(host.HasLog("Avatar name is empty."));
        // An unknown sprite yields a random avatar name, so only its membership in the list can be
        // checked.
        var stranger = catalogue.GetAvatarName(new Sprite("Stranger", Blank));
        Assert.Contains(stranger, catalogue.AvatarSprites.Select(s => s.Name));
        Assert.True(host.HasLog("Sprite Stranger is not included in Avatar Sprites list. Returning random avatar name."));
        Assert.NotNull(catalogue.GetRandomMotivationalClip());
        Assert.NotNull(catalogue.GetRandomMistakeClip());
        Assert.NotNull(catalogue.GetRandomGoodbyeClip());
        Assert.EndsWith("voice/en/numbers/20.ogg", catalogue.GetNumberAudio(20)!.Path);
        // 20 still has a clip, but 21 throws instead of returning null as a missing name does.
        Assert.Throws<ArgumentOutOfRangeException>(() => catalogue.GetNumberAudio(21));
        Assert.EndsWith("voice/en/letters/name.q.ogg", catalogue.GetLetterAudio("q")!.Path);
    }

    [Fact]
    public void Missing_badge_artwork_is_logged()
    {
        using var host = new HeadlessHost(seed: 1);
        // A catalogue of its own is built here, so emptying its badges leaves the shared one
        // alone. The host is still needed to collect the log.
        var catalogue = new ObjectDatabase { badgeSpriteContainers = [] };
        Assert.Null(catalogue.GetBadgeSpriteContainer(BadgeType.Music));
        Assert.True(host.HasLog("BadgesSpriteContainers doesn't contain Music badge!"));
        // A null list and an empty one both give null but log different messages, so each is
        // checked.
        catalogue.badgeSpriteContainers = null;
        Assert.Null(catalogue.GetBadgeSpriteContainer(BadgeType.Music));
        Assert.True(host.HasLog("BadgeSpriteContainers is NULL"));
    }
}
