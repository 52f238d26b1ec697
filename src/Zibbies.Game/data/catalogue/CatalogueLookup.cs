using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Data.Catalogue;

/// <summary>Finds a catalogue item's picture, spoken name or name by its name or its picture.</summary>
internal static class CatalogueLookup
{
    /// <summary>Case-insensitive match of the (shortened) name; the clip in the selected language.</summary>
    public static AudioClip? ClipByName<T>(List<T> items, string name, string kind) where T : DatabaseItem
    {
        var shortName = ShortName(name, kind);
        foreach (var item in items)
        {
            if (string.Equals(item.LocalizedName, shortName, StringComparison.OrdinalIgnoreCase)) return item.LocalizedNameAudioClip;
        }
        return null;
    }

    public static AudioClip? ClipBySprite<T>(List<T> items, Sprite sprite, string kind) where T : DatabaseItem
    {
        foreach (var item in items)
        {
            if (!ReferenceEquals(item.Sprite, sprite)) continue;
            var clip = item.LocalizedNameAudioClip;
            if (clip != null) return clip;
            break;
        }
        return ClipByName(items, sprite.Name, kind);
    }

    /// <summary>Exact, case-sensitive match of the name in the selected language; first in list order.</summary>
    public static Sprite? SpriteByName<T>(List<T> items, string name) where T : DatabaseItem
    {
        foreach (var item in items)
        {
            if (item.LocalizedName == name) return item.Sprite;
        }
        return null;
    }

    public static List<Sprite> Sprites<T>(IEnumerable<T> items) where T : DatabaseItem
    {
        var result = new List<Sprite>();
        foreach (var item in items)
        {
            if (item.Sprite != null) result.Add(item.Sprite);
        }
        return result;
    }

    /// <summary>Picture variants (Dog_2, Dog_sleeping) resolve to the item whose picture is named Dog.</summary>
    public static string? NameFromSprite<T>(List<T> items, Sprite sprite, string kind) where T : DatabaseItem
    {
        var name = ShortName(sprite.Name, kind);
        foreach (var item in items)
        {
            if (item.Sprite?.Name == name) return item.LocalizedName;
        }
        return null;
    }

    private static string ShortName(string name, string kind)
    {
        var underscore = name.IndexOf('_');
        if (underscore < 0) return name;
        var shortName = name[..underscore];
        Log.Info("Shortened " + kind + " name from: " + name + " to " + shortName + ".");
        return shortName;
    }
}
