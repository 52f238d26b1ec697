namespace Zibbies.Engine.Audio;

/// <summary>A sound player on an object: one clip with volume, pitch and loop, plus fire-and-forget one-shots.</summary>
public sealed class AudioSource : Component
{
    internal PlayingSound? main;
    internal readonly List<PlayingSound> oneShots = [];
    private AudioClip? clip;

    /// <summary>The player's own clip; giving it another one (or none) stops what the old one was playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            clip = value;
            StopMain();
        }
    }

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>The bus this player feeds; null means the effects bus.</summary>
    public MixerGroup? Output { get; set; }

    public bool IsPlaying => (main != null && !main.Paused && !main.Finished) || oneShots.Count > 0;

    /// <summary>Playback position of the main clip in seconds.</summary>
    public float Time
    {
        get => main == null ? 0f : (float)(main.Position / Math.Max(1, main.Clip.SampleRate));
        set
        {
            if (main != null) main.Position = Math.Clamp(value, 0f, main.Clip.Length) * main.Clip.SampleRate;
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && Clip != null && main == null) Play();
    }

    protected override void OnDisable() => Stop();

    public void Play()
    {
        if (Clip == null) return;
        var audio = GameObject.Runtime.Audio;
        if (main != null) audio.Remove(main);
        main = new PlayingSound(this, Clip, 1f, false);
        audio.Add(main);
    }

    /// <summary>Silences the player at once: its clip and every one-shot it is playing.</summary>
    public void Stop()
    {
        StopMain();
        if (oneShots.Count == 0) return;
        var audio = GameObject.Runtime.Audio;
        foreach (var sound in oneShots) audio.Remove(sound);
        oneShots.Clear();
    }

    public void Pause()
    {
        if (main != null) main.Paused = true;
    }

    public void UnPause()
    {
        if (main != null) main.Paused = false;
    }

    /// <summary>Plays a clip over whatever is playing, at the player's current pitch, volume times the scale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        var sound = new PlayingSound(this, clip, volumeScale, true) { PitchAtStart = Pitch };
        oneShots.Add(sound);
        GameObject.Runtime.Audio.Add(sound);
    }

    internal void Finished(PlayingSound sound)
    {
        if (sound == main) main = null;
        else oneShots.Remove(sound);
    }

    private void StopMain()
    {
        if (main == null) return;
        GameObject.Runtime.Audio.Remove(main);
        main = null;
    }
}
