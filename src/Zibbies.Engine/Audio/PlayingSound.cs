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

    private double position;

    /// <summary>Position in frames of the clip (fractional while resampling); setting it moves playback there.</summary>
    public double Position
    {
        get => position;
        set
        {
            position = value;
            SeekPending = Stream != null;
        }
    }

    public bool Paused { get; set; }

    public bool Finished { get; set; }

    /// <summary>Dropped to make room for a newer sound: it fades out over the next block and then ends.</summary>
    public bool Dropped { get; internal set; }

    /// <summary>The bus the sound is heard through.</summary>
    public MixerGroup Bus(AudioMixer mixer) => Source.Output ?? mixer.Effects;

    public float Pitch => OneShot ? PitchAtStart : Source.Pitch;

    /// <summary>Volume times the one-shot scale times the levels of the player's bus and its parents.</summary>
    public float Gain => GainThrough(Source.GameObject.Runtime.Audio.Mixer);

    public bool Loops => !OneShot && Source.Loop;

    /// <summary>The gain the previous block ended on; NaN before the first block, which then starts at full gain.</summary>
    internal float LastGain { get; set; } = float.NaN;

    /// <summary>The decoder feeding a streamed clip; null for clips held whole.</summary>
    internal ClipStream? Stream { get; set; }

    /// <summary>Where a streamed sound is in the frames it has heard so far, pass after pass of a loop.</summary>
    internal double StreamPosition { get; set; }

    /// <summary>Set when <see cref="Position"/> was moved by hand: the stream starts again from there.</summary>
    internal bool SeekPending { get; set; }

    /// <summary>A stream that ran dry is logged once, not on every block it stays dry.</summary>
    internal bool DryLogged { get; set; }

    /// <summary>Moves the position as playback goes, which is not a seek.</summary>
    internal void Advance(double to) => position = to;

    /// <summary>The runtime frame during which the sound was started.</summary>
    internal int AddedOnFrame { get; set; }

    internal float GainThrough(AudioMixer mixer)
    {
        if (Source.Mute || Dropped) return 0f;
        var gain = Source.Volume * VolumeScale * (Source.Output ?? mixer.Effects).Gain;
        return float.IsFinite(gain) ? Math.Max(0f, gain) : 0f;
    }
}
