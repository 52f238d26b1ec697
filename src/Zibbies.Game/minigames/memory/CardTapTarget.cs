using Zibbies.Engine;
using Zibbies.Engine.Input;

namespace Zibbies.Game.Minigames.Memory;

/// <summary>
/// A card's reaction to the finger: a press is accepted only while the card's own switch and the switch for
/// every card are both on; releases always clear the pressed state. Members keep the names of the game's
/// shared tappable piece, so the cards can stand on that piece instead by changing only their base class.
/// </summary>
public abstract class CardTapTarget : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    private readonly Action markClicked;
    private readonly Action clearClicked;

    public bool isClicked;
    public CallbackList OnClick = new();
    public CallbackList OnRelease = new();
    public bool interactable = true;

    protected CardTapTarget()
    {
        markClicked = () => isClicked = true;
        clearClicked = () => isClicked = false;
    }

    public static bool AreAllInteractable => CardTapGate.Current.AreAllInteractable;

    public void EnableInteractable() => interactable = true;

    public void DisableInteractable() => interactable = false;

    public void SetInteractable(bool value) => interactable = value;

    public static void EnableAllInteractable() => CardTapGate.Current.AreAllInteractable = true;

    public static void DisableAllInteractable() => CardTapGate.Current.AreAllInteractable = false;

    public static void SetAllInteractable(bool value) => CardTapGate.Current.AreAllInteractable = value;

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (interactable && AreAllInteractable) OnClick.Invoke();
    }

    public virtual void OnPointerUp(PointerEventData data) => OnRelease.Invoke();

    public virtual void OnPointerExit(PointerEventData data) => OnRelease.Invoke();

    protected override void OnEnable()
    {
        OnClick.AddListener(markClicked);
        OnRelease.AddListener(clearClicked);
    }

    protected override void OnDisable()
    {
        OnClick.RemoveListener(markClicked);
        OnRelease.RemoveListener(clearClicked);
    }
}
