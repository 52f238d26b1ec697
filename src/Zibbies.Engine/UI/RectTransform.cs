using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.UI;

/// <summary>
/// The rectangle of a UI element inside its parent's rectangle, in canvas units (y up).
/// <see cref="AnchorMin"/>/<see cref="AnchorMax"/> are fractions of the parent's rectangle; equal anchors pin
/// the element to a point, different ones stretch it. <see cref="Pivot"/> is the point of the element (0..1)
/// that sits at the object's transform position, so rotation and scale turn and grow the element about it.
/// The transform's local position stays the one source of truth: <see cref="AnchoredPosition"/> is measured
/// from the anchor point, and when the parent's rectangle changes the element follows its anchors.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100f, 100f);
    private bool placed;
    private Transform? referenceParent;
    private Vector2 appliedReference;
    private Vector2 lastLocal;
    private Transform? cachedParentTransform;
    private RectTransform? cachedParent;
    internal Canvas? ownCanvas;

    /// <summary>Creates an object with a rectangle under <paramref name="parent"/> (keeping the local values).</summary>
    public static RectTransform Create(string name, Transform? parent = null, Action<RectTransform>? configure = null) =>
        new GameObject(name, parent).AddComponent(configure);

    /// <summary>The rectangle of a transform's object, or null when it has none.</summary>
    public static RectTransform? Of(Transform transform) => transform.GameObject.GetComponent<RectTransform>();

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set { anchorMin = value; SyncPosition(); }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set { anchorMax = value; SyncPosition(); }
    }

    /// <summary>Sets both anchors to one point of the parent (0..1).</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        anchorMin = min;
        anchorMax = max;
        SyncPosition();
    }

    public Vector2 Pivot
    {
        get => pivot;
        set { pivot = value; SyncPosition(); }
    }

    /// <summary>The size beyond the span of the anchors: the whole size when both anchors are equal.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => sizeDelta = value;
    }

    /// <summary>Where the pivot sits, measured from the anchor point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            SyncPosition();
            return Transform.LocalPosition.XY() - appliedReference;
        }
        set
        {
            SyncPosition();
            var local = Transform.LocalPosition;
            var target = appliedReference + value;
            if (local.X != target.X || local.Y != target.Y) Transform.LocalPosition = new Vector3(target, local.Z);
            lastLocal = target;
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 LowerLeftOffset
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var offset = value - LowerLeftOffset;
            sizeDelta -= offset;
            AnchoredPosition += offset * (Vector2.One - pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 UpperRightOffset
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offset = value - UpperRightOffset;
            sizeDelta += offset;
            AnchoredPosition += offset * pivot;
        }
    }

    /// <summary>
    /// An extra scale used only for drawing and hit tests (press feedback), so it never fights a tween on
    /// the transform's own scale.
    /// </summary>
    public float FeedbackScale { get; set; } = 1f;

    /// <summary>The canvas this element belongs to (the nearest one above it, itself included).</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>The parent's rectangle, when the parent object has one.</summary>
    public RectTransform? ParentRect
    {
        get
        {
            var parent = Transform.Parent;
            if (parent == null) return null;
            if (parent != cachedParentTransform || cachedParent == null || cachedParent.IsDestroyed)
            {
                cachedParentTransform = parent;
                cachedParent = Of(parent);
            }
            return cachedParent;
        }
    }

    /// <summary>A canvas drawn over the screen sizes its root to the screen.</summary>
    private bool IsScreenRoot => ownCanvas != null && !ownCanvas.IsDestroyed && ownCanvas.RenderMode == CanvasRenderMode.Screen && ownCanvas.IsRootCanvas;

    public Vector2 Size
    {
        get
        {
            if (IsScreenRoot) return ownCanvas!.CanvasSize;
            var parent = ParentRect;
            return parent == null ? sizeDelta : parent.Size * (anchorMax - anchorMin) + sizeDelta;
        }
    }

    /// <summary>The element's rectangle in its own local space (the pivot is the origin).</summary>
    public RectF Rect
    {
        get
        {
            var size = Size;
            return new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The element's rectangle in its parent's local space (ignoring its own rotation and scale).</summary>
    public RectF RectInParent
    {
        get
        {
            SyncPosition();
            var rect = Rect;
            var position = Transform.LocalPosition.XY();
            return new RectF(rect.X + position.X, rect.Y + position.Y, rect.Width, rect.Height);
        }
    }

    /// <summary>Changes <see cref="SizeDelta"/> so that the element gets this size with its current anchors.</summary>
    public void SetSize(Vector2 size)
    {
        var parent = ParentRect;
        var span = parent == null ? Vector2.Zero : parent.Size * (anchorMax - anchorMin);
        sizeDelta = size - span;
    }

    public void SetSize(float width, float height) => SetSize(new Vector2(width, height));

    /// <summary>Sets the size along one axis (0 = width, 1 = height).</summary>
    public void SetSizeAlongAxis(int axis, float size)
    {
        var current = Size;
        SetSize(axis == 0 ? current with { X = size } : current with { Y = size });
    }

    /// <summary>Fills the parent, keeping <paramref name="inset"/> free on every side.</summary>
    public void StretchToParent(float inset = 0f) => StretchToParent(UiPadding.All(inset));

    public void StretchToParent(UiPadding padding)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        LowerLeftOffset = new Vector2(padding.Left, padding.Bottom);
        UpperRightOffset = new Vector2(-padding.Right, -padding.Top);
    }

    /// <summary>Pins the element to one point of the parent with a fixed size.</summary>
    public void Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size, Vector2? pivotPoint = null)
    {
        SetAnchors(anchor, anchor);
        if (pivotPoint is { } p) Pivot = p;
        sizeDelta = size;
        AnchoredPosition = anchoredPosition;
    }

    /// <summary>Moves and sizes the element so that it covers <paramref name="target"/> in the parent's local space, keeping anchors and pivot.</summary>
    public void SetRectInParent(RectF target)
    {
        var parent = ParentRect;
        var parentRect = parent?.Rect ?? default;
        var minAnchorPoint = parentRect.Min + parentRect.Size * anchorMin;
        var maxAnchorPoint = parentRect.Min + parentRect.Size * anchorMax;
        var newSizeDelta = target.Size - (maxAnchorPoint - minAnchorPoint);
        if (!UiMath.Near(newSizeDelta, sizeDelta)) sizeDelta = newSizeDelta;
        var reference = minAnchorPoint + (maxAnchorPoint - minAnchorPoint) * pivot;
        var anchored = target.Min + target.Size * pivot - reference;
        if (!UiMath.Near(anchored, AnchoredPosition)) AnchoredPosition = anchored;
    }

    /// <summary>Corners in local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Span<Vector2> corners)
    {
        var rect = Rect;
        corners[0] = new Vector2(rect.X, rect.Y);
        corners[1] = new Vector2(rect.X, rect.YMax);
        corners[2] = new Vector2(rect.XMax, rect.YMax);
        corners[3] = new Vector2(rect.XMax, rect.Y);
    }

    /// <summary>Corners in world space through the transform (bottom-left, top-left, top-right, bottom-right).</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        SyncPosition();
        Span<Vector2> local = stackalloc Vector2[4];
        GetLocalCorners(local);
        var matrix = Transform.LocalToWorldMatrix;
        for (var i = 0; i < 4; i++) corners[i] = Vector3.Transform(new Vector3(local[i], 0f), matrix);
    }

    /// <summary>Local space to screen pixels (origin top-left, y down), press feedback included.</summary>
    public Matrix4x4 LocalToScreenMatrix => UiSpace.LocalToScreen(Transform);

    /// <summary>Corners in screen pixels: the element's bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        Span<Vector2> local = stackalloc Vector2[4];
        GetLocalCorners(local);
        var matrix = LocalToScreenMatrix;
        for (var i = 0; i < 4; i++) corners[i] = Vector2.Transform(local[i], matrix);
    }

    /// <summary>The screen-pixel box around the element (origin top-left, y down).</summary>
    public RectF ScreenRect
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            GetScreenCorners(corners);
            return UiSpace.Bounds(corners);
        }
    }

    /// <summary>Whether any part of the element lies on the screen.</summary>
    public bool IsOnScreen
    {
        get
        {
            var screen = GameObject.Runtime.Screen;
            return ScreenRect.Overlaps(new RectF(0, 0, screen.Width, screen.Height));
        }
    }

    /// <summary>The local point under a screen pixel; false when the element is squashed flat.</summary>
    public bool ScreenToLocal(Vector2 screenPoint, out Vector2 localPoint) => UiSpace.Invert(LocalToScreenMatrix, screenPoint, out localPoint);

    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenToLocal(screenPoint, out var local) && Rect.Contains(local);

    /// <summary>Local rotation, scale (with press feedback) and position as one matrix.</summary>
    internal Matrix4x4 VisualLocalMatrix
    {
        get
        {
            SyncPosition();
            var t = Transform;
            return Matrix4x4.CreateScale(t.LocalScale * FeedbackScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        }
    }

    private Vector2 ComputeReference()
    {
        var parent = ParentRect;
        if (parent == null) return Vector2.Zero;
        var parentRect = parent.Rect;
        return parentRect.Min + parentRect.Size * (anchorMin + (anchorMax - anchorMin) * pivot);
    }

    /// <summary>
    /// Moves the transform when the anchor point moved (parent resized, anchors or pivot changed), so the
    /// anchored position is kept. A re-parenting that kept the world position keeps the new local position.
    /// </summary>
    internal void SyncPosition()
    {
        if (IsScreenRoot) return;
        var parentTransform = Transform.Parent;
        var reference = ComputeReference();
        var local = Transform.LocalPosition;
        if (!placed)
        {
            // A new rectangle treats the position the object already had as its anchored position.
            placed = true;
            referenceParent = parentTransform;
            appliedReference = Vector2.Zero;
            lastLocal = local.XY();
        }
        if (parentTransform != referenceParent)
        {
            referenceParent = parentTransform;
            if (!UiMath.Near(local.XY(), lastLocal))
            {
                appliedReference = reference;
                lastLocal = local.XY();
                return;
            }
        }
        if (reference != appliedReference)
        {
            local += new Vector3(reference - appliedReference, 0f);
            appliedReference = reference;
            Transform.LocalPosition = local;
        }
        lastLocal = local.XY();
    }
}
