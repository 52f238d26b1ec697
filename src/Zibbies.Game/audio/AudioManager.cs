using Zibbies.Engine;
using Zibbies.Engine.Audio;

namespace Zibbies.Game.Audio;

/// <summary>
/// Every sound of the game goes through here: music cross-faded between two players, short effects, the pet's
/// sounds, and the voice lines that guide the child, queued so they never talk over each other. It also owns the
/// two switches of the parents' settings (all sound, music), kept in the preferences store and applied to the mixer.
/// </summary>
public sealed partial class AudioManager : Component, IDisposable
{
    public const string MasterVolume = "MasterVolume";
    public const string MusicVolume = "MusicVolume";
    public const float DefaultMasterVolume = 0f;
    public const float DefaultMusicVolume = -12.68f;
    public const float MutedVolume = -80f;
    public const float MusicFadeSeconds = MusicCrossFader.FadeSeconds;
    public const float JingleVolume = 0.25f;
    public const float MunchVolume = 0.4f;
    public const float BadgeUnlockVolume = 0.45f;
    public const float ZibbySoundVolume = 0.45f;
    public const float LowestPitch = EffectsPlayer.LowestPitch;
    public const float HighestPitch = EffectsPlayer.HighestPitch;
    public const int MaxWaitingVoiceClips = VoiceQueue.MaxWaiting;
    public const int VoicePollMilliseconds = VoiceQueue.PollMilliseconds;
    public const string NullVoiceClipWarning = VoiceQueue.NullClipWarning;

    /// <summary>Where spoken names and lines come from; the voice folder when nothing is authored.</summary>
    internal IVoiceCatalogue? objectDatabase;
    /// <summary>The mixer with "MasterVolume" and "MusicVolume"; the runtime's when nothing is authored.</summary>
    internal AudioMixer? audioMixer;
    internal AudioClip? menuThemeClip;
    internal AudioSource? firstAudioSource;
    internal AudioSource? secondAudioSource;
    internal AudioSource? effectsAudioSource;
    internal AudioSource? voiceAudioSource;
    internal AudioSource? zibbyAudioSource;
    internal AudioClip[] munchSounds = [];
    internal AudioClip? evolutionSound;
    internal AudioClip? jingleSound;
    internal AudioClip? badgeUnlockSound;
    internal AudioClip? clickSound;
    internal AudioClip? childrenCheeringSound;
    internal LocalizedClip? localizedStickersGainedSound;
    internal LocalizedClip[] localizedZibbySounds = [];
    internal LocalizedClip[] localizedUnlockedSounds = [];
    internal LocalizedClip? localizedCallYourParents;
    internal LocalizedClip? localizedLetsTryAgain;
    internal LocalizedClip? localizedPlusSound;
    internal LocalizedClip? localizedMinusSound;
    internal LocalizedClip? localizedDividedBySound;
    internal LocalizedClip? localizedMultiplySound;
    internal LocalizedClip? localizedIsSound;

    // Cancels the waits of queued lines and pitched shots when the manager goes away with its scene.
    private readonly CancellationTokenSource lifetime = new();
    private readonly MusicCrossFader music = new();
    private readonly VoiceQueue voice;
    private readonly EffectsPlayer effects;
    private readonly VolumeSwitches volume;
    private bool isInstance;

    public AudioManager()
    {
        voice = new VoiceQueue(() => voiceAudioSource, lifetime.Token);
        effects = new EffectsPlayer(() => effectsAudioSource, lifetime.Token);
        volume = new VolumeSwitches(() => Mixer);
    }

    public static AudioManager? Instance => Runtime.Current.Singletons.Get<AudioManager>();

    /// <summary>Voice lines waiting for the voice player.</summary>
    public int QueuedVoiceClips => voice.Count;

    /// <summary>Game-clock seconds at which the voice player is free again.</summary>
    public float NextClipTime => voice.NextClipTime;

    /// <summary>True when the stored overall level is the "sound on" level.</summary>
    public bool SavedMasterVolumePrefs => VolumeSwitches.MasterIsOn;

    /// <summary>True when the stored music level is the "music on" level.</summary>
    public bool SavedMusicVolumePrefs => VolumeSwitches.MusicIsOn;

    private AudioMixer Mixer => audioMixer ??= Runtime.Current.Audio.Mixer;

    private IVoiceCatalogue Catalogue => objectDatabase ??= new VoiceFolderCatalogue();

    protected override void Awake()
    {
        if (!Runtime.Current.Singletons.TryClaim(this))
        {
            // Another scene brought its own manager; the first one keeps the music and the queue.
            GameObject.Destroy(this);
            return;
        }
        isInstance = true;
    }

    protected override void Start()
    {
        if (!isInstance) return;
        PlayGameMusic(menuThemeClip, 1f);
        volume.Apply();
    }

    protected override void OnDestroy()
    {
        Dispose();
        if (isInstance) Runtime.Current.Singletons.Release(this);
    }

    /// <summary>Ends the pending voice and effect waits; the engine calls it when the object is destroyed.</summary>
    public void Dispose()
    {
        lifetime.Cancel();
        lifetime.Dispose();
    }

    /// <summary>Cross-fades to a new theme, fading it in to <paramref name="musicVolume"/>.</summary>
    public void PlayGameMusic(AudioClip? gameThemeAudio, float musicVolume)
    {
        if (firstAudioSource == null || secondAudioSource == null) return;
        music.Play(firstAudioSource, secondAudioSource, gameThemeAudio, musicVolume);
    }

    public void PlayMenuMusic() => PlayGameMusic(menuThemeClip, 1f);

    public void PlaySfxShot(AudioClip? gameOneShotAudio, float volume) => effects.Shot(gameOneShotAudio, volume);

    public void PlayEvolutionSound() => PlaySfxShot(evolutionSound, 1f);

    public void PlayJingleSound() => PlaySfxShot(jingleSound, JingleVolume);

    public void PlayClickSound() => PlaySfxShot(clickSound, 1f);

    public void PlayChildrenCheeringSound() => PlaySfxShot(childrenCheeringSound, 1f);

    public void PlayRandomMunchSound() => effects.PitchedShot(RandomOf(munchSounds), MunchVolume, "AudioManager::PlayRandomMunchSound");

    public void PlayBadgeUnlockSound() => effects.PitchedShot(badgeUnlockSound, BadgeUnlockVolume, "AudioManager::PlayBadgeUnlockSound");

    public void PlayRandomZibbySound() => zibbyAudioSource?.PlayOneShot(RandomOf(localizedZibbySounds)?.Load(), ZibbySoundVolume);

    /// <summary>
    /// Queues a voice line: it plays when the lines before it have ended; when five are already waiting they are
    /// dropped and this one is heard next.
    /// </summary>
    public void PlayVoiceShotQueued(AudioClip? voiceOneShotAudio, float volume) => voice.Enqueue(voiceOneShotAudio, volume);

    /// <summary>Whether the voice is saying <paramref name="line"/> now or has it waiting.</summary>
    public bool IsSaying(AudioClip line) => voice.Holds(line) || voiceAudioSource is { IsPlaying: true } source && source.Clip == line;

    /// <summary>Silences the voice at once and forgets every waiting line.</summary>
    public void StopQueuedVoiceClips() => voice.Stop();

    public void PlayVoiceShotInstant(AudioClip? voiceOneShotAudio, float volume) => voiceAudioSource?.PlayOneShot(voiceOneShotAudio, volume);

    public void PlayGoodbyeClip(float volume) => PlayVoiceShotInstant(Catalogue.GetRandomGoodbyeClip(), volume);

    public void PlayStickersGainedSound() => PlayVoiceShotInstant(localizedStickersGainedSound?.Load(), 1f);

    public void PlayMotivationalClipShort(float volume) => PlayVoiceShotQueued(Catalogue.GetRandomMotivationalClip(), volume);

    public void PlayMistakeClip(float volume) => PlayVoiceShotQueued(Catalogue.GetRandomMistakeClip(), volume);

    public void PlayCallYourParent() => PlayVoiceShotQueued(localizedCallYourParents?.Load(), 1f);

    public void PlayLetsTryAgain() => PlayVoiceShotQueued(localizedLetsTryAgain?.Load(), 1f);

    /// <summary>"You have a new friend" in one of its wordings, then the new pet's name.</summary>
    public void PlayUnlockedZibbySound(AudioClip? zibbyNameClip)
    {
        PlayVoiceShotQueued(RandomOf(localizedUnlockedSounds)?.Load(), 1f);
        PlayVoiceShotQueued(zibbyNameClip, 1f);
    }

    public void ToggleMusicVolume(bool onOff) => volume.SetMusic(onOff);

    public void ToggleMasterVolume(bool onOff) => volume.SetMaster(onOff);

    /// <summary>Equal but for float rounding.</summary>
    internal static bool Approximately(float a, float b) => VolumeSwitches.Approximately(a, b);

    private static T? RandomOf<T>(T[] items) where T : class =>
        items.Length == 0 ? null : items[Runtime.Current.Random.Range(0, items.Length)];
}
