using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Game.Minigames.Keyboard;

/// <summary>
/// One piano key. It sounds while something holds it: a finger or the mouse pressed on it or slid onto it while
/// pressed, or its letter key held. It is let go only by what holds it, so a pointer passing over a key it never
/// pressed, or letting go elsewhere, changes nothing and the count of pressed keys can never go below zero.
/// </summary>
public sealed class KeyboardClickable : Clickable, IPointerEnterHandler
{
    public const float ReleaseSeconds = 0.06f;

    public KeyboardController? keyboardController;
    public AudioSource? audioSource;
    public AudioClip? audioClip;
    public ShapeRenderer? spriteRenderer;
    public Color normalColor = Color.White;
    public Color pressedColor = Color.FromHex("#FFD43B");
    public string noteId = "";

    /// <summary>The letter key that plays it too.</summary>
    public Key letter;

    private readonly List<int> holders = new(4);
    private float releasedAt = float.NegativeInfinity;

    public bool IsHeld => holders.Count > 0;

    protected override void Awake()
    {
        audioSource ??= GetComponent<AudioSource>();
        spriteRenderer ??= GetComponent<ShapeRenderer>();
        if (audioSource != null && audioClip != null) audioSource.Clip = audioClip;
        if (spriteRenderer != null) spriteRenderer.FillColor = normalColor;
    }

    public override void OnPointerDown(PointerEventData data)
    {
        if (interactable && AreAllInteractable) Hold(data.PointerId);
    }

    public void OnPointerEnter(PointerEventData data)
    {
        if (data.IsPressed && interactable && AreAllInteractable) Hold(data.PointerId);
    }

    public override void OnPointerUp(PointerEventData data) => LetGo(data.PointerId);

    public override void OnPointerExit(PointerEventData data) => LetGo(data.PointerId);

    /// <summary>Pressed by <paramref name="holder"/> (a pointer, or a letter key); a second hold by the same one is no new press.</summary>
    public void Hold(int holder)
    {
        if (holders.Contains(holder)) return;
        holders.Add(holder);
        if (holders.Count == 1) KeyboardPressedHandler();
    }

    public void LetGo(int holder)
    {
        if (!holders.Remove(holder) || holders.Count > 0) return;
        KeyboardReleasedHandler();
    }

    public void KeyboardPressedHandler()
    {
        releasedAt = float.NegativeInfinity;
        if (audioSource != null)
        {
            audioSource.Volume = 1f;
            audioSource.Play();
        }
        isClicked = true;
        OnClick.Invoke();
        if (keyboardController != null) keyboardController.NotesPressed += 1;
        if (spriteRenderer != null) spriteRenderer.FillColor = pressedColor;
    }

    public void KeyboardReleasedHandler()
    {
        releasedAt = GameObject.Runtime.Clock.Time;
        isClicked = false;
        OnRelease.Invoke();
        if (keyboardController != null) keyboardController.NotesPressed -= 1;
        if (spriteRenderer != null) spriteRenderer.FillColor = normalColor;
    }

    /// <summary>A let-go key dies away over a few hundredths of a second instead of stopping with a click.</summary>
    protected override void Update()
    {
        if (audioSource == null || IsHeld || float.IsNegativeInfinity(releasedAt)) return;
        var t = (GameObject.Runtime.Clock.Time - releasedAt) / ReleaseSeconds;
        if (t < 1f)
        {
            audioSource.Volume = 1f - t;
            return;
        }
        audioSource.Stop();
        audioSource.Volume = 1f;
        releasedAt = float.NegativeInfinity;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // A key switched off while held lets go of all its holders at once.
        if (holders.Count == 0) return;
        holders.Clear();
        KeyboardReleasedHandler();
    }
}
