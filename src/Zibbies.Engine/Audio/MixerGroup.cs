namespace Zibbies.Engine.Audio;

/// <summary>A mixer bus with a level in decibels; its gain multiplies with its parents'.</summary>
public sealed class MixerGroup(string name, MixerGroup? parent)
{
    public string Name { get; } = name;

    public MixerGroup? Parent { get; } = parent;

    /// <summary>
    /// How many sounds may play through this bus at once (0: no bound of its own). An instrument played fast
    /// would otherwise pile up notes until the mix overloads; the oldest note gives way to the newest.
    /// </summary>
    public int MaxVoices { get; set; }

    /// <summary>Level in decibels; -80 dB is silence.</summary>
    public float VolumeDb { get; set; }

    public float Gain
    {
        get
        {
            var own = VolumeDb <= -80f ? 0f : MathF.Pow(10f, VolumeDb / 20f);
            return Parent == null ? own : own * Parent.Gain;
        }
    }
}
