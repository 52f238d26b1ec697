namespace Zibbies.Engine.Audio;

/// <summary>
/// The buses every game has: master, with music, effects and voice under it. A game adds its own buses with
/// <see cref="Define"/>. Each bus level is exposed as a named parameter in decibels ("MasterVolume", "MusicVolume", ...).
/// </summary>
public sealed class AudioMixer
{
    public const string ParameterSuffix = "Volume";
    private readonly Dictionary<string, MixerGroup> exposed = new(StringComparer.Ordinal);
    private readonly Dictionary<string, MixerGroup> groups = new(StringComparer.Ordinal);

    public AudioMixer()
    {
        Master = Add("Master", null);
        Music = Define("Music");
        Effects = Define("Effects");
        Voice = Define("Voice");
    }

    public MixerGroup Master { get; }

    public MixerGroup Music { get; }

    public MixerGroup Effects { get; }

    public MixerGroup Voice { get; }

    /// <summary>
    /// A bus of the caller's own, under <paramref name="parent"/> (master when none), its level exposed as
    /// "&lt;name&gt;Volume". Asking again for a bus already defined under the same parent gives that bus, so every
    /// part of a game that needs it can ask without agreeing on who goes first.
    /// </summary>
    public MixerGroup Define(string name, MixerGroup? parent = null)
    {
        parent ??= Master;
        if (groups.TryGetValue(name, out var existing))
        {
            if (existing.Parent != parent) throw new InvalidOperationException($"Bus '{name}' is already under '{existing.Parent?.Name}'.");
            return existing;
        }
        return Add(name, parent);
    }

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

    public MixerGroup? Group(string name) => groups.GetValueOrDefault(name);

    private MixerGroup Add(string name, MixerGroup? parent)
    {
        var group = new MixerGroup(name, parent);
        groups[name] = group;
        exposed[name + ParameterSuffix] = group;
        return group;
    }
}
