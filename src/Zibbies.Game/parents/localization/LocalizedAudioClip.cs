using Zibbies.Engine;
using Zibbies.Engine.Audio;

namespace Zibbies.Game.Parents.Localization;

/// <summary>
/// A spoken line per language: the clip voice/&lt;locale&gt;/&lt;table&gt;/&lt;key&gt;.ogg. Loading decodes it at once
/// (voice lines are short); a missing or unreadable clip loads as null so callers can fall back.
/// </summary>
public sealed class LocalizedAudioClip : LocalizedReference
{
    public const string Folder = "voice";
    public const string Extension = ".ogg";

    public LocalizedAudioClip() : base("", "")
    {
    }

    public LocalizedAudioClip(string table, string key) : base(table, key)
    {
    }

    /// <summary>The clip's content-relative path for a language, whether or not the file exists.</summary>
    public static string PathFor(string table, string key, string localeCode) =>
        LocalizationSystem.AssetPath(Folder, localeCode, table, key.Replace('/', '_') + Extension);

    public string PathFor(Locale locale) => PathFor(TableReference, TableEntryReference, locale.Code);

    public AudioClip? Load() => Load(null);

    public AudioClip? Load(Locale? locale)
    {
        if (IsEmpty) return null;
        var system = LocalizationSystem.Current;
        var path = system.GetAssetPath(Folder, TableReference, TableEntryReference, Extension, locale);
        if (path == null || system.Content == null) return null;
        var clip = system.Content.Clip(path);
        clip.EnsureLoaded();
        return clip.IsValid ? clip : null;
    }

    /// <summary>Loads on a later frame, for the language selected when the load was asked for.</summary>
    public async Task<AudioClip?> LoadAsync()
    {
        var locale = LocalizationSystem.Current.SelectedLocale;
        await NextMainLoopFrame.Of(Runtime.Current);
        return Load(locale);
    }
}
