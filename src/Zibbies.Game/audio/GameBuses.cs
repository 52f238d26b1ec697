using Zibbies.Engine;
using Zibbies.Engine.Audio;

namespace Zibbies.Game.Audio;

/// <summary>The buses this game adds to the mixer: the pet's voice has a level of its own ("PetVolume").</summary>
public static class GameBuses
{
    public const string PetBus = "Pet";

    public static MixerGroup Pet(AudioMixer mixer) => mixer.Define(PetBus);

    public static MixerGroup Pet() => Pet(Runtime.Current.Audio.Mixer);
}
