using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.UI;

namespace Zibbies.Game.Menus.Selection;

/// <summary>
/// An arrow that scrolls a list for as long as a finger (or the mouse) rests on it, for children who find a drag
/// hard. Each frame it moves the list's position by 450 × frame time ÷ the content's length, so long and short
/// lists pass by at a similar pace.
/// </summary>
public sealed class ScrollRectMoverButton : Component, IPointerEnterHandler, IPointerExitHandler, IPointerUpHandler
{
    public const float scrollSpeed = 450f;

    internal ScrollView? scrollRect;
    internal ScrollMoveDirection moveDirection;
    internal bool isScrolling;

    public void OnPointerEnter(PointerEventData data) => StartScrolling();

    public void OnPointerExit(PointerEventData data) => StopScrolling();

    public void OnPointerUp(PointerEventData data) => StopScrolling();

    protected override void OnDisable() => StopScrolling();

    // Pointer events come before Update, so the first step falls in the frame the pointer entered.
    public void StartScrolling() => isScrolling = true;

    public void StopScrolling() => isScrolling = false;

    protected override void Update()
    {
        if (!isScrolling) return;
        switch (moveDirection)
        {
            case ScrollMoveDirection.Left: MoveLeft(); break;
            case ScrollMoveDirection.Right: MoveRight(); break;
            case ScrollMoveDirection.Up: MoveUp(); break;
            case ScrollMoveDirection.Down: MoveDown(); break;
        }
    }

    public void MoveLeft()
    {
        if (scrollRect == null) return;
        scrollRect.HorizontalNormalizedPosition -= Step(0);
    }

    public void MoveRight()
    {
        if (scrollRect == null) return;
        scrollRect.HorizontalNormalizedPosition += Step(0);
    }

    /// <summary>Towards the top of the list (normalised 1), stopping there.</summary>
    public void MoveUp()
    {
        if (scrollRect == null || scrollRect.VerticalNormalizedPosition >= 1f) return;
        scrollRect.VerticalNormalizedPosition += Step(1);
    }

    /// <summary>Towards the bottom of the list (normalised 0), stopping there.</summary>
    public void MoveDown()
    {
        if (scrollRect == null || scrollRect.VerticalNormalizedPosition <= 0f) return;
        scrollRect.VerticalNormalizedPosition -= Step(1);
    }

    private float Step(int axis)
    {
        var size = scrollRect?.Content?.Size ?? default;
        var length = axis == 0 ? size.X : size.Y;
        return length <= 0f ? 0f : scrollSpeed * Runtime.Current.Clock.DeltaTime / length;
    }
}
