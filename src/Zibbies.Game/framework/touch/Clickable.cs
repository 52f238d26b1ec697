using Zibbies.Engine;
using Zibbies.Engine.Input;

namespace Zibbies.Game.Framework.Touch;

/// <summary>
/// A tappable object: a press runs <see cref="OnClick"/> when both its own gate and the gate shared by every
/// tappable object are open; a release or the finger sliding off runs <see cref="OnRelease"/> whatever the gates.
/// Games close the shared gate while an animation must not be interrupted.
/// </summary>
public class Clickable : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    private readonly Action markClicked;
    private readonly Action markReleased;

    public bool isClicked;

    public CallbackList OnClick = new();

    public CallbackList OnRelease = new();

    public bool interactable = true;

    public Clickable()
    {
        markClicked = () => isClicked = true;
        markReleased = () => isClicked = false;
    }

    public static bool AreAllInteractable
    {
        get => InteractionGate.Current.AreAllInteractable;
        set => InteractionGate.Current.AreAllInteractable = value;
    }

    public void EnableInteractable() => interactable = true;

    public void DisableInteractable() => interactable = false;

    public static void EnableAllInteractable() => AreAllInteractable = true;

    public static void DisableAllInteractable() => AreAllInteractable = false;

    public void SetInteractable(bool value) => interactable = value;

    /// <summary>The shared gate, reachable from scene wiring of any tappable object.</summary>
    public void SetAllInteractable(bool value) => AreAllInteractable = value;

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (interactable && AreAllInteractable) OnClick.Invoke();
    }

    public virtual void OnPointerUp(PointerEventData data) => OnRelease.Invoke();

    public virtual void OnPointerExit(PointerEventData data) => OnRelease.Invoke();

    /// <summary>
    /// Adds the pressed-state bookkeeping. Subclasses call this first and then add their own reactions,
    /// so theirs see <see cref="isClicked"/> already set.
    /// </summary>
    protected override void OnEnable()
    {
        OnClick.AddListener(markClicked);
        OnRelease.AddListener(markReleased);
    }

    protected override void OnDisable()
    {
        OnClick.RemoveListener(markClicked);
        OnRelease.RemoveListener(markReleased);
    }
}
