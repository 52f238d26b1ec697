using System.Globalization;
using System.Text;
using Zibbies.Engine;
using Zibbies.Engine.Assets;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Storage;

namespace Zibbies.Game.Parents.Localization;

/// <summary>
/// Texts and localised files per language. String tables are the files localization/&lt;table&gt;.&lt;locale&gt;.json;
/// asset tables are the folders voice/&lt;locale&gt;/&lt;table&gt;/ and documents/&lt;locale&gt;/&lt;table&gt;/. Tables are read
/// on first use (or preloaded) and kept for the run. The selected locale is a device setting, so it is kept in
/// the preferences store and survives a restart.
/// </summary>
public sealed class LocalizationSystem
{
    public const string SelectedLocaleKey = "SelectedLocale";
    public const string StringTablesFolder = "localization";
    public static readonly IReadOnlyList<string> AssetFolders = ["voice", "documents"];

    private readonly Dictionary<(string Table, string Locale), StringTable> stringTables = [];
    private readonly Dictionary<(string Table, string Locale), AssetTable> assetTables = [];
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);
    private readonly IPreferences? preferences;
    private Locale selected;

    public LocalizationSystem(ContentLibrary? content, IPreferences? preferences = null, IReadOnlyList<Locale>? locales = null)
    {
        Content = content;
        this.preferences = preferences;
        AvailableLocales = locales ?? [Locale.English, Locale.Croatian];
        selected = ReadStoredLocale() ?? LocaleOfDevice();
    }

    /// <summary>The system of the current runtime, made from its content folder and preferences on first use.</summary>
    public static LocalizationSystem Current
    {
        get
        {
            var registry = Runtime.Current.Singletons;
            var system = registry.Get<LocalizationSystem>();
            if (system == null)
            {
                system = new LocalizationSystem(Runtime.Current.Content, Runtime.Current.Preferences);
                registry.Set(system);
            }
            return system;
        }
    }

    public static void SetCurrent(LocalizationSystem system) => Runtime.Current.Singletons.Set(system);

    /// <summary>Where tables and files are read from; without it only tables added in code exist.</summary>
    public ContentLibrary? Content { get; }

    public IReadOnlyList<Locale> AvailableLocales { get; }

    /// <summary>Nothing has to be read before the first lookup, so the system is ready as soon as it exists.</summary>
    public Task Initialization => Task.CompletedTask;

    public event Action<Locale>? SelectedLocaleChanged;

    public Locale SelectedLocale
    {
        get => selected;
        set
        {
            if (value.Code == selected.Code) return;
            var index = IndexOf(value);
            if (index < 0)
            {
                Log.Warning($"Locale '{value.Code}' is not available.");
                return;
            }
            selected = AvailableLocales[index];
            preferences?.SetInt(SelectedLocaleKey, index);
            preferences?.Save();
            var handlers = SelectedLocaleChanged;
            if (handlers == null) return;
            foreach (var handler in handlers.GetInvocationList().Cast<Action<Locale>>())
            {
                Safe.Run(() => handler(selected), "LocalizationSystem::SelectedLocaleChanged");
            }
        }
    }

    public Locale? GetLocale(string code) => AvailableLocales.FirstOrDefault(l => l.Code == code);

    /// <summary>The text of an entry, or null (with one warning per entry and language) when there is none.</summary>
    public string? GetString(string table, string key, Locale? locale = null)
    {
        locale ??= selected;
        if (GetStringTable(table, locale).TryGetText(key, out var text)) return text;
        WarnOnce($"No text for '{table}/{key}' in '{locale.Code}'.");
        return null;
    }

    public StringTable GetStringTable(string table, Locale? locale = null)
    {
        locale ??= selected;
        if (stringTables.TryGetValue((table, locale.Code), out var loaded)) return loaded;
        TryLoadStringTable(table, locale, out loaded);
        return loaded;
    }

    /// <summary>Puts a table in place of (or before) the file, for tools and tests.</summary>
    public void AddStringTable(Locale locale, StringTable table) => stringTables[(table.Name, locale.Code)] = table;

    /// <summary>
    /// The content-relative path of a localised file, or null (with one warning) when it does not exist.
    /// Entry keys may hold "/", which file names cannot, so it becomes "_".
    /// </summary>
    public string? GetAssetPath(string folder, string table, string key, string extension, Locale? locale = null)
    {
        locale ??= selected;
        var fileName = key.Replace('/', '_') + extension;
        var path = AssetPath(folder, locale.Code, table, fileName);
        var found = assetTables.TryGetValue((folder + "/" + table, locale.Code), out var assets)
            ? assets.TryGetPath(fileName, out _)
            : Content != null && Content.Exists(path);
        if (found) return path;
        WarnOnce($"No file for '{table}/{key}' in '{locale.Code}' ({path}).");
        return null;
    }

    public static string AssetPath(string folder, string localeCode, string table, string fileName) =>
        folder + "/" + localeCode + "/" + table + "/" + fileName;

    /// <summary>
    /// Loads every table of the kind (<see cref="StringTable"/> or <see cref="AssetTable"/>) for the locale.
    /// The work is done on a later frame on the main loop, so callers never block the frame they start in.
    /// </summary>
    public TableLoadHandle LoadAllTablesAsync<T>(Locale locale) where T : class
    {
        if (typeof(T) == typeof(StringTable)) return new TableLoadHandle(nameof(StringTable), locale, LoadAllStringTablesAsync(locale));
        if (typeof(T) == typeof(AssetTable)) return new TableLoadHandle(nameof(AssetTable), locale, LoadAllAssetTablesAsync(locale));
        throw new ArgumentException($"'{typeof(T).Name}' is not a kind of localisation table.");
    }

    private async Task<bool> LoadAllStringTablesAsync(Locale locale)
    {
        await NextMainLoopFrame.Of(Runtime.Current);
        if (Content == null || !Content.FolderExists(StringTablesFolder)) return false;
        var suffix = "." + locale.Code + ".json";
        var ok = true;
        var any = false;
        foreach (var file in Content.FilesIn(StringTablesFolder, "*" + suffix).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(file)[..^suffix.Length];
            if (name.Contains('.')) continue;
            any = true;
            if (!stringTables.ContainsKey((name, locale.Code))) ok &= TryLoadStringTable(name, locale, out _);
        }
        return ok && any;
    }

    private async Task<bool> LoadAllAssetTablesAsync(Locale locale)
    {
        await NextMainLoopFrame.Of(Runtime.Current);
        if (Content == null) return false;
        var any = false;
        try
        {
            foreach (var folder in AssetFolders)
            {
                var localeFolder = folder + "/" + locale.Code;
                if (!Content.FolderExists(localeFolder)) continue;
                any = true;
                foreach (var tableFolder in Content.FoldersIn(localeFolder))
                {
                    var table = Path.GetFileName(tableFolder);
                    var entries = Content.FilesIn(tableFolder)
                        .Select(f => Path.GetFileName(f))
                        .Select(f => new KeyValuePair<string, string>(f, AssetPath(folder, locale.Code, table, f)));
                    assetTables[(folder + "/" + table, locale.Code)] = new AssetTable(table, locale.Code, entries);
                }
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Localised files of '{locale.Code}' could not be listed: {exception.Message}");
            return false;
        }
        return any;
    }

    private bool TryLoadStringTable(string table, Locale locale, out StringTable loaded)
    {
        var relative = StringTablesFolder + "/" + table + "." + locale.Code + ".json";
        loaded = new StringTable(table, locale.Code, []);
        var ok = false;
        if (Content == null || !Content.Exists(relative))
        {
            WarnOnce($"No string table '{table}' for '{locale.Code}' ({relative}).");
        }
        else
        {
            try
            {
                loaded = StringTable.Parse(table, locale.Code, Content.ReadText(relative));
                ok = true;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException or System.Text.Json.JsonException)
            {
                Log.Error($"String table '{relative}' could not be read: {exception.Message}");
            }
        }
        stringTables[(table, locale.Code)] = loaded;
        return ok;
    }

    /// <summary>A missing entry is usually asked for every frame or every level: say so once, not every time.</summary>
    internal void WarnOnce(string message)
    {
        if (warned.Add(message)) Log.Warning(message);
    }

    private int IndexOf(Locale locale)
    {
        for (var i = 0; i < AvailableLocales.Count; i++)
        {
            if (AvailableLocales[i].Code == locale.Code) return i;
        }
        return -1;
    }

    private Locale? ReadStoredLocale()
    {
        if (preferences == null || !preferences.HasKey(SelectedLocaleKey)) return null;
        var index = preferences.GetInt(SelectedLocaleKey, -1);
        return index >= 0 && index < AvailableLocales.Count ? AvailableLocales[index] : null;
    }

    private Locale LocaleOfDevice() =>
        GetLocale(CultureInfo.CurrentUICulture.TwoLetterISOLanguageName) ?? AvailableLocales[0];
}
