using Zibbies.Engine;
using Zibbies.Engine.Audio;

namespace Zibbies.Game.Audio;

/// <summary>
/// The buses this game adds to the mixer: the pet's voice has a level of its own ("PetVolume"), and the music
/// players go through a bus under the music that a game can turn down under its own tones ("DuckedMusicVolume").
/// </summary>
public static class GameBuses
{
    public const string PetBus = "Pet";
    public const string DuckedMusicBus = "DuckedMusic";

    public static MixerGroup Pet(AudioMixer mixer) => mixer.Define(PetBus);

    public static MixerGroup Pet() => Pet(Runtime.Current.Audio.Mixer);

    public static MixerGroup DuckedMusic(AudioMixer mixer) => mixer.Define(DuckedMusicBus, mixer.Music);
}
