using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Timing;

namespace Zibbies.Game.Audio;

/// <summary>
/// Every sound of the game goes through here: music cross-faded between two players, short effects, the pet's
/// sounds, and the voice lines that guide the child, queued so they never talk over each other. It also owns the
/// two switches of the parents' settings (all sound, music), kept in the preferences store and applied to the mixer.
/// </summary>
public sealed partial class AudioManager : Component
{
    public const string MasterVolume = "MasterVolume";
    public const string MusicVolume = "MusicVolume";
    public const float DefaultMasterVolume = 0f;
    public const float DefaultMusicVolume = -12.68f;
    public const float MutedVolume = -80f;

    /// <summary>Where spoken names and lines come from; the voice folder when nothing is authored.</summary>
    public IVoiceCatalogue? objectDatabase;
    /// <summary>The mixer with "MasterVolume" and "MusicVolume"; the runtime's when nothing is authored.</summary>
    public AudioMixer? audioMixer;
    public AudioClip? menuThemeClip;
    public AudioSource? firstAudioSource;
    public AudioSource? secondAudioSource;
    public AudioSource? effectsAudioSource;
    public AudioSource? voiceAudioSource;
    public AudioSource? zibbyAudioSource;
    public AudioClip[] munchSounds = [];
    public AudioClip? evolutionSound;
    public AudioClip? jingleSound;
    public AudioClip? badgeUnlockSound;
    public AudioClip? clickSound;
    public AudioClip? childrenCheeringSound;
    public LocalizedClip? localizedStickersGainedSound;
    public LocalizedClip[] localizedZibbySounds = [];
    public LocalizedClip[] localizedUnlockedSounds = [];
    public LocalizedClip? localizedCallYourParents;
    public LocalizedClip? localizedLetsTryAgain;
    public LocalizedClip? localizedPlusSound;
    public LocalizedClip? localizedMinusSound;
    public LocalizedClip? localizedDividedBySound;
    public LocalizedClip? localizedMultiplySound;
    public LocalizedClip? localizedIsSound;

    // Cancels the waits of queued lines and pitched shots when the manager goes away with its scene.
    private readonly CancellationTokenSource lifetime = new();
    private Queue<AudioClip> voiceClips = new();
    private float nextClipTime;
    private bool isInstance;

    public static AudioManager? Instance => Runtime.Current.Singletons.Get<AudioManager>();

    /// <summary>Voice lines waiting for the voice player.</summary>
    public int QueuedVoiceClips => voiceClips.Count;

    /// <summary>Game-clock seconds at which the voice player is free again.</summary>
    public float NextClipTime => nextClipTime;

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
        voiceClips = new Queue<AudioClip>();
        nextClipTime = 0f;
    }

    protected override void Start()
    {
        if (!isInstance) return;
        PlayGameMusic(menuThemeClip, 1f);
        Mixer.SetFloat(MasterVolume, SavedMasterVolume);
        Mixer.SetFloat(MusicVolume, SavedMusicVolume);
    }

    protected override void OnDestroy()
    {
        lifetime.Cancel();
        lifetime.Dispose();
        if (isInstance) Runtime.Current.Singletons.Release(this);
    }

    /// <summary>
    /// Starts async work whose waits resume on the game's main loop, even when the call comes from outside a frame
    /// (a host callback, a test), where another synchronization context would carry the rest elsewhere.
    /// </summary>
    private static void RunOnMainLoop(Func<Task> work, string what)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Runtime.Current.Context);
        try
        {
            work().Forget(what);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    private static T? RandomOf<T>(T[] items) where T : class =>
        items.Length == 0 ? null : items[Runtime.Current.Random.Range(0, items.Length)];
}
