using Zibbies.Engine;
using Zibbies.Engine.Input;

namespace Zibbies.Game.Minigames.Guitar;

/// <summary>Where the strings are strummed: a finger pressed in it, or slid into it while pressed, carries the pick.</summary>
public sealed class StrummingArea : Component, IPointerDownHandler, IPointerEnterHandler, IPointerExitHandler, IPointerUpHandler
{
    public GuitarController? guitarController;

    public void OnPointerDown(PointerEventData data) => guitarController?.StrumAreaEntered(data.PointerId);

    public void OnPointerEnter(PointerEventData data)
    {
        if (data.IsPressed) guitarController?.StrumAreaEntered(data.PointerId);
    }

    public void OnPointerExit(PointerEventData data) => guitarController?.StrumAreaLeft(data.PointerId);

    public void OnPointerUp(PointerEventData data) => guitarController?.StrumAreaLeft(data.PointerId);
}
