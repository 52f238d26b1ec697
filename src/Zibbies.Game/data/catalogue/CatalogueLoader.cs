/*
 * Turns the authored records of the content folder into one filled ObjectDatabase through a single
 * call to Load. Load creates the database and passes it through a series of steps, each inside its
 * own Guard, so a file that cannot be read costs its own step while the later ones still run. The
 * steps share nothing but that database. Names and spoken names are stored as table and key
 * references, while pictures, music and letter clips are requested from the content library during
 * loading. Colours have to be in place before the closing call that completes the colour database.
 */
using System.Globalization;
using System.Text.Json;
using Zibbies.Engine.Assets;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Data.Colours;
using Zibbies.Game.Data.Pets;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Data.Catalogue;

/// <summary>
/// Builds the catalogue from the content folder: items.json for the pictures, games.json for the game
/// descriptions, colors.json for the colour values, and the localisation tables for names and voice lines.
/// A bad entry is logged and left out, so one authoring slip costs one item, not the game.
/// </summary>
public static class CatalogueLoader
{
    /// <summary>
    /// Each table name is one half of a reference; the other half is a key such as an item id or a
    /// number.
    /// </summary>
    public const string ItemsTable = "items";
    public const string GamesTable = "games";
    public const string VoiceTable = "voice";
    public const string NumbersTable = "numbers";
    public const string ColorsTable = "colors";
    public const string LettersTable = "letters";
    public const string UiTable = "ui";
    /// <summary>
    /// The dot belongs to the prefix, because NumberedKeys parses all that follows it as a number:
    /// "praise.3" leaves "3".
    /// </summary>
    public const string PraisePrefix = "praise.";
    public const string MistakePrefix = "mistake.";
    public const string GoodbyePrefix = "goodbye.";

    /// <summary>Voice lines are authored in English first, so its tables decide which lines exist.</summary>
    public static readonly Locale BaseLocale = Locale.English;

    /// <summary>The item kinds that are words: they carry a name and a spoken name in every language.</summary>
    public static readonly IReadOnlySet<string> NamedKinds = new HashSet<string>(StringComparer.Ordinal)
    {
        "Animal", "Plant", "Planet", "Object", "Sticker", "ColorObject",
    };

    /// <summary>
    /// A failed step leaves the database with whatever that step had stored before it stopped, so
    /// the result can be partly filled but is never null.
    /// </summary>
    public static ObjectDatabase Load(ContentLibrary content)
    {
        var database = new ObjectDatabase();
        // Reading happens inside the lambda, so that Guard also catches a missing or malformed
        // file and not just a failure while adding.
        Guard(ContentFiles.ItemsPath, () => AddItems(database, content, ContentFiles.ReadItems(content.Root)));
        Guard(ContentFiles.ColorsPath, () => AddColors(database.colorDatabase, ContentFiles.ReadColors(content.Root)));
        Guard("localization", () => AddVoiceLines(database, content.Root));
        Guard("voice", () => AddLetterSets(database, content));
        Guard(ContentFiles.GamesPath, () => AddGames(database, content, ContentFiles.ReadGames(content.Root)));
        Guard(ZibbyRosterLoader.PetsTable, () => ZibbyRosterLoader.Fill(database));
        // Has to follow AddColors, which replaces the basic and mixing colour lists; anything
        // gathered from them earlier would miss the loaded colours.
        database.colorDatabase.FillAllColorsAndDictionary();
        return database;
    }

    /// <summary>
    /// A kind of "name" and the letter "A" give the key "name.a". Invariant lower-casing keeps the
    /// key independent of the system culture, as Turkish rules would turn "I" into a dotless
    /// letter.
    /// </summary>
    public static string LetterClipPath(string localeCode, string kind, string letter) =>
        LocalizedAudioClip.PathFor(LettersTable, kind + "." + letter.ToLowerInvariant(), localeCode);

    /// <summary>The keys "prefix1", "prefix2", … of a table in number order.</summary>
    public static List<string> NumberedKeys(IEnumerable<string> keys, string prefix) => keys
        .Where(k => k.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(k.AsSpan(prefix.Length), out _))
        .OrderBy(k => int.Parse(k.AsSpan(prefix.Length), CultureInfo.InvariantCulture))
        .ToList();

    /// <summary>
    /// Works in two passes: word items go straight to their lists, while badge and colour pictures
    /// are first grouped by subtype, since their arrays can be built only when the last entry has
    /// been seen.
    /// </summary>
    private static void AddItems(ObjectDatabase database, ContentLibrary content, List<CatalogueItemRecord> items)
    {
        var badges = new Dictionary<BadgeType, List<(int Level, Sprite Sprite)>>();
        var colorPictures = new Dictionary<ColorName, List<Sprite>>();
        foreach (var item in items)
        {
            var sprite = content.Sprite(item.Picture);
            switch (item.Kind)
            {
                // When TryParse refuses the subtype, the guard fails and matching moves on to the
                // plain list of kinds further down, which ends the entry quietly.
                case "Animal" when TryParse<AnimalType>(item, out var animalType):
                    database.animalsDatabase.Add(Word(new AnimalDatabaseItem { type = animalType }, item, sprite, database));
                    break;
                case "Plant" when TryParse<PlantType>(item, out var plantType):
                    database.plantsDatabase.Add(Word(new PlantDatabaseItem { plantType = plantType }, item, sprite, database));
                    break;
                case "Planet":
                    database.planetsDatabase.Add(Word(new PlanetDatabaseItem(), item, sprite, database));
                    break;
                case "Object" when TryParse<ObjectItemType>(item, out var objectType):
                    database.objectsDatabase.Add(Word(new ObjectDatabaseItem { objectType = objectType }, item, sprite, database));
                    break;
                case "Sticker" when TryParse<StickerCategory>(item, out var category):
                    // Stickers go through Named, not Word, so they get a name and clip but stay
                    // out of the joint databaseItems list.
                    database.stickerDatabase.Add(Named(new StickerDatabaseItem { category = category }, item, sprite));
                    break;
                case "FarmerFace" when TryParse<FarmerFace>(item, out var mood):
                    database.farmerFaceDatabase.Add(new FarmerFaceDatabaseItem { mood = mood, sprite = sprite });
                    break;
                case "Avatar":
                    database.avatarSprites.Add(sprite);
                    break;
                case "Badge" when TryParse<BadgeType>(item, out var badgeType):
                    if (!badges.TryGetValue(badgeType, out var levels)) badges[badgeType] = levels = [];
                    // Without a level, a badge takes the number of pictures its type has so far,
                    // so three such entries get 0, 1 and 2 and keep their file order.
                    levels.Add((item.Level ?? levels.Count, sprite));
                    break;
                case "ColorObject" when TryParse<ColorName>(item, out var colorName):
                    if (!colorPictures.TryGetValue(colorName, out var pictures)) colorPictures[colorName] = pictures = [];
                    pictures.Add(sprite);
                    break;
                // A new kind with a subtype must be added here too, or a bad subtype would be
                // logged a second time as an unknown kind.
                case "Animal" or "Plant" or "Object" or "Sticker" or "FarmerFace" or "Badge" or "ColorObject":
                    break; // the subtype was reported by TryParse
                default:
                    Log.Error($"Catalogue: item '{item.Id}' has the unknown kind '{item.Kind}'.");
                    break;
            }
        }
        // Containers follow the order of the enum, not of the file, and types without pictures get
        // none. Sorting makes the array index a rank, not the level itself: levels 1 and 3 end up
        // at 0 and 1. Equal levels keep their file order, as OrderBy is stable.
        database.badgeSpriteContainers = Enum.GetValues<BadgeType>()
            .Where(badges.ContainsKey)
            .Select(type => new BadgeSpriteContainer
            {
                badgeType = type,
                badgeName = new LocalizedString(UiTable, "badge." + type),
                sprites = badges[type].OrderBy(b => b.Level).Select(b => b.Sprite).ToArray(),
            })
            .ToList();
        var colors = database.colorDatabase;
        // Pictures reach the database only for the colours named in these assignments; another
        // colour would need its own field and line.
        colors.redObjects = PicturesOf(colorPictures, ColorName.Red);
        colors.greenObjects = PicturesOf(colorPictures, ColorName.Green);
        colors.blueObjects = PicturesOf(colorPictures, ColorName.Blue);
        colors.yellowObjects = PicturesOf(colorPictures, ColorName.Yellow);
        colors.orangeObjects = PicturesOf(colorPictures, ColorName.Orange);
        colors.purpleObjects = PicturesOf(colorPictures, ColorName.Purple);
    }

    /// <summary>
    /// Puts the same instance in the joint list and, through the return value, in the caller's list
    /// for its kind, so a change made through one list shows in the other.
    /// </summary>
    private static T Word<T>(T item, CatalogueItemRecord record, Sprite sprite, ObjectDatabase database) where T : DatabaseItem
    {
        database.databaseItems.Add(Named(item, record, sprite));
        return item;
    }

    /// <summary>
    /// Fills the item in place and returns it under its own type, so the caller can add it to a
    /// typed list. Text and clip share the record id as key; whether the tables hold that key is
    /// not checked here.
    /// </summary>
    private static T Named<T>(T item, CatalogueItemRecord record, Sprite sprite) where T : DatabaseItem
    {
        item.Name = new LocalizedString(ItemsTable, record.Id);
        item.NameAudioClip = new LocalizedAudioClip(ItemsTable, record.Id);
        item.sprite = sprite;
        return item;
    }

    /// <summary>
    /// Replaces both lists rather than adding to them.
    /// </summary>
    private static void AddColors(ColorDatabase colors, ColorsFile file)
    {
        colors.basicColors = ColorRecords(file.BasicColors);
        colors.mixingColors = ColorRecords(file.MixingColors);
    }

    /// <summary>
    /// Keeps the order of the records and drops the bad ones, so the result can be shorter than the
    /// input or empty.
    /// </summary>
    private static List<ColorID> ColorRecords(List<ColorRecord> records)
    {
        var result = new List<ColorID>();
        foreach (var record in records)
        {
            if (!Enum.TryParse<ColorName>(record.Name, out var name))
            {
                Log.Error($"Catalogue: '{record.Name}' is not a colour name.");
                continue;
            }
            // Guard does not catch FormatException, so without this catch one malformed colour
            // value would end the whole of Load.
            try
            {
                // The clip key is the enum's spelling of the colour name.
                result.Add(new ColorID(name, Color.FromHex(record.Color), new LocalizedAudioClip(ColorsTable, name.ToString())));
            }
            catch (FormatException exception)
            {
                Log.Error($"Catalogue: colour {name}: {exception.Message}");
            }
        }
        return result;
    }

    /// <summary>
    /// Reads only the keys of the base language; the references built from them are not tied to it.
    /// </summary>
    private static void AddVoiceLines(ObjectDatabase database, string root)
    {
        var voiceKeys = ContentFiles.ReadTableKeys(root, VoiceTable, BaseLocale.Code);
        database.motivationalClips = Clips(VoiceTable, NumberedKeys(voiceKeys, PraisePrefix));
        database.failureClips = Clips(VoiceTable, NumberedKeys(voiceKeys, MistakePrefix));
        database.goodbyeClips = Clips(VoiceTable, NumberedKeys(voiceKeys, GoodbyePrefix));
        // Keys that are not numbers become -1 and are filtered out. DefaultIfEmpty then supplies
        // -1 when nothing is left, because Max throws on an empty sequence, and the array gets
        // length 0. With the keys 0, 1 and 5 the maximum is 5 and six references are made,
        // including those for 2, 3 and 4.
        var numbers = ContentFiles.ReadTableKeys(root, NumbersTable, BaseLocale.Code)
            .Select(k => int.TryParse(k, out var n) ? n : -1)
            .Where(n => n >= 0)
            .DefaultIfEmpty(-1)
            .Max();
        // Index = the number spoken, so the array covers 0 … the highest number authored.
        database.numberClips = Enumerable.Range(0, numbers + 1).Select(n => new LocalizedAudioClip(NumbersTable, n.ToString(CultureInfo.InvariantCulture))).ToArray();
    }

    /// <summary>
    /// Keeps the order of the keys, so the number order from NumberedKeys becomes the array order.
    /// </summary>
    private static LocalizedAudioClip[] Clips(string table, IEnumerable<string> keys) =>
        keys.Select(k => new LocalizedAudioClip(table, k)).ToArray();

    /// <summary>
    /// Builds one set for each language listed here; a further language needs an entry in this
    /// array as well as an alphabet.
    /// </summary>
    private static void AddLetterSets(ObjectDatabase database, ContentLibrary content)
    {
        foreach (var locale in new[] { Locale.English, Locale.Croatian })
        {
            var set = new LetterSet { locale = locale };
            foreach (var letter in LetterSet.AlphabetOf(locale.Code))
            {
                // A letter is added even when one or both of its clips are missing, so the set
                // still covers the whole alphabet and its readers must expect null clips.
                set.letterItems.Add(new LetterItem(letter, LetterClip(content, locale, "name", letter), LetterClip(content, locale, "sound", letter)));
            }
            database.letterSet.Set(locale.Code, set);
        }
    }

    private static Engine.Audio.AudioClip? LetterClip(ContentLibrary content, Locale locale, string kind, string letter)
    {
        var path = LetterClipPath(locale.Code, kind, letter);
        // Checking first turns a missing recording into a warning and a null instead of a request
        // for a file that is not there.
        if (content.Exists(path)) return content.Clip(path);
        Log.Warning($"Catalogue: no {kind} clip for the letter '{letter}' in '{locale.Code}' ({path}).");
        return null;
    }

    /// <summary>
    /// Adds games in file order; a bad category drops the game, while a bad colour or reward costs
    /// only that value.
    /// </summary>
    private static void AddGames(ObjectDatabase database, ContentLibrary content, GamesFile file)
    {
        foreach (var record in file.Games)
        {
            if (!Enum.TryParse<GameCategory>(record.Category, out var category))
            {
                Log.Error($"Catalogue: game '{record.Id}' has the unknown category '{record.Category}'.");
                continue;
            }
            // Looks up the style by the category text as written in the record; a category without
            // a style gets the defaults of GameCategoryStyle.
            var style = file.Categories.GetValueOrDefault(record.Category) ?? new GameCategoryStyle();
            // Values set on the game win over those of its category. Only null falls back, so a
            // game volume of 0 stays 0 and is not replaced.
            var game = new GameInfo
            {
                gameName = record.Id,
                gameScene = record.SceneName,
                gameCategory = category,
                gameImage = content.Sprite(record.Image),
                locationDescription = record.Location,
                localizedGameName = new LocalizedString(GamesTable, record.Id + ".name"),
                localizedGameNameAudio = new LocalizedAudioClip(GamesTable, record.Id + ".name"),
                localizedGameTutorialAudio = new LocalizedAudioClip(GamesTable, record.Id + ".tutorial"),
                musicVolume = record.MusicVolume ?? style.MusicVolume,
                backgroundMusic = content.Clip(record.Music ?? style.Music),
                adjustCameraWidth = record.AdjustCameraWidth,
                backgroundColor = Hex(record.ProgressBackground ?? style.ProgressBackground, record.Id),
                fillingColor = Hex(record.ProgressFilling ?? style.ProgressFilling, record.Id),
                playerBadgeUpgrades = Rewards(record.PlayerBadges, record.Id),
                zibbyBadgeUpgrades = Rewards(record.ZibbyBadges, record.Id),
            };
            // Needs the reward arrays set above, so it runs after the initializer; the game is
            // added whatever it returns.
            if (game.OnValidate()) Log.Warning($"Catalogue: game '{record.Id}' rewards a skill area twice; the first reward is kept.");
            database.gamesDatabase.Add(game);
        }
    }

    /// <summary>
    /// An empty dictionary gives an empty array, not null.
    /// </summary>
    private static BadgeUpgradeData[] Rewards(Dictionary<string, float[]> rewards, string gameId)
    {
        var result = new List<BadgeUpgradeData>();
        foreach (var (area, range) in rewards)
        {
            // A range is exactly a minimum and a maximum, in that order: [2, 2] is accepted as a
            // fixed amount, [3, 1] is refused. The length test comes before the indexing, which
            // would throw on a shorter array.
            if (!Enum.TryParse<BadgeType>(area, out var type) || range.Length != 2 || range[0] > range[1])
            {
                Log.Error($"Catalogue: game '{gameId}' has the bad badge reward '{area}'.");
                continue;
            }
            result.Add(new BadgeUpgradeData(type, range[0], range[1]));
        }
        return [.. result];
    }

    /// <summary>
    /// Falls back to white so that a mistyped colour does not cost the game; Guard would let the
    /// FormatException through.
    /// </summary>
    private static Color Hex(string text, string gameId)
    {
        try
        {
            return Color.FromHex(text);
        }
        catch (FormatException)
        {
            Log.Error($"Catalogue: game '{gameId}' has the bad colour '{text}'.");
            return Color.White;
        }
    }

    /// <summary>
    /// Copies the collected list into a new array and gives an empty one for a colour without
    /// pictures, so the fields never become null here.
    /// </summary>
    private static Sprite[] PicturesOf(Dictionary<ColorName, List<Sprite>> pictures, ColorName name) =>
        pictures.TryGetValue(name, out var list) ? [.. list] : [];

    /// <summary>
    /// Does the logging for a bad subtype, so callers only need the result. The match is
    /// case-sensitive, and a missing subtype fails like an unknown one.
    /// </summary>
    private static bool TryParse<T>(CatalogueItemRecord item, out T value) where T : struct, Enum
    {
        // Enum.TryParse also accepts numbers as text: "7" would parse as an AnimalType, which has
        // only 0 and 1, so IsDefined has to reject it.
        if (Enum.TryParse(item.Subtype, out value) && Enum.IsDefined(value)) return true;
        Log.Error($"Catalogue: item '{item.Id}' ({item.Kind}) has the unknown subtype '{item.Subtype}'.");
        return false;
    }

    /// <summary>
    /// Catches only failures of reading or parsing content. Other exceptions pass through and end
    /// Load, so a step must handle those its own entries can cause, as the colour parsing does.
    /// Nothing already stored is rolled back.
    /// </summary>
    private static void Guard(string file, Action load)
    {
        try
        {
            load();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            Log.Error($"Catalogue: {file} could not be read: {exception.Message}");
        }
    }
}
