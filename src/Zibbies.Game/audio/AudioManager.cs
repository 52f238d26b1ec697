using Zibbies.Engine;
using Zibbies.Engine.Audio;

namespace Zibbies.Game.Audio;

/// <summary>
/// Stand-in until the audio manager is built: music and voice lines play on plain players, without
/// cross-fades or queue rules, so the road of a game can already be heard.
/// </summary>
public sealed class AudioManager : Component
{
    private readonly Queue<(AudioClip Clip, float Volume)> voiceClips = new();

    public AudioClip? menuThemeClip;
    public AudioClip? childrenCheeringSound;
    public AudioSource? musicSource;
    public AudioSource? effectsSource;
    public AudioSource? voiceSource;

    public static AudioManager? Instance => Runtime.Current.Singletons.Get<AudioManager>();

    public int QueuedVoiceClips => voiceClips.Count;

    protected override void Awake()
    {
        if (!Runtime.Current.Singletons.TryClaim(this)) GameObject.Destroy(GameObject);
    }

    protected override void OnDestroy() => Runtime.Current.Singletons.Release(this);

    protected override void Update()
    {
        if (voiceSource == null || voiceSource.IsPlaying || voiceClips.Count == 0) return;
        var (clip, volume) = voiceClips.Dequeue();
        voiceSource.PlayOneShot(clip, volume);
    }

    public void PlayGameMusic(AudioClip? gameThemeAudio, float musicVolume)
    {
        if (musicSource == null || gameThemeAudio == null) return;
        musicSource.Clip = gameThemeAudio;
        musicSource.Volume = musicVolume;
        musicSource.Loop = true;
        musicSource.Play();
    }

    public void PlayMenuMusic() => PlayGameMusic(menuThemeClip, 1f);

    public void PlayChildrenCheeringSound() => effectsSource?.PlayOneShot(childrenCheeringSound, 1f);

    public void PlayVoiceShotQueued(AudioClip? clip, float volume)
    {
        if (clip != null) voiceClips.Enqueue((clip, volume));
    }

    public void StopQueuedVoiceClips()
    {
        voiceClips.Clear();
        voiceSource?.Stop();
    }

    public void PlayGoodbyeClip(float volume) { }
}
