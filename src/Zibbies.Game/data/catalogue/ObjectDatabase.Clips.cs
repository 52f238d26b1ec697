using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Data.Colours;

namespace Zibbies.Game.Data.Catalogue;

public sealed partial class ObjectDatabase
{
    public AudioClip? GetAnimalNameClip(string name) => ClipByName(animalsDatabase, name, "animal");

    public AudioClip? GetPlantNameClip(string name) => ClipByName(plantsDatabase, name, "plant");

    public AudioClip? GetObjectNameClip(string name) => ClipByName(objectsDatabase, name, "object");

    public AudioClip? GetPlanetNameClip(string name) => ClipByName(planetsDatabase, name, "planet");

    public AudioClip? GetAnyNameClip(string anyName) =>
        GetAnimalNameClip(anyName) ?? GetPlantNameClip(anyName) ?? GetObjectNameClip(anyName) ?? GetPlanetNameClip(anyName);

    public AudioClip? GetAnimalNameClip(Sprite sprite) => ClipBySprite(animalsDatabase, sprite, "animal");

    public AudioClip? GetPlantNameClip(Sprite sprite) => ClipBySprite(plantsDatabase, sprite, "plant");

    public AudioClip? GetObjectNameClip(Sprite sprite) => ClipBySprite(objectsDatabase, sprite, "object");

    public AudioClip? GetPlanetNameClip(Sprite sprite) => ClipBySprite(planetsDatabase, sprite, "planet");

    public AudioClip? GetAnyNameClip(Sprite anySprite) =>
        GetAnimalNameClip(anySprite) ?? GetPlantNameClip(anySprite) ?? GetObjectNameClip(anySprite);

    public AudioClip? GetPlanetAudio(string planetName)
    {
        foreach (var planet in planetsDatabase)
        {
            if (planet.LocalizedName == planetName) return planet.LocalizedNameAudioClip;
        }
        return null;
    }

    /// <summary>The spoken number; numbers outside the clips authored (0 to 20) are a caller error.</summary>
    public AudioClip? GetNumberAudio(int number)
    {
        if (number < 0 || number >= numberClips.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(number), number, $"Spoken numbers go from 0 to {numberClips.Length - 1}.");
        }
        return numberClips[number].Load();
    }

    public AudioClip? GetColorIDClip(ColorID colorID) => colorDatabase.GetColorIDClip(colorID);

    public AudioClip? GetRandomMotivationalClip() => motivationalClips.GetRandomItem(nameof(motivationalClips)).Load();

    public AudioClip? GetRandomMistakeClip() => failureClips.GetRandomItem(nameof(failureClips)).Load();

    public AudioClip? GetRandomGoodbyeClip() => goodbyeClips.GetRandomItem(nameof(goodbyeClips)).Load();

    /// <summary>Case-insensitive match of the (shortened) name; the clip in the selected language.</summary>
    private static AudioClip? ClipByName<T>(List<T> items, string name, string kind) where T : DatabaseItem
    {
        var shortName = ShortName(name, kind);
        foreach (var item in items)
        {
            if (string.Equals(item.LocalizedName, shortName, StringComparison.OrdinalIgnoreCase)) return item.LocalizedNameAudioClip;
        }
        return null;
    }

    private static AudioClip? ClipBySprite<T>(List<T> items, Sprite sprite, string kind) where T : DatabaseItem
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
}
