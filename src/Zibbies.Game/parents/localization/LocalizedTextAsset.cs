/*
 * Finds one text file for the chosen language and returns its content, or null when there is none
 * to give. Load asks the current localization system for a path and then reads it through that
 * system's content; LoadAsync waits for a later frame and ends in the same Load.
 */
using System.Text;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;

namespace Zibbies.Game.Parents.Localization;

/// <summary>A text document per language (for example a worksheet): documents/&lt;locale&gt;/&lt;table&gt;/&lt;key&gt;.txt.</summary>
public sealed class LocalizedTextAsset : LocalizedReference
{
    public const string Folder = "documents";
    public const string Extension = ".txt";

    public LocalizedTextAsset() : base("", "")
    {
    }

    public LocalizedTextAsset(string table, string key) : base(table, key)
    {
    }

    public string? Load() => Load(null);

    public string? Load(Locale? locale)
    {
        if (IsEmpty) return null;
        var system = LocalizationSystem.Current;
        var path = system.GetAssetPath(Folder, TableReference, TableEntryReference, Extension, locale);
        if (path == null || system.Content == null) return null;
        // Only I/O and access errors become a logged null; other exceptions reach the caller.
        try
        {
            return system.Content.ReadText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Document '{path}' could not be read: {exception.Message}");
            return null;
        }
    }

    /// <summary>Loads on a later frame, for the language selected when the load was asked for.</summary>
    public async Task<string?> LoadAsync()
    {
        // Read before the await, so a language switch during the wait does not change which
        // document is loaded.
        var locale = LocalizationSystem.Current.SelectedLocale;
        await NextMainLoopFrame.Of(Runtime.Current);
        return Load(locale);
    }
}
