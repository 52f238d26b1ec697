using System.Numerics;
using Zibbies.Engine.Input;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.UI;

/// <summary>
/// Moves a <see cref="Content"/> rectangle inside a clipped <see cref="Viewport"/> by dragging (with inertia after
/// release), by the mouse wheel and from code (<see cref="NormalizedPosition"/>). Elastic ends let the content be
/// pulled past its ends and spring back. The content is expected to be a child of the viewport. The drag hooks are
/// virtual so a subclass can hand a drag to another list (see <see cref="NestedScrollView"/>).
/// A press on anything inside (buttons included) stops the content, and a press that turns into a drag scrolls
/// instead of clicking.
/// </summary>
public class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? viewport;
    private Vector2 velocity;
    private bool dragging;
    private int dragPointer = -1;
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private RectF viewBounds;
    private RectF contentBounds;
    private bool hasPrevious;
    private Vector2 previousPosition;
    private RectF previousViewBounds;
    private RectF previousContentBounds;
    private PointerEventData? lastPotentialDrag;

    public RectTransform? Content { get; set; }

    /// <summary>The clipped window onto the content; this object's own rectangle unless set.</summary>
    public RectTransform Viewport
    {
        get => viewport ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        set
        {
            viewport = value;
            EnsureMask();
        }
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollEdges Edges { get; set; } = ScrollEdges.Elastic;

    /// <summary>About how long (seconds) pulled-out content takes to spring back.</summary>
    public float SpringBackTime { get; set; } = 0.1f;

    /// <summary>Whether the content keeps gliding after a flick.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the glide speed left after one second.</summary>
    public float SpeedKeptPerSecond { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 60f;

    /// <summary>Raised with <see cref="NormalizedPosition"/> whenever the content or the view moved or resized.</summary>
    public CallbackList<Vector2> OnValueChanged { get; } = new();

    /// <summary>Glide speed in canvas units per second.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public bool IsDragging => dragging;

    /// <summary>0 shows the left (or bottom) end, 1 the right (or top) end.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>The viewport's rectangle in its own space.</summary>
    public RectF ViewBounds
    {
        get
        {
            RefreshBounds();
            return viewBounds;
        }
    }

    /// <summary>The content's box in viewport space, grown to the view's size when smaller.</summary>
    public RectF ContentBounds
    {
        get
        {
            RefreshBounds();
            return contentBounds;
        }
    }

    public void Stop() => velocity = Vector2.Zero;

    protected override void Awake() => EnsureMask();

    protected override void OnDisable()
    {
        dragging = false;
        dragPointer = -1;
        velocity = Vector2.Zero;
    }

    /// <summary>A finger went down on something inside this view: the content stops gliding.</summary>
    public virtual void OnPotentialDrag(PointerEventData data) => velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData data)
    {
        if (Content == null || !IsActiveAndEnabled) return;
        if (!Viewport.ScreenToLocal(data.Position, out pointerStart)) return;
        RefreshBounds();
        contentStart = Content.AnchoredPosition;
        dragging = true;
        dragPointer = data.PointerId;
    }

    public virtual void OnDrag(PointerEventData data)
    {
        if (!dragging || data.PointerId != dragPointer || Content == null) return;
        if (!Viewport.ScreenToLocal(data.Position, out var local)) return;
        RefreshBounds();
        var position = contentStart + (local - pointerStart);
        var offset = Offset(position - Content.AnchoredPosition);
        position += offset;
        if (Edges == ScrollEdges.Elastic)
        {
            // Past an end the content follows the finger less and less, like a rubber band.
            if (offset.X != 0f) position.X -= RubberBand(offset.X, viewBounds.Width);
            if (offset.Y != 0f) position.Y -= RubberBand(offset.Y, viewBounds.Height);
        }
        SetContentPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData data)
    {
        if (data.PointerId != dragPointer) return;
        dragging = false;
        dragPointer = -1;
    }

    /// <summary>The wheel scrolls vertically (or sideways in a horizontal-only view); rolling it up shows what is above or to the left.</summary>
    public virtual void OnScroll(PointerEventData data)
    {
        if (Content == null || !IsActiveAndEnabled) return;
        RefreshBounds();
        var current = Content.AnchoredPosition;
        var position = current;
        var amount = data.ScrollDelta * WheelStep;
        if (Vertical) position.Y -= amount;
        else if (Horizontal) position.X += amount;
        else return;
        if (Edges != ScrollEdges.Free) position += Offset(position - current);
        velocity = Vector2.Zero;
        SetContentPosition(position);
    }

    protected override void Update() => NoticePresses();

    protected override void LateUpdate()
    {
        if (Content == null) return;
        RefreshBounds();
        var deltaTime = GameObject.Runtime.Clock.UnscaledDeltaTime;
        var offset = Offset(Vector2.Zero);
        if (deltaTime > 0f)
        {
            if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero)) Glide(offset, deltaTime);
            if (dragging && Inertia && hasPrevious)
            {
                var followed = (Content.AnchoredPosition - previousPosition) / deltaTime;
                velocity = Vector2.Lerp(velocity, followed, MathF.Min(1f, deltaTime * 10f));
            }
        }
        var position = Content.AnchoredPosition;
        if (!hasPrevious || position != previousPosition || viewBounds != previousViewBounds || contentBounds != previousContentBounds)
        {
            var notify = hasPrevious;
            hasPrevious = true;
            previousPosition = position;
            previousViewBounds = viewBounds;
            previousContentBounds = contentBounds;
            if (notify) OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    private void Glide(Vector2 offset, float deltaTime)
    {
        var position = Content!.AnchoredPosition;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!AxisEnabled(axis))
            {
                velocity = UiMath.WithComponent(velocity, axis, 0f);
                continue;
            }
            var axisOffset = UiMath.Component(offset, axis);
            var speed = UiMath.Component(velocity, axis);
            var at = UiMath.Component(position, axis);
            if (Edges == ScrollEdges.Elastic && axisOffset != 0f)
            {
                if (MathF.Abs(axisOffset) < 0.01f)
                {
                    at += axisOffset;
                    speed = 0f;
                }
                else
                {
                    at = UiMath.SmoothDamp(at, at + axisOffset, ref speed, SpringBackTime, deltaTime);
                    if (MathF.Abs(speed) < 1f) speed = 0f;
                }
            }
            else if (Inertia)
            {
                speed *= MathF.Pow(SpeedKeptPerSecond, deltaTime);
                if (MathF.Abs(speed) < 1f) speed = 0f;
                at += speed * deltaTime;
            }
            else
            {
                speed = 0f;
            }
            position = UiMath.WithComponent(position, axis, at);
            velocity = UiMath.WithComponent(velocity, axis, speed);
        }
        if (Edges == ScrollEdges.Clamped) position += Offset(position - Content.AnchoredPosition);
        SetContentPosition(position);
    }

    /// <summary>Calls <see cref="OnPotentialDrag"/> for fingers that went down this frame on something this view would drag.</summary>
    private void NoticePresses()
    {
        var runtime = GameObject.Runtime;
        var touches = runtime.Input.Touches;
        var began = false;
        for (var i = 0; i < touches.Count && !began; i++) began = touches[i].Phase == TouchPhase.Began;
        if (!began) return;
        foreach (var pointer in runtime.Pointers.ActivePointers)
        {
            if (pointer == lastPotentialDrag || pointer.DragTarget != GameObject || !pointer.IsPressed || pointer.IsDragging) continue;
            lastPotentialDrag = pointer;
            OnPotentialDrag(pointer);
        }
    }

    private bool AxisEnabled(int axis) => axis == 0 ? Horizontal : Vertical;

    private void SetContentPosition(Vector2 position)
    {
        var current = Content!.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position == current) return;
        Content.AnchoredPosition = position;
        RefreshBounds();
    }

    private float GetNormalized(int axis)
    {
        if (Content == null) return 0f;
        RefreshBounds();
        var contentMin = UiMath.Component(contentBounds.Min, axis);
        var viewMin = UiMath.Component(viewBounds.Min, axis);
        var hidden = UiMath.Component(contentBounds.Size, axis) - UiMath.Component(viewBounds.Size, axis);
        if (hidden <= 0.001f) return viewMin > contentMin + 0.001f ? 1f : 0f;
        return (viewMin - contentMin) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content == null) return;
        LayoutNow(Content);
        RefreshBounds();
        var hidden = UiMath.Component(contentBounds.Size, axis) - UiMath.Component(viewBounds.Size, axis);
        var wantedMin = UiMath.Component(viewBounds.Min, axis) - value * hidden;
        var delta = wantedMin - UiMath.Component(contentBounds.Min, axis);
        if (MathF.Abs(delta) < 0.001f) return;
        var position = Content.AnchoredPosition;
        Content.AnchoredPosition = UiMath.WithComponent(position, axis, UiMath.Component(position, axis) + delta);
        velocity = UiMath.WithComponent(velocity, axis, 0f);
        RefreshBounds();
    }

    /// <summary>Lays the content out now, so positions set from code see its final size.</summary>
    private static void LayoutNow(RectTransform content)
    {
        content.GetComponent<ContentSizeFitter>()?.FitNow();
        content.GetComponent<LayoutGroup>()?.LayoutNow();
    }

    /// <summary>How far the content must move (after moving by <paramref name="delta"/>) to close any gap at an end.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (Edges == ScrollEdges.Free) return Vector2.Zero;
        var min = contentBounds.Min + delta;
        var max = contentBounds.Max + delta;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            if (min.X > viewBounds.X) offset.X = viewBounds.X - min.X;
            else if (max.X < viewBounds.XMax) offset.X = viewBounds.XMax - max.X;
        }
        if (Vertical)
        {
            if (min.Y > viewBounds.Y) offset.Y = viewBounds.Y - min.Y;
            else if (max.Y < viewBounds.YMax) offset.Y = viewBounds.YMax - max.Y;
        }
        return offset;
    }

    private static float RubberBand(float overStretch, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);

    private void RefreshBounds()
    {
        var view = Viewport;
        viewBounds = view.Rect;
        if (Content == null)
        {
            contentBounds = viewBounds;
            return;
        }
        var matrix = Matrix4x4.Identity;
        for (var t = Content.Transform; t != null && t != view.Transform; t = t.Parent)
        {
            var rect = RectTransform.Of(t);
            rect?.SyncPosition();
            matrix *= t.LocalMatrix;
        }
        var bounds = UiSpace.ScreenBounds(matrix, Content.Rect);
        // Content smaller than the view is treated as view-sized, placed by its pivot, so it rests at its start.
        var size = bounds.Size;
        var centre = bounds.Center;
        var excess = viewBounds.Size - size;
        var pivot = Content.Pivot;
        if (excess.X > 0f)
        {
            centre.X -= excess.X * (pivot.X - 0.5f);
            size.X = viewBounds.Width;
        }
        if (excess.Y > 0f)
        {
            centre.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = viewBounds.Height;
        }
        contentBounds = RectF.FromCenter(centre, size);
    }

    private void EnsureMask()
    {
        var view = viewport ?? GetComponent<RectTransform>();
        if (view != null && view.GetComponent<RectMask>() == null) view.GameObject.AddComponent<RectMask>();
    }
}
