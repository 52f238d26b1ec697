namespace Zibbies.Engine.Audio;

/// <summary>One clip being played by a player: its position in frames and its own volume scale.</summary>
public sealed class PlayingSound(AudioSource source, AudioClip clip, float volumeScale, bool oneShot)
{
    public AudioSource Source { get; } = source;

    public AudioClip Clip { get; } = clip;

    public float VolumeScale { get; } = volumeScale;

    public bool OneShot { get; } = oneShot;

    /// <summary>One-shots keep the pitch the player had when they started.</summary>
    public float PitchAtStart { get; init; } = 1f;

    /// <summary>Position in frames of the clip (fractional while resampling).</summary>
    public double Position { get; set; }

    public bool Paused { get; set; }

    public bool Finished { get; set; }

    public float Pitch => OneShot ? PitchAtStart : Source.Pitch;

    /// <summary>Volume times the one-shot scale times the levels of the player's bus and its parents.</summary>
    public float Gain => GainThrough(Source.GameObject.Runtime.Audio.Mixer);

    public bool Loops => !OneShot && Source.Loop;

    /// <summary>The gain the previous block ended on; NaN before the first block, which then starts at full gain.</summary>
    internal float LastGain { get; set; } = float.NaN;

    /// <summary>The runtime frame during which the sound was started.</summary>
    internal int AddedOnFrame { get; set; }

    internal float GainThrough(AudioMixer mixer)
    {
        if (Source.Mute) return 0f;
        var gain = Source.Volume * VolumeScale * (Source.Output ?? mixer.Effects).Gain;
        return float.IsFinite(gain) ? Math.Max(0f, gain) : 0f;
    }
}
