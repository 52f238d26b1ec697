using Zibbies.Engine;
using Zibbies.Engine.Input;

namespace Zibbies.Game.Minigames.FluidBalance;

/// <summary>A tube's rubber pump: a press squeezes it (shown flattened) while the level lets it.</summary>
public sealed class PumpButton : Component, IPointerDownHandler
{
    public bool isLeft;
    public GameObject? normal;
    public GameObject? squeezed;
    public bool inputOn;
    public FluidBalanceLevel? level;

    public void OnPointerDown(PointerEventData data)
    {
        if (!inputOn || level == null) return;
        if (isLeft) level.SqueezeLeftPump();
        else level.SqueezeRightPump();
    }

    public void ShowPressed(bool pressed)
    {
        normal?.SetActive(!pressed);
        squeezed?.SetActive(pressed);
    }
}
