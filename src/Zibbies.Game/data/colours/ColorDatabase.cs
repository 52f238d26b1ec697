/*
 * Answers colour questions from two authored lists, basic and mixing colours, and six picture
 * arrays. The first lookup joins them into allColors and two dictionaries through EnsureFilled,
 * and later lookups read those derived copies. Mixing turns both inputs into colour names, asks
 * ColorMixing for the resulting name and looks up its record. A miss is answered differently by
 * each method: a clear colour, null, the last record or the default record.
 */
using Zibbies.Engine.Audio;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Data.Colours;

/// <summary>
/// The colours of the colour games: their values and spoken names, pictures of objects of the six paint
/// colours, and what two colours make when mixed.
/// </summary>
public sealed class ColorDatabase
{
    public List<ColorID> basicColors = [];
    public List<ColorID> mixingColors = [];
    public Sprite[] greenObjects = [];
    public Sprite[] redObjects = [];
    public Sprite[] yellowObjects = [];
    public Sprite[] blueObjects = [];
    public Sprite[] purpleObjects = [];
    public Sprite[] orangeObjects = [];

    /// <summary>
    /// Derived from the public fields above. Once filled, they don't follow a change to those lists
    /// or a newly assigned array until FillAllColorsAndDictionary runs again.
    /// </summary>
    private List<ColorID> allColors = [];
    private Dictionary<ColorName, Color> colorDictionary = [];
    private Dictionary<ColorName, Sprite[]> spriteDictionary = [];

    public IReadOnlyList<ColorID> AllColors
    {
        get
        {
            EnsureFilled();
            return allColors;
        }
    }

    public void FillAllColorsAndDictionary()
    {
        // Basic colours come first, so a name authored in both lists resolves to the basic record
        // in the dictionary and in the loops over allColors alike.
        allColors = [.. basicColors, .. mixingColors];
        colorDictionary = [];
        foreach (var record in allColors)
        {
            // A duplicate stays in allColors but its value is not entered here; the loops by name
            // also stop at the first record, so both ways agree.
            if (!colorDictionary.TryAdd(record.colorNameId, record.realColor))
            {
                Log.Error($"ColorDatabase: colour {record.colorNameId} is authored twice; the first one is used.");
            }
        }
        spriteDictionary = new Dictionary<ColorName, Sprite[]>
        {
            [ColorName.Blue] = blueObjects,
            [ColorName.Green] = greenObjects,
            [ColorName.Purple] = purpleObjects,
            [ColorName.Yellow] = yellowObjects,
            [ColorName.Red] = redObjects,
            [ColorName.Orange] = orangeObjects,
        };
    }

    public Color GetColor(ColorID colorID) => GetColor(colorID.colorNameId);

    public Color GetColor(ColorName colorName)
    {
        EnsureFilled();
        if (colorDictionary.TryGetValue(colorName, out var color)) return color;
        Log.Error($"ColorDatabase: no colour value for {colorName}.");
        // A missing colour is logged and drawn as clear instead of stopping the game.
        return Color.Clear;
    }

    /// <summary>A random picture of an object of that colour (only the six paint colours have pictures).</summary>
    public Sprite GetSpriteFromColorID(ColorID colorID)
    {
        EnsureFilled();
        // A colour without a picture entry becomes an empty array, so the draw below gets a list
        // in either case.
        var pictures = spriteDictionary.GetValueOrDefault(colorID.colorNameId) ?? [];
        return pictures.GetRandomItem($"{colorID.colorNameId} object pictures");
    }

    public AudioClip? GetColorIDClip(ColorID colorID)
    {
        EnsureFilled();
        foreach (var record in allColors)
        {
            // Only the name is compared, so a ColorID built elsewhere finds the authored record's
            // clip; a record without a clip ends the search with null.
            if (record.colorNameId == colorID.colorNameId) return record.audioClip?.Load();
        }
        return null;
    }

    /// <summary>The first record of that name; the last record when none has it.</summary>
    public ColorID GetColorIDFromColorName(ColorName colorName)
    {
        EnsureFilled();
        foreach (var record in allColors)
        {
            if (record.colorNameId == colorName) return record;
        }
        // The default record is returned only when no colours are authored at all.
        return allColors.Count > 0 ? allColors[^1] : default;
    }

    /// <summary>
    /// The mixed name goes through the lookup by name, so a mix without a record of its own yields
    /// the last record.
    /// </summary>
    public ColorID GetCombination(ColorID first, ColorID second) =>
        GetColorIDFromColorName(ColorMixing.Mix(first.colorNameId, second.colorNameId));

    public Color GetColorFromIDCombination(ColorID first, ColorID second) => GetCombination(first, second).realColor;

    /// <summary>
    /// Each value is first turned back into a record; one that matches none enters the mix as the
    /// default record.
    /// </summary>
    public Color GetColorFromColorCombination(Color first, Color second) =>
        GetColorFromIDCombination(GetColorIDFromColor(first), GetColorIDFromColor(second));

    /// <summary>The first record with that value; the empty record (name Red) when none has it.</summary>
    public ColorID GetColorIDFromColor(Color color)
    {
        EnsureFilled();
        foreach (var record in allColors)
        {
            if (record.realColor.SameAs(color)) return record;
        }
        return default;
    }

    private void EnsureFilled()
    {
        // One empty collection is enough to rebuild all three. With no colours authored, allColors
        // stays empty and each lookup fills again.
        if (allColors.Count == 0 || colorDictionary.Count == 0 || spriteDictionary.Count == 0) FillAllColorsAndDictionary();
    }
}
