/*
 * Declares one single-method interface per pointer event, covering press, release, click, hover,
 * drag and scroll, so a class implements just the events it wants. The callbacks return nothing
 * and share one parameter type, PointerEventData, so a handler has no return value to report back
 * with.
 */
namespace Zibbies.Engine.Input;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData data);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData data);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}

public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}

/// <summary>Receives the wheel or a two-axis scroll over it (scroll views).</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData data);
}
