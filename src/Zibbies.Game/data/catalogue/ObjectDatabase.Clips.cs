/*
 * Finds spoken clips in the catalogue, by name, by picture, by number or by colour, or at random
 * from the praise, mistake and goodbye lists. Name and picture lookups pass one typed list and a
 * label to CatalogueLookup, and the GetAnyNameClip overloads chain them until one gives a clip.
 * Numbers and random lines pick a LocalizedAudioClip first and load it in the same call, while
 * colours are left to ColorDatabase.
 */
using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Data.Colours;

namespace Zibbies.Game.Data.Catalogue;

public sealed partial class ObjectDatabase
{
    public AudioClip? GetAnimalNameClip(string name) => CatalogueLookup.ClipByName(animalsDatabase, name, "animal");

    public AudioClip? GetPlantNameClip(string name) => CatalogueLookup.ClipByName(plantsDatabase, name, "plant");

    public AudioClip? GetObjectNameClip(string name) => CatalogueLookup.ClipByName(objectsDatabase, name, "object");

    public AudioClip? GetPlanetNameClip(string name) => CatalogueLookup.ClipByName(planetsDatabase, name, "planet");

    /// <summary>
    /// Asks animals, plants, objects and planets in that order and stops at the first clip, so a
    /// name found in two lists speaks as the earlier one.
    /// </summary>
    public AudioClip? GetAnyNameClip(string anyName) =>
        GetAnimalNameClip(anyName) ?? GetPlantNameClip(anyName) ?? GetObjectNameClip(anyName) ?? GetPlanetNameClip(anyName);

    public AudioClip? GetAnimalNameClip(Sprite sprite) => CatalogueLookup.ClipBySprite(animalsDatabase, sprite, "animal");

    public AudioClip? GetPlantNameClip(Sprite sprite) => CatalogueLookup.ClipBySprite(plantsDatabase, sprite, "plant");

    public AudioClip? GetObjectNameClip(Sprite sprite) => CatalogueLookup.ClipBySprite(objectsDatabase, sprite, "object");

    public AudioClip? GetPlanetNameClip(Sprite sprite) => CatalogueLookup.ClipBySprite(planetsDatabase, sprite, "planet");

    public AudioClip? GetAnyNameClip(Sprite anySprite) =>
        GetAnimalNameClip(anySprite) ?? GetPlantNameClip(anySprite) ?? GetObjectNameClip(anySprite);

    public AudioClip? GetPlanetAudio(string planetName)
    {
        foreach (var planet in planetsDatabase)
        {
            // The match is exact, capitals included, against the name in the selected language.
            if (planet.LocalizedName == planetName) return planet.LocalizedNameAudioClip;
        }
        return null;
    }

    /// <summary>The spoken number; numbers outside the clips authored (0 to 20) are a caller error.</summary>
    public AudioClip? GetNumberAudio(int number)
    {
        // The number is the index into numberClips: with 21 clips 20 is the last accepted, and
        // with none every number throws.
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
}
