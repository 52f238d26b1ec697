namespace Zibbies.Engine.Audio;

/// <summary>
/// The game's buses: master, with music, effects, voice and pet under it. Each bus level is exposed as a
/// named parameter in decibels ("MasterVolume", "MusicVolume", ...).
/// </summary>
public sealed class AudioMixer
{
    private readonly Dictionary<string, MixerGroup> exposed = new(StringComparer.Ordinal);

    public AudioMixer()
    {
        Master = new MixerGroup("Master", null);
        Music = new MixerGroup("Music", Master);
        Effects = new MixerGroup("Effects", Master);
        Voice = new MixerGroup("Voice", Master);
        Pet = new MixerGroup("Pet", Master);
        exposed["MasterVolume"] = Master;
        exposed["MusicVolume"] = Music;
        exposed["EffectsVolume"] = Effects;
        exposed["VoiceVolume"] = Voice;
        exposed["PetVolume"] = Pet;
    }

    public MixerGroup Master { get; }

    public MixerGroup Music { get; }

    public MixerGroup Effects { get; }

    public MixerGroup Voice { get; }

    public MixerGroup Pet { get; }

    public bool SetFloat(string parameter, float decibels)
    {
        if (!exposed.TryGetValue(parameter, out var group)) return false;
        group.VolumeDb = Math.Clamp(decibels, -80f, 20f);
        return true;
    }

    public bool GetFloat(string parameter, out float decibels)
    {
        decibels = 0f;
        if (!exposed.TryGetValue(parameter, out var group)) return false;
        decibels = group.VolumeDb;
        return true;
    }

    public MixerGroup? Group(string name) => name switch
    {
        "Master" => Master,
        "Music" => Music,
        "Effects" => Effects,
        "Voice" => Voice,
        "Pet" => Pet,
        _ => null,
    };
}
