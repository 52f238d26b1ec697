/*
 * Stands in for the voice catalogue in audio tests, answering from two dictionaries and one
 * property that the test fills in. Lookups by letter, planet, animal, plant, object or colour
 * share the Names dictionary through Find, so one entry answers them all, and anything not
 * registered comes back as null.
 */
using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Audio;

namespace Zibbies.Tests.Game.Audio;

/// <summary>A catalogue that knows only the clips a test gives it, by name.</summary>
internal sealed class FakeVoiceCatalogue : IVoiceCatalogue
{
    /// <summary>
    /// Keys match exactly, including case, since the dictionary uses the default string comparer.
    /// </summary>
    public Dictionary<string, AudioClip> Names { get; } = [];

    public Dictionary<int, AudioClip> Numbers { get; } = [];

    public AudioClip? Goodbye { get; set; }

    public AudioClip? GetLetterAudio(string character) => Find(character);

    public AudioClip? GetPlanetAudio(string planetName) => Find(planetName);

    public AudioClip? GetNumberAudio(int number) => Numbers.GetValueOrDefault(number);

    public AudioClip? GetAnimalNameClip(string name) => Find(name);

    /// <summary>
    /// The sprite overloads go by the sprite's name alone, so any sprite named like an entry finds
    /// its clip.
    /// </summary>
    public AudioClip? GetAnimalNameClip(Sprite sprite) => Find(sprite.Name);

    public AudioClip? GetPlantNameClip(string name) => Find(name);

    public AudioClip? GetPlantNameClip(Sprite sprite) => Find(sprite.Name);

    public AudioClip? GetObjectNameClip(string name) => Find(name);

    public AudioClip? GetObjectNameClip(Sprite sprite) => Find(sprite.Name);

    public AudioClip? GetAnyNameClip(string anyName) => Find(anyName);

    public AudioClip? GetAnyNameClip(Sprite anySprite) => Find(anySprite.Name);

    public AudioClip? GetColorNameClip(string colorName) => Find(colorName);

    /// <summary>
    /// The praise and mistake lines are read from fixed keys, which keeps the result the same on
    /// each call.
    /// </summary>
    public AudioClip? GetRandomMotivationalClip() => Find("praise");

    public AudioClip? GetRandomMistakeClip() => Find("mistake");

    public AudioClip? GetRandomGoodbyeClip() => Goodbye;

    private AudioClip? Find(string name) => Names.GetValueOrDefault(name);
}
