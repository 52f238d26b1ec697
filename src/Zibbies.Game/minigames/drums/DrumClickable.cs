using Zibbies.Engine.Audio;
using Zibbies.Game.Framework.Touch;
using Zibbies.Game.Playroom;

namespace Zibbies.Game.Minigames.Drums;

/// <summary>One drum or cymbal: a tap plays its note from the start (cutting its own previous one) and bounces it.</summary>
public sealed class DrumClickable : Clickable
{
    public DrumsController? drumsController;
    public AudioSource? audioSource;
    public AudioClip? audioClip;
    public HitBounce? animator;

    /// <summary>Which note file this drum plays, for the content check and the tests.</summary>
    public string noteId = "";

    private Action? playSound;

    protected override void Awake()
    {
        audioSource ??= GetComponent<AudioSource>();
        if (audioSource != null && audioClip != null) audioSource.Clip = audioClip;
    }

    protected override void Start() => AreAllInteractable = true;

    protected override void OnEnable()
    {
        base.OnEnable();
        OnClick.AddListener(playSound ??= PlaySound);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (playSound != null) OnClick.RemoveListener(playSound);
    }

    public void PlaySound()
    {
        drumsController?.PlayNotesParticles();
        audioSource?.Play();
        animator?.Play();
    }
}
