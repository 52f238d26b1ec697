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

    public double Position { get; set; }

    public bool Paused { get; set; }

    public bool Finished { get; set; }

    public float Pitch => OneShot ? PitchAtStart : Source.Pitch;

    public float Gain => Source.Mute ? 0f : Source.Volume * VolumeScale * (Source.Output?.Gain ?? 1f);

    public bool Loops => !OneShot && Source.Loop;
}
