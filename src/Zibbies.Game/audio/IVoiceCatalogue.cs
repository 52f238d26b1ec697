using Zibbies.Engine.Audio;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Audio;

/// <summary>
/// The spoken names and lines the audio manager asks the content catalogue for. Every lookup returns null when
/// the catalogue has no clip, and the manager reports it.
/// </summary>
public interface IVoiceCatalogue
{
    AudioClip? GetLetterAudio(string character);

    AudioClip? GetPlanetAudio(string planetName);

    AudioClip? GetNumberAudio(int number);

    AudioClip? GetAnimalNameClip(string name);

    AudioClip? GetAnimalNameClip(Sprite sprite);

    AudioClip? GetPlantNameClip(string name);

    AudioClip? GetPlantNameClip(Sprite sprite);

    AudioClip? GetObjectNameClip(string name);

    AudioClip? GetObjectNameClip(Sprite sprite);

    AudioClip? GetAnyNameClip(string anyName);

    AudioClip? GetAnyNameClip(Sprite anySprite);

    /// <summary>The spoken name of a colour, by its name (Red, Blue, ...).</summary>
    AudioClip? GetColorNameClip(string colorName);

    AudioClip? GetRandomMotivationalClip();

    AudioClip? GetRandomMistakeClip();

    AudioClip? GetRandomGoodbyeClip();
}
