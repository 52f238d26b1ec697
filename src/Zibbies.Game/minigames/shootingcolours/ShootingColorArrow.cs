using Zibbies.Engine;
using Zibbies.Engine.Input;

namespace Zibbies.Game.Minigames.ShootingColours;

/// <summary>One side slot of the colour picker: pressing it turns the picker one colour that way.</summary>
public sealed class ShootingColorArrow : Component, IPointerDownHandler
{
    public ShootingBallColorPicker? picker;
    public bool next;

    public void OnPointerDown(PointerEventData data)
    {
        if (picker == null) return;
        if (next) picker.ShowNextColor();
        else picker.ShowPreviousColor();
    }
}
