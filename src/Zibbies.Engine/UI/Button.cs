using Zibbies.Engine.Input;

namespace Zibbies.Engine.UI;

/// <summary>A pressable button: a tap (press and release on it, without scrolling) runs <see cref="OnClick"/>.</summary>
public class Button : Pressable, IPointerClickHandler
{
    public CallbackList OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData data) => Click();

    /// <summary>Clicks the button from code (when it is interactable).</summary>
    public void Click()
    {
        if (!IsInteractable()) return;
        Punch();
        OnClick.Invoke();
    }
}
