using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;

namespace Zibbies.Game.Framework.Touch;

/// <summary>
/// Turns a quick flick over the object into one swipe: the finger must travel <see cref="dragDistanceThreshold"/>
/// pixels within <see cref="dragTimeThreshold"/> seconds of the drag beginning. Each drag yields at most one swipe.
/// </summary>
public class Swiper : Component, IBeginDragHandler, IDragHandler
{
    public enum DraggedDirection
    {
        Up = 0,
        Down = 1,
        Right = 2,
        Left = 3,
    }

    public bool canSwipe = true;
    public float dragTimeThreshold = 0.2f;
    public float dragDistanceThreshold = 100f;
    public float dragStartedTime;
    public Vector2 startDragPosition;
    public float dragDistanceSqr;
    public bool dragging;

    public CallbackList SwipedLeft = new();
    public CallbackList SwipedRight = new();
    public CallbackList SwipedUp = new();
    public CallbackList SwipedDown = new();

    protected override void Awake() => dragDistanceSqr = dragDistanceThreshold * dragDistanceThreshold;

    public void OnBeginDrag(PointerEventData data)
    {
        if (!canSwipe) return;
        dragStartedTime = Runtime.Current.Clock.Time;
        startDragPosition = data.PressPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData data)
    {
        if (Runtime.Current.Clock.Time - dragStartedTime > dragTimeThreshold || !dragging || !canSwipe) return;
        // Screen pixels grow downwards; flip y so that "up" is the way the finger moved on the glass.
        var movement = new Vector2(data.Position.X - startDragPosition.X, startDragPosition.Y - data.Position.Y);
        if (movement.LengthSquared() < dragDistanceSqr) return;
        var list = DirectionOf(movement) switch
        {
            DraggedDirection.Right => SwipedRight,
            DraggedDirection.Left => SwipedLeft,
            DraggedDirection.Up => SwipedUp,
            _ => SwipedDown,
        };
        dragging = false;
        list.Invoke();
    }

    /// <summary>Sideways only when the movement is more horizontal than vertical; an exact diagonal counts as vertical.</summary>
    public static DraggedDirection DirectionOf(Vector2 movement)
    {
        if (MathF.Abs(movement.X) > MathF.Abs(movement.Y)) return movement.X > 0f ? DraggedDirection.Right : DraggedDirection.Left;
        return movement.Y > 0f ? DraggedDirection.Up : DraggedDirection.Down;
    }
}
