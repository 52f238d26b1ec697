/*
 * Walks a content folder and collects every problem as a line of text instead of stopping at the
 * first. Check creates one instance and runs the steps in a fixed order, each inside Guarded, so a
 * step that throws costs only its own remainder. The steps share the error and note lists, a cache
 * of string tables, the queued clips and the pictures already checked. CheckClip only queues, so
 * DecodeClips has to run last. CheckAssetFiles looks at what the earlier steps did not refer to,
 * so it has to follow them.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;
using Zibbies.Engine.Assets;
using Zibbies.Engine.Audio;
using Zibbies.Game.Data.Colours;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Parents.Localization;

namespace Zibbies.Game.Data.Catalogue;

/// <summary>
/// Checks the authored content before it ships: every catalogue picture is a PNG, every word has a name and a
/// voice clip in every language, letters do not collide, every game points at a registered scene, every music
/// and voice file it refers to exists and decodes, and every sound, font and picture on disk is whole. Messages
/// read like a compiler's ("content/catalogue/items.json: error: item 'Dog' has no Croatian name") so editors
/// can jump to them. Parts with content of their own (each mini-game) add their checks as <see cref="IContentCheck"/>s,
/// which use the public Require methods and so report the same way.
/// </summary>
public sealed class ContentLint
{
    private static readonly string[] RequiredFonts = [ContentFiles.RegularFontPath, ContentFiles.BoldFontPath];
    /// <summary>
    /// A locale whose code is not listed here appears in messages under its code; see Language.
    /// </summary>
    private static readonly Dictionary<string, string> LanguageNames = new() { ["en"] = "English", ["hr"] = "Croatian" };

    private readonly string root;
    private readonly ContentLibrary content;
    /// <summary>
    /// The content folder's own name plus a slash, put before each path in a message: a root of
    /// "/work/content/" gives "content/".
    /// </summary>
    private readonly string prefix;
    private readonly IReadOnlyList<Locale> locales;
    private readonly List<string> errors = [];
    private readonly List<string> notes = [];
    /// <summary>
    /// One entry per reference, so a path used by two games is held twice and a fault in it is
    /// reported for both.
    /// </summary>
    private readonly List<(string Source, string What, string Path)> clips = [];
    /// <summary>
    /// A null value means the table was tried and could not be loaded. Keeping it stops the same
    /// table from being read and reported again.
    /// </summary>
    private readonly Dictionary<(string Table, string Locale), StringTable?> tables = [];
    private IReadOnlyList<CatalogueItemRecord> items = [];
    /// <summary>
    /// Holds paths as the content spells them, and CheckAssetFiles compares them ordinally with the
    /// paths found on disk.
    /// </summary>
    private readonly HashSet<string> checkedPictures = new(StringComparer.Ordinal);

    private ContentLint(string root, IReadOnlyList<Locale> locales)
    {
        this.root = root;
        content = new ContentLibrary(root);
        this.locales = locales;
        // The trailing separator has to go first, because GetFileName returns an empty string for
        // a path that ends in one.
        prefix = Path.GetFileName(Path.TrimEndingDirectorySeparator(root)) + "/";
    }

    /// <summary>The errors only; see <see cref="Check"/> for the notes as well.</summary>
    public static IReadOnlyList<string> Run(string contentRoot, IReadOnlyCollection<string> registeredScenes, bool allowUnbuiltGames = false, IEnumerable<IContentCheck>? partChecks = null) =>
        Check(contentRoot, registeredScenes, allowUnbuiltGames, partChecks).Errors;

    /// <param name="allowUnbuiltGames">Games whose scene is not registered yet are noted as coming soon instead of failing.</param>
    /// <param name="partChecks">The checks of the parts with content of their own, run after the shared ones.</param>
    public static ContentLintReport Check(string contentRoot, IReadOnlyCollection<string> registeredScenes, bool allowUnbuiltGames = false, IEnumerable<IContentCheck>? partChecks = null)
    {
        var lint = new ContentLint(contentRoot, [Locale.English, Locale.Croatian]);
        // Has to come before the part checks, since it fills the list they read through Items.
        lint.Guarded(ContentFiles.ItemsPath, lint.CheckItems);
        lint.Guarded("localization", lint.CheckLetters);
        lint.Guarded("localization", lint.CheckVoiceLines);
        lint.Guarded(ContentFiles.ColorsPath, lint.CheckColors);
        lint.Guarded(ContentFiles.GamesPath, () => lint.CheckGames(registeredScenes, allowUnbuiltGames));
        // Each part check has its own guard, so one that throws does not keep the next from
        // running.
        foreach (var check in partChecks ?? []) lint.Guarded(check.GetType().Name, () => check.Check(lint));
        lint.Guarded("localization", lint.CheckEveryStringTable);
        // Comes after all steps that name clips or pictures, and before DecodeClips because it
        // queues the sounds nobody named.
        lint.Guarded("", lint.CheckAssetFiles);
        lint.Guarded("", lint.DecodeClips);
        return new ContentLintReport(lint.errors, lint.notes);
    }

    private void CheckItems()
    {
        // On failure TryRead has already reported the file, and items stays empty for the checks
        // that follow.
        if (!TryRead(ContentFiles.ItemsPath, () => ContentFiles.ReadItems(root), out var read)) return;
        items = read;
        var ids = new HashSet<string>(StringComparer.Ordinal);
        var badgeLevels = new Dictionary<BadgeType, HashSet<int>>();
        foreach (var item in items)
        {
            var source = ContentFiles.ItemsPath;
            if (!ids.Add(item.Id)) Error(source, $"item '{item.Id}' is listed twice");
            CheckPicture(source, $"item '{item.Id}'", item.Picture);
            if (!SubtypeIsKnown(item)) Error(source, $"item '{item.Id}' has the unknown kind or subtype '{item.Kind}/{item.Subtype}'");
            // Levels are gathered per badge type while the items go by, because completeness can
            // only be judged after the loop.
            if (item.Kind == "Badge" && Enum.TryParse<BadgeType>(item.Subtype, out var badge))
            {
                if (!badgeLevels.TryGetValue(badge, out var levels)) badgeLevels[badge] = levels = [];
                // Add returns false for a level already in the set, so with levels 0, 1 and 1 the
                // third picture is reported. A null level fails the pattern and is reported by the
                // same line.
                if (item.Level is not int level || !levels.Add(level)) Error(source, $"badge picture '{item.Id}' has a missing or repeated level");
            }
            // Kinds outside NamedKinds need a picture but no name or voice clip, so the language
            // checks are skipped for them.
            if (!CatalogueLoader.NamedKinds.Contains(item.Kind)) continue;
            foreach (var locale in locales)
            {
                CheckText(source, CatalogueLoader.ItemsTable, item.Id, locale, $"item '{item.Id}' has no {Language(locale)} name");
                CheckClip(source, $"{Language(locale)} voice clip of item '{item.Id}'", LocalizedAudioClip.PathFor(CatalogueLoader.ItemsTable, item.Id, locale.Code));
            }
        }
        foreach (var badge in Enum.GetValues<BadgeType>())
        {
            // A badge type without any picture has no entry, and the empty set then fails the test
            // below with one error.
            var levels = badgeLevels.GetValueOrDefault(badge) ?? [];
            // Range(0, 5) yields 0, 1, 2, 3 and 4. Levels 0, 1, 2 and 4 fail because 3 is absent,
            // while an additional level 5 passes.
            if (!Enumerable.Range(0, 5).All(levels.Contains)) Error(ContentFiles.ItemsPath, $"badge {badge} needs pictures for the levels 0 to 4");
            foreach (var locale in locales) CheckText(ContentFiles.ItemsPath, CatalogueLoader.UiTable, "badge." + badge, locale, $"badge {badge} has no {Language(locale)} name");
        }
    }

    private void CheckLetters()
    {
        foreach (var locale in locales)
        {
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var letter in LetterSet.AlphabetOf(locale.Code))
            {
                // Table keys use the lower-case letter, so two letters that differ only in case
                // would share one entry and count as a collision.
                var key = letter.ToLowerInvariant();
                var source = "localization/" + CatalogueLoader.LettersTable + "." + locale.Code + ".json";
                if (!seen.Add(key)) Error(source, $"the {Language(locale)} letter '{letter}' collides with another letter");
                foreach (var kind in new[] { "name", "sound" })
                {
                    CheckText(source, CatalogueLoader.LettersTable, kind + "." + key, locale, $"the {Language(locale)} letter '{letter}' has no {kind} text");
                    CheckClip(source, $"{Language(locale)} {kind} clip of the letter '{letter}'", CatalogueLoader.LetterClipPath(locale.Code, kind, letter));
                }
            }
        }
    }

    private void CheckVoiceLines()
    {
        var baseCode = CatalogueLoader.BaseLocale.Code;
        // The base language decides which numbered lines exist. CheckTableClips then asks for each
        // of them in all checked languages.
        var voiceKeys = ContentFiles.ReadTableKeys(root, CatalogueLoader.VoiceTable, baseCode);
        foreach (var prefixKey in new[] { CatalogueLoader.PraisePrefix, CatalogueLoader.MistakePrefix, CatalogueLoader.GoodbyePrefix })
        {
            var keys = CatalogueLoader.NumberedKeys(voiceKeys, prefixKey);
            if (keys.Count == 0) Error($"localization/voice.{baseCode}.json", $"there are no '{prefixKey}N' voice lines");
            CheckTableClips(CatalogueLoader.VoiceTable, keys);
        }
        CheckTableClips(CatalogueLoader.VoiceTable, VoiceLines.All);
        var numbers = ContentFiles.ReadTableKeys(root, CatalogueLoader.NumbersTable, baseCode).ToHashSet();
        // Range(0, 21) gives the 21 keys "0" to "20".
        var spoken = Enumerable.Range(0, 21).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToList();
        foreach (var missing in spoken.Where(n => !numbers.Contains(n))) Error($"localization/numbers.{baseCode}.json", $"the number {missing} is not spoken");
        CheckTableClips(CatalogueLoader.NumbersTable, spoken);
    }

    private void CheckColors()
    {
        if (!TryRead(ContentFiles.ColorsPath, () => ContentFiles.ReadColors(root), out var file)) return;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // Both lists share one set of seen names, so a colour that stands in both is reported as
        // listed twice.
        foreach (var record in file.BasicColors.Concat(file.MixingColors))
        {
            if (!Enum.TryParse<ColorName>(record.Name, out _)) Error(ContentFiles.ColorsPath, $"'{record.Name}' is not a colour name");
            if (!seen.Add(record.Name)) Error(ContentFiles.ColorsPath, $"the colour {record.Name} is listed twice");
            try
            {
                // The result is dropped; the call is made only for the FormatException it throws
                // on a bad value.
                Engine.Rendering.Color.FromHex(record.Color);
            }
            catch (FormatException)
            {
                Error(ContentFiles.ColorsPath, $"the colour {record.Name} has the bad value '{record.Color}'");
            }
        }
        // Works in the other direction: each name of the enum must have appeared in the file,
        // whatever its value was.
        foreach (var name in Enum.GetNames<ColorName>().Where(n => !seen.Contains(n))) Error(ContentFiles.ColorsPath, $"the colour {name} has no value");
        CheckTableClips(CatalogueLoader.ColorsTable, Enum.GetNames<ColorName>());
    }

    private void CheckGames(IReadOnlyCollection<string> registeredScenes, bool allowUnbuiltGames)
    {
        if (!TryRead(ContentFiles.GamesPath, () => ContentFiles.ReadGames(root), out var file)) return;
        var source = ContentFiles.GamesPath;
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var game in file.Games)
        {
            var what = $"game '{game.Id}'";
            if (!ids.Add(game.Id)) Error(source, $"{what} is listed twice");
            // SceneName falls back to the game's id when no scene is given, so such a game needs a
            // scene registered under its id.
            if (!registeredScenes.Contains(game.SceneName))
            {
                if (allowUnbuiltGames) Note(source, $"{what} is coming soon (its scene '{game.SceneName}' is not built yet)");
                else Error(source, $"{what} uses the scene '{game.SceneName}', which is not registered");
            }
            var style = file.Categories.GetValueOrDefault(game.Category);
            // The category must be both a name of the enum and a key under the file's categories;
            // either one alone is an error.
            if (!Enum.TryParse<GameCategory>(game.Category, out _) || style == null) Error(source, $"{what} has the unknown category '{game.Category}'");
            CheckPicture(source, what, game.Image);
            // Only null falls through to the category's music. A game with "" keeps it, and a game
            // without music in a category without style also ends at "". DecodeProblem reports an
            // empty path as missing.
            var music = game.Music ?? style?.Music ?? "";
            CheckClip(source, $"music of {what}", music);
            CheckRewards(source, what, "player", game.PlayerBadges);
            CheckRewards(source, what, "pet", game.ZibbyBadges);
            foreach (var locale in locales)
            {
                foreach (var part in new[] { "name", "tutorial" })
                {
                    var key = game.Id + "." + part;
                    CheckText(source, CatalogueLoader.GamesTable, key, locale, $"{what} has no {Language(locale)} {part} text");
                    CheckClip(source, $"{Language(locale)} {part} clip of {what}", LocalizedAudioClip.PathFor(CatalogueLoader.GamesTable, key, locale.Code));
                }
            }
        }
    }

    private void CheckRewards(string source, string what, string receiver, Dictionary<string, float[]> rewards)
    {
        foreach (var (area, range) in rewards)
        {
            // The length is tested first so that both indexes exist. [1, 3] and [0, 0] pass; [2,
            // 1], [-1, 2] and [1] are reported.
            if (!Enum.TryParse<BadgeType>(area, out _)) Error(source, $"{what} rewards the unknown {receiver} badge '{area}'");
            else if (range.Length != 2 || range[0] < 0f || range[0] > range[1]) Error(source, $"{what} has a bad {receiver} reward range for {area}");
        }
    }

    /// <summary>The content folder being checked, for checks that read files of their own.</summary>
    public ContentLibrary Content => content;

    /// <summary>The catalogue's items as read by the shared checks; empty when the catalogue could not be read.</summary>
    public IReadOnlyList<CatalogueItemRecord> Items => items;

    /// <summary>The picture exists and is a PNG.</summary>
    public void RequirePicture(string source, string what, string picture) => CheckPicture(source, what, picture);

    /// <summary>The clip exists and decodes to sound.</summary>
    public void RequireClip(string source, string what, string path) => CheckClip(source, what, path);

    /// <summary>Every key has a text and a voice clip in every language.</summary>
    public void RequireSpokenKeys(string table, IEnumerable<string> keys) => CheckTableClips(table, keys);

    /// <summary>
    /// The source is a path relative to the content root; Error puts the folder name before it.
    /// </summary>
    public void ReportError(string source, string message) => Error(source, message);

    /// <summary>The text of a key in a language, or null when the table or the key is missing.</summary>
    public string? TextOf(string table, string key, Locale locale) =>
        Table(table, locale) is { } loaded && loaded.TryGetText(key, out var text) ? text : null;

    /// <summary>
    /// Expects bare entry keys. The text is looked up at once, while the clip path derived from
    /// table, key and language is only queued.
    /// </summary>
    private void CheckTableClips(string table, IEnumerable<string> keys)
    {
        foreach (var key in keys)
        {
            foreach (var locale in locales)
            {
                var source = "localization/" + table + "." + locale.Code + ".json";
                CheckText(source, table, key, locale, $"'{key}' has no {Language(locale)} text");
                CheckClip(source, $"{Language(locale)} clip of '{table}/{key}'", LocalizedAudioClip.PathFor(table, key, locale.Code));
            }
        }
    }

    private void CheckPicture(string source, string what, string picture)
    {
        // Recorded before the tests, so a damaged picture reported here is not reported again by
        // CheckAssetFiles.
        checkedPictures.Add(picture);
        var full = Path.Combine(root, picture);
        // The tests go from existence to PNG header to integrity, and the first that fails gives
        // the only error for this reference.
        if (string.IsNullOrEmpty(picture) || !content.Exists(full)) Error(source, $"{what} has no picture ({prefix}{picture} is missing)");
        else if (!PngInfo.TryReadSize(full, out _, out _)) Error(source, $"{what} has a picture that is not a PNG ({prefix}{picture})");
        else if (AssetIntegrityCheck.PictureProblem(full) is { } problem) Error(source, $"{what} has a damaged picture ({prefix}{picture}: {problem})");
    }

    private void CheckText(string source, string table, string key, Locale locale, string message)
    {
        var loaded = Table(table, locale);
        // A table that did not load, an absent key and a blank text all give the caller's message,
        // so a missing table also yields one error per key asked for.
        if (loaded == null || !loaded.TryGetText(key, out var text) || string.IsNullOrWhiteSpace(text)) Error(source, message);
    }

    /// <summary>Existence is checked now; decoding is done for all clips together at the end.</summary>
    private void CheckClip(string source, string what, string path) => clips.Add((source, what, path));

    private void DecodeClips()
    {
        var results = new ConcurrentDictionary<string, string?>(StringComparer.Ordinal);
        // Each distinct path is decoded once, in parallel. The workers write only to the
        // concurrent dictionary, because the error list is a plain List.
        Parallel.ForEach(clips.Select(c => c.Path).Distinct(), path => results[path] = DecodeProblem(path));
        // Reporting follows the order in which the clips were queued, so the messages do not
        // depend on which decode finished first.
        foreach (var (source, what, path) in clips)
        {
            var problem = results[path];
            if (problem == null) continue;
            // The word "missing" is the marker returned by DecodeProblem. A missing clip is
            // reported against the file that refers to it, a broken one against the clip itself.
            if (problem == "missing") Error(source, $"{what} is missing ({prefix}{path})");
            else Error(path, $"{what} does not decode: {problem}");
        }
    }

    /// <summary>
    /// Returns null for a clip that decodes to at least one sample. Exceptions other than the three
    /// caught below leave the parallel loop and end the whole decode step in Guarded.
    /// </summary>
    private string? DecodeProblem(string path)
    {
        var full = Path.Combine(root, path);
        if (string.IsNullOrEmpty(path) || !content.Exists(full)) return "missing";
        if (Path.GetExtension(full).Equals(".ogg", StringComparison.OrdinalIgnoreCase) && AssetIntegrityCheck.OggProblem(full) is { } damaged) return damaged;
        try
        {
            return AudioDecoder.Decode(full).Samples.Length > 0 ? null : "it holds no sound";
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return exception.Message;
        }
    }

    /// <summary>
    /// Files the code asks for by path rather than through a catalogue (sounds, fonts, the pictures of the world)
    /// are checked as files, and so is the sticker album, which is read elsewhere: a null in it must not pass.
    /// </summary>
    private void CheckAssetFiles()
    {
        // The other catalogues are read, and their nulls found, by the checks above.
        var album = Path.Combine(root, ContentFiles.StickerAlbumPath);
        if (!content.Exists(album)) Error(ContentFiles.StickerAlbumPath, "the catalogue is missing");
        else if (AssetIntegrityCheck.CatalogueProblem(album) is { } albumProblem) Error(ContentFiles.StickerAlbumPath, albumProblem);
        // A snapshot of the paths is needed: CheckClip adds to clips inside the loop below, and a
        // list must not change while it is being enumerated.
        var referenced = clips.Select(c => c.Path).ToHashSet(StringComparer.Ordinal);
        foreach (var sound in ContentFilesUnder("audio", ".ogg").Where(s => !referenced.Contains(s))) CheckClip(sound, "the sound", sound);
        // Union drops repeats, so a required font that is also on disk is checked once. A required
        // font that is absent still comes up and is reported.
        foreach (var font in RequiredFonts.Union(ContentFilesUnder("fonts", ".ttf")).Union(ContentFilesUnder("fonts", ".otf")))
        {
            var full = Path.Combine(root, font);
            if (!content.Exists(full)) Error(font, "the font is missing");
            else if (AssetIntegrityCheck.FontProblem(full) is { } problem) Error(font, $"the font is damaged: {problem}");
        }
        // Only pictures that no earlier check asked for are left here.
        foreach (var picture in ContentFilesUnder("pictures", ".png").Where(p => !checkedPictures.Contains(p)))
        {
            if (AssetIntegrityCheck.PictureProblem(Path.Combine(root, picture)) is { } problem) Error(picture, $"the picture is damaged: {problem}");
        }
    }

    private List<string> ContentFilesUnder(string folder, string extension)
    {
        // Paths are made relative with forward slashes so they match those written in the
        // catalogues: "audio\fx\pop.ogg" becomes "audio/fx/pop.ogg". Ordinal sorting keeps the
        // order of messages stable.
        return content.FilesIn(folder, "*" + extension, includeSubfolders: true)
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>Tables no other check asks for (such as the pets' names) are read too, so their faults show.</summary>
    private void CheckEveryStringTable()
    {
        const string folder = "localization";
        if (!content.FolderExists(folder)) return;
        foreach (var locale in locales)
        {
            var suffix = "." + locale.Code + ".json";
            foreach (var file in content.FilesIn(folder, "*" + suffix).Order(StringComparer.Ordinal))
            {
                var name = Path.GetFileName(file);
                // For "pets.hr.json" the suffix ".hr.json" is cut off, leaving "pets". The
                // returned table is ignored, since loading it is what reports its faults.
                Table(name[..^suffix.Length], locale);
            }
        }
    }

    /// <summary>
    /// Loads a table on first request and answers from the cache afterwards, so a missing file or a
    /// repeated key is reported once however many keys are asked for.
    /// </summary>
    private StringTable? Table(string table, Locale locale)
    {
        if (tables.TryGetValue((table, locale.Code), out var cached)) return cached;
        var relative = "localization/" + table + "." + locale.Code + ".json";
        StringTable? loaded = null;
        if (!content.Exists(relative)) Error(relative, "the string table is missing");
        else if (TryRead(relative, () => StringTable.Parse(table, locale.Code, content.ReadText(relative)), out var parsed))
        {
            loaded = parsed;
            foreach (var key in parsed.RepeatedKeys) Error(relative, $"the key '{key}' is listed more than once");
        }
        // Stored after a failure too, as null.
        tables[(table, locale.Code)] = loaded;
        return loaded;
    }

    /// <summary>
    /// A missing subtype does not parse and so counts as unknown, except for planets and avatars,
    /// whose subtype is not looked at. Names must match the enum's case.
    /// </summary>
    private static bool SubtypeIsKnown(CatalogueItemRecord item) => item.Kind switch
    {
        "Animal" => Enum.TryParse<AnimalType>(item.Subtype, out _),
        "Plant" => Enum.TryParse<PlantType>(item.Subtype, out _),
        "Object" => Enum.TryParse<ObjectItemType>(item.Subtype, out _),
        "Sticker" => Enum.TryParse<StickerCategory>(item.Subtype, out _),
        "FarmerFace" => Enum.TryParse<FarmerFace>(item.Subtype, out _),
        "Badge" => Enum.TryParse<BadgeType>(item.Subtype, out _),
        "ColorObject" => Enum.TryParse<ColorName>(item.Subtype, out _),
        "Planet" or "Avatar" => true,
        _ => false,
    };

    /// <summary>
    /// When this returns false, value is null despite its type, so callers must not use it.
    /// Exception types not listed below pass on to Guarded.
    /// </summary>
    private bool TryRead<T>(string relative, Func<T> read, out T value) where T : class
    {
        try
        {
            value = read();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            Error(relative, $"cannot be read: {exception.Message}");
            value = null!;
            return false;
        }
    }

    /// <summary>
    /// Content shaped in a way no check foresaw (an entry without its id, say) must end in a report, never in a
    /// crash of the check that is there to find it.
    /// </summary>
    private void Guarded(string source, Action check)
    {
        try
        {
            check();
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // Errors added before the exception stay in the list; only the rest of that check is
            // lost.
            Error(source, $"cannot be checked ({exception.GetType().Name}: {exception.Message})");
        }
    }

    private static string Language(Locale locale) => LanguageNames.GetValueOrDefault(locale.Code, locale.Code);

    private void Error(string relative, string message) => errors.Add($"{prefix}{relative}: error: {message}");

    /// <summary>
    /// Notes are kept apart from errors, so they do not affect IsClean in the report.
    /// </summary>
    private void Note(string relative, string message) => notes.Add($"{prefix}{relative}: info: {message}");
}
