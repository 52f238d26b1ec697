using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Input;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Game.Playroom;

/// <summary>
/// A part of an instrument that plays while something holds it: a finger or the mouse pressed on it or slid onto it
/// while pressed, or a key of the computer's keyboard. Only what holds it can let it go, so a pointer passing over
/// a part it never pressed, or letting go somewhere else, changes nothing. Its note stops with a short fade rather
/// than a click.
/// </summary>
public abstract class HeldPart : Clickable, IPointerEnterHandler
{
    public const float FadeSeconds = 0.06f;

    /// <summary>The holder number of a computer key, apart from every pointer.</summary>
    public const int KeyHolder = -100;

    public AudioSource? audioSource;

    /// <summary>
    /// A note that lasts as long as it is held (a flute's): when its recording runs out while still held, it is
    /// blown again rather than falling silent under the child's fingers.
    /// </summary>
    public bool sustains;

    private readonly List<int> holders = new(4);
    private float fadeStarted = float.NegativeInfinity;

    public bool IsHeld => holders.Count > 0;

    /// <summary>True from the start of its note until it is told to stop (while fading it no longer counts).</summary>
    public bool Sounding { get; private set; }

    protected override void Awake() => audioSource ??= GetComponent<AudioSource>();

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

    /// <summary>Pressed by <paramref name="holder"/>; a second hold by the same one is no new press.</summary>
    public void Hold(int holder)
    {
        if (holders.Contains(holder)) return;
        holders.Add(holder);
        if (holders.Count > 1) return;
        isClicked = true;
        OnClick.Invoke();
        Pressed();
    }

    public void LetGo(int holder)
    {
        if (!holders.Remove(holder) || holders.Count > 0) return;
        isClicked = false;
        OnRelease.Invoke();
        Released();
    }

    protected abstract void Pressed();

    protected abstract void Released();

    /// <summary>Starts the note from its beginning.</summary>
    protected void StartNote()
    {
        fadeStarted = float.NegativeInfinity;
        Sounding = true;
        if (audioSource == null) return;
        audioSource.Volume = 1f;
        audioSource.Play();
    }

    protected void StopNote()
    {
        if (!Sounding) return;
        Sounding = false;
        fadeStarted = GameObject.Runtime.Clock.Time;
    }

    protected override void Update()
    {
        if (sustains && Sounding && audioSource is { IsPlaying: false }) audioSource.Play();
        if (audioSource == null || Sounding || float.IsNegativeInfinity(fadeStarted)) return;
        var t = (GameObject.Runtime.Clock.Time - fadeStarted) / FadeSeconds;
        if (t < 1f)
        {
            audioSource.Volume = 1f - t;
            return;
        }
        audioSource.Stop();
        audioSource.Volume = 1f;
        fadeStarted = float.NegativeInfinity;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Switched off while held: every holder lets go at once.
        if (holders.Count == 0) return;
        holders.Clear();
        Released();
    }
}
