/*
 * Passes a tap on a slot to its level, which then tries the picked stick there. A tap counts only
 * when the slot's own flag and the switch shared by all slots are both on, and after Initialize
 * has set the level.
 */
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Input;

namespace Zibbies.Game.Minigames.NumberSticks;

/// <summary>A numbered slot of the lock: tapped while a stick is picked, it takes that stick if the numbers match.</summary>
public sealed class EmptyStickSpot : Component, IPointerDownHandler
{
    public NumberSticksLevel? _level;
    /// <summary>
    /// The level turns this off for a filled slot, so opening all slots again does not reopen it.
    /// </summary>
    public bool isInteractible = true;
    public int stickNumber;

    public static bool AreAllInteractible
    {
        get => StickSwitches.Current.SlotsOpen;
        set => StickSwitches.Current.SlotsOpen = value;
    }

    public void Initialize(NumberSticksLevel level)
    {
        _level = level;
        isInteractible = true;
    }

    public void OnPointerDown(PointerEventData data)
    {
        if (!isInteractible || !AreAllInteractible || _level == null) return;
        _level.EmptySpotSelected(this);
    }

    public void ToggleInteractible(bool value) => isInteractible = value;

    public static void ToggleAllInteractible(bool value)
    {
        AreAllInteractible = value;
        Log.Info("All empty interactible: " + value);
    }

    public bool ValidateStick(StickObject stick) => stick.stickNumber == stickNumber;
}
