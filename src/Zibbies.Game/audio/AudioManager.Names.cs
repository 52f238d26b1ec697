/*
 * Speaks names, numbers and sums by looking up a clip in the manager's Catalogue and passing it to
 * PlayVoiceShotQueued at full volume. Calls made in a row are therefore heard one after another,
 * which is how a sum is put together from single words. The operator words and "is" come from the
 * manager's localized clips instead of the catalogue.
 */
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Game.Audio;

public sealed partial class AudioManager
{
    public void PlayLetterSound(string c) => PlayVoiceShotQueued(Catalogue.GetLetterAudio(c), 1f);

    public void PlayPlanetSound(string planetName) => PlayVoiceShotQueued(Catalogue.GetPlanetAudio(planetName), 1f);

    public void PlayNumberSound(int number) => PlayVoiceShotQueued(Catalogue.GetNumberAudio(number), 1f);

    public void PlayAnimalSound(string animalName) => PlayVoiceShotQueued(Catalogue.GetAnimalNameClip(animalName), 1f);

    public void PlayAnimalSound(Sprite animalSprite) => PlayVoiceShotQueued(Catalogue.GetAnimalNameClip(animalSprite), 1f);

    public void PlayPlantSound(string plantName) => PlayVoiceShotQueued(Catalogue.GetPlantNameClip(plantName), 1f);

    public void PlayPlantSound(Sprite plantSprite) => PlayVoiceShotQueued(Catalogue.GetPlantNameClip(plantSprite), 1f);

    public void PlayObjectSound(string objectName) => PlayVoiceShotQueued(Catalogue.GetObjectNameClip(objectName), 1f);

    public void PlayObjectSound(Sprite objectSprite) => PlayVoiceShotQueued(Catalogue.GetObjectNameClip(objectSprite), 1f);

    /// <summary>The spoken colour, by the colour's name (Red, Blue, ...).</summary>
    public void PlayColorSound(string colorName) => PlayVoiceShotQueued(Catalogue.GetColorNameClip(colorName), 1f);

    /// <summary>
    /// Checks for a missing clip itself, so that the warning can name the sprite; the queue's own
    /// warning could not. The sprite must not be null, as its name is read for that message.
    /// </summary>
    public void PlayAnyDatabaseSound(Sprite anySprite)
    {
        var clip = Catalogue.GetAnyNameClip(anySprite);
        if (clip == null)
        {
            Log.Warning("Sound for sprite !" + anySprite.Name + "! not found.");
            return;
        }
        PlayVoiceShotQueued(clip, 1f);
    }

    public void PlayAnyDatabaseSound(string anyName)
    {
        var clip = Catalogue.GetAnyNameClip(anyName);
        if (clip == null)
        {
            Log.Warning("Sound for !" + anyName + "! not found.");
            return;
        }
        PlayVoiceShotQueued(clip, 1f);
    }

    /// <summary>Speaks a sum without its answer, "three plus four is", for the child to finish.</summary>
    public void PlayMathTaskSounds(OperationType operationType, int firstInt, int secondInt)
    {
        // Each word is a separate queued line and counts towards the limit of five. With the voice
        // busy and three lines already waiting, the first number and operator fill the queue, the
        // second number empties it, and only "four is" remains.
        PlayNumberSound(firstInt);
        PlayOperationSound(operationType);
        PlayNumberSound(secondInt);
        PlayVoiceShotQueued(localizedIsSound?.Load(), 1f);
    }

    public void PlayOperationSound(OperationType operationType)
    {
        // An operation outside these four gives null and queues nothing, so a sum would go on
        // without its operator word.
        var word = operationType switch
        {
            OperationType.Addition => localizedPlusSound,
            OperationType.Subtraction => localizedMinusSound,
            OperationType.Multiplication => localizedMultiplySound,
            OperationType.Division => localizedDividedBySound,
            _ => null,
        };
        if (word != null) PlayVoiceShotQueued(word.Load(), 1f);
    }
}
