/*
 * Drives hover, press, drag, click and scroll events from the touches in InputState. Process runs
 * over the frame's touches and keeps one PointerEventData per finger from press to release; Press
 * fixes the press and drag targets, and Move and Release send to those even when the finger is
 * elsewhere. Raycasters supply the hits, HandlerOwner picks the receiver up the parent chain, and
 * Send calls its handlers. The mouse without a button has its own hover record.
 */
using System.Numerics;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.Input;

/// <summary>
/// Turns touches into pointer events on the front-most object under each finger. Events go to the first
/// object up the parent chain that handles them. A press that moves farther than the drag threshold becomes
/// a drag of the nearest drag handler and no longer clicks.
/// </summary>
public sealed class PointerEventSystem(Runtime runtime)
{
    private readonly List<IPointerRaycaster> raycasters = [];
    private readonly List<PointerHit> hits = [];
    /// <summary>
    /// Holds a finger from Press until Release or CancelAll; Move and Release ignore fingers
    /// without an entry.
    /// </summary>
    private readonly Dictionary<int, PointerEventData> pointers = [];
    private readonly PointerEventData hover = new() { PointerId = -1 };
    /// <summary>
    /// Where hover was last evaluated; null forces a new evaluation.
    /// </summary>
    private Vector2? lastMouse;

    /// <summary>Pixels a finger must travel before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>When false no pointer events are sent (used while a transition covers the screen).</summary>
    public bool Enabled { get; set; } = true;

    public void AddRaycaster(IPointerRaycaster raycaster) => raycasters.Add(raycaster);

    public void RemoveRaycaster(IPointerRaycaster raycaster) => raycasters.Remove(raycaster);

    public IReadOnlyCollection<PointerEventData> ActivePointers => pointers.Values;

    /// <summary>The front-most object under a screen point, or null.</summary>
    public GameObject? RaycastTop(Vector2 screenPoint)
    {
        // The list is shared between calls and raycasters add to it, so it must be emptied first.
        hits.Clear();
        foreach (var raycaster in raycasters) raycaster.Raycast(screenPoint, hits);
        if (hits.Count == 0) return null;
        var best = hits[0];
        for (var i = 1; i < hits.Count; i++)
        {
            if (InFront(hits[i], best)) best = hits[i];
        }
        return best.Target;
    }

    /// <summary>
    /// Each key decides only when those before it are equal: depth 2 beats depth 5 only within the
    /// same priority, layer and order. On a full tie the higher index wins.
    /// </summary>
    private static bool InFront(PointerHit a, PointerHit b)
    {
        if (a.Priority != b.Priority) return a.Priority > b.Priority;
        if (a.SortingLayer != b.SortingLayer) return a.SortingLayer > b.SortingLayer;
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder > b.SortingOrder;
        if (a.Depth != b.Depth) return a.Depth < b.Depth;
        return a.Index > b.Index;
    }

    internal void Process()
    {
        if (!Enabled)
        {
            // Forgets the held fingers, so one still down when Enabled returns gets no events
            // until it presses again.
            CancelAll();
            return;
        }
        var input = runtime.Input;
        foreach (var touch in input.Touches)
        {
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Press(touch);
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    Move(touch);
                    break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    Release(touch);
                    break;
            }
        }
        if (input.Wheel != 0f) Scroll(input.MousePosition, input.Wheel);
        // The hover raycast is skipped while a finger is down or the mouse has not moved.
        if (input.TouchCount == 0 && lastMouse != input.MousePosition)
        {
            lastMouse = input.MousePosition;
            hover.Position = input.MousePosition;
            UpdateHover(hover, RaycastTop(input.MousePosition));
        }
    }

    private void Press(Touch touch)
    {
        var data = new PointerEventData
        {
            PointerId = touch.FingerId,
            Position = touch.Position,
            PressPosition = touch.Position,
            PressTime = runtime.Clock.UnscaledTime,
            IsPressed = true,
        };
        pointers[touch.FingerId] = data;
        Locate(data);
        if (touch.FingerId == 0 && hover.Hovered != null)
        {
            // The finger takes over from the hovering mouse.
            Send<IPointerExitHandler>(hover.Hovered, hover, static (h, d) => h.OnPointerExit(d));
            hover.Hovered = null;
        }
        UpdateHover(data, data.CurrentTarget);
        var target = data.CurrentTarget;
        if (target == null) return;
        // Without a down handler the nearest click or up handler becomes the press target, so an
        // object that handles only clicks can still be clicked.
        data.PressTarget = Send<IPointerDownHandler>(target, data, static (h, d) => h.OnPointerDown(d))
            ?? HandlerOwner<IPointerClickHandler>(target)
            ?? HandlerOwner<IPointerUpHandler>(target);
        // Looked up separately from the press target, so a button inside a draggable list can take
        // the press while the list takes the drag.
        data.DragTarget = HandlerOwner<IDragHandler>(target) ?? HandlerOwner<IBeginDragHandler>(target);
    }

    private void Move(Touch touch)
    {
        if (!pointers.TryGetValue(touch.FingerId, out var data)) return;
        data.Delta = touch.Position - data.Position;
        data.Position = touch.Position;
        Locate(data);
        UpdateHover(data, data.CurrentTarget);
        if (data.DragTarget == null) return;
        // Measures the straight line from the press point, not the path travelled. With a
        // threshold of 10, a press at (100,100) becomes a drag at (106,108), and OnDrag follows in
        // the same frame.
        if (!data.IsDragging && Vector2.Distance(data.PressPosition, data.Position) >= DragThreshold)
        {
            data.IsDragging = true;
            Send<IBeginDragHandler>(data.DragTarget, data, static (h, d) => h.OnBeginDrag(d), exact: true);
        }
        if (data.IsDragging && data.Delta != Vector2.Zero)
        {
            Send<IDragHandler>(data.DragTarget, data, static (h, d) => h.OnDrag(d), exact: true);
        }
    }

    private void Release(Touch touch)
    {
        // Taken out before any handler runs, so ActivePointers no longer lists this finger during
        // the events below.
        if (!pointers.Remove(touch.FingerId, out var data)) return;
        data.Delta = touch.Position - data.Position;
        data.Position = touch.Position;
        data.IsPressed = false;
        Locate(data);
        if (data.PressTarget != null)
        {
            Send<IPointerUpHandler>(data.PressTarget, data, static (h, d) => h.OnPointerUp(d), exact: true);
            // Compares click owners rather than hit objects: pressing a button's label and
            // releasing over its icon still clicks. A press without a drag target never starts
            // dragging, so it may travel any distance and still click here.
            if (!data.IsDragging && data.CurrentTarget != null && HandlerOwner<IPointerClickHandler>(data.CurrentTarget) == data.PressTarget)
            {
                Send<IPointerClickHandler>(data.PressTarget, data, static (h, d) => h.OnPointerClick(d), exact: true);
            }
        }
        if (data.IsDragging && data.DragTarget != null)
        {
            Send<IEndDragHandler>(data.DragTarget, data, static (h, d) => h.OnEndDrag(d), exact: true);
        }
        data.IsDragging = false;
        // Lets Process evaluate the mouse hover again in this same frame if no other finger is
        // down, since TouchCount leaves out ended touches.
        if (touch.FingerId == 0) lastMouse = null;
        UpdateHover(data, null);
    }

    /// <summary>
    /// Ends running drags and hovers but sends no up or click event. Unlike in Release, IsDragging
    /// is already false when OnEndDrag runs.
    /// </summary>
    private void CancelAll()
    {
        foreach (var data in pointers.Values.ToArray())
        {
            if (data.IsDragging && data.DragTarget != null)
            {
                data.IsDragging = false;
                Send<IEndDragHandler>(data.DragTarget, data, static (h, d) => h.OnEndDrag(d), exact: true);
            }
            UpdateHover(data, null);
        }
        pointers.Clear();
    }

    private void Scroll(Vector2 position, float amount)
    {
        var target = RaycastTop(position);
        if (target == null) return;
        // A fresh record leaves the press and drag state of finger 0 untouched.
        var data = new PointerEventData { PointerId = 0, Position = position, ScrollDelta = amount };
        Send<IScrollHandler>(target, data, static (h, d) => h.OnScroll(d));
    }

    private void Locate(PointerEventData data)
    {
        data.CurrentTarget = RaycastTop(data.Position);
        var camera = Camera.Main;
        // Without a main camera the previous world position stays.
        if (camera != null) data.WorldPosition = camera.ScreenToWorldPoint(data.Position);
    }

    private static void UpdateHover(PointerEventData data, GameObject? target)
    {
        // Hover follows the handling object, not the one hit, so moving between two children of
        // the same button sends neither exit nor enter.
        var entered = target == null ? null : HandlerOwner<IPointerEnterHandler>(target) ?? HandlerOwner<IPointerExitHandler>(target);
        if (entered == data.Hovered) return;
        var left = data.Hovered;
        // Stored before the events go out, so both handlers already see the new Hovered.
        data.Hovered = entered;
        if (left != null && !left.IsDestroyed) Send<IPointerExitHandler>(left, data, static (h, d) => h.OnPointerExit(d), exact: true);
        if (entered != null) Send<IPointerEnterHandler>(entered, data, static (h, d) => h.OnPointerEnter(d), exact: true);
    }

    /// <summary>The first object from <paramref name="target"/> up that has an enabled handler of type T.</summary>
    public static GameObject? HandlerOwner<T>(GameObject target) where T : class
    {
        for (var t = target.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                // A disabled handler does not stop the search; the next object up may still take
                // the event.
                if (components[i] is T && components[i].IsActiveAndEnabled) return t.GameObject;
            }
        }
        return null;
    }

    /// <summary>Calls every enabled handler on the owning object; returns that object, or null when none handled it.</summary>
    private static GameObject? Send<T>(GameObject target, PointerEventData data, Action<T, PointerEventData> call, bool exact = false) where T : class
    {
        // With exact the target was resolved earlier, so the event must not climb to a parent if
        // its handler has since been disabled.
        var owner = exact ? target : HandlerOwner<T>(target);
        if (owner == null || owner.IsDestroyed) return null;
        var handled = false;
        // Works on a copy because a handler may add or remove components while the loop runs.
        foreach (var component in owner.Components.ToArray())
        {
            if (component is not T handler || !component.IsActiveAndEnabled) continue;
            handled = true;
            try
            {
                call(handler, data);
            }
            catch (Exception exception)
            {
                // A handler that throws still counts as having handled the event, and the
                // remaining handlers are called.
                Log.Exception(exception, $"{component}.{typeof(T).Name}");
            }
        }
        return handled ? owner : null;
    }
}
