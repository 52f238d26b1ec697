using Zibbies.Engine;
using Zibbies.Engine.Animation;
using Zibbies.Engine.UI;

namespace Zibbies.Game.Menus.Popups;

/// <summary>
/// One popup on screen: shows it (the animator starts over at "Open"), closes it with the "Close" animation and
/// switches it off a quarter of a second later. While closing it takes no presses, so a quick second tap on a
/// button that is already going away does nothing.
/// </summary>
public sealed class PopupWindow : Component
{
    public const float CloseDelay = 0.25f;

    internal Animator? animator;
    internal CanvasGroup? group;

    private float closeLeft = -1f;

    public bool IsShown => GameObject.ActiveSelf;

    public bool IsClosing => closeLeft >= 0f && GameObject.ActiveSelf;

    /// <summary>Shows the popup; one that is on its way out comes back.</summary>
    public void Show()
    {
        var wasClosing = IsClosing;
        closeLeft = -1f;
        if (group != null) group.Interactable = true;
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        else if (wasClosing) animator?.Play(PopupAnimation.OpenState);
    }

    /// <summary>Plays "Close" and switches the popup off after <see cref="CloseDelay"/> seconds.</summary>
    public void Close()
    {
        if (IsClosing) return;
        if (group != null) group.Interactable = false;
        animator?.Play(PopupAnimation.CloseState);
        closeLeft = CloseDelay;
    }

    /// <summary>Switches the popup off at once, without animation.</summary>
    public void Hide()
    {
        closeLeft = -1f;
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (closeLeft < 0f) return;
        // Real time: a popup must go away even while the game is paused behind it.
        closeLeft -= GameObject.Runtime.Clock.UnscaledDeltaTime;
        if (closeLeft <= 0f) Hide();
    }
}
