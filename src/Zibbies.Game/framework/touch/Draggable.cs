/*
 * Moves a piece towards a touch once per frame after a pointer press, and can test where it was
 * let go. StartDrag launches the FollowTouch routine, which runs until EndDrag clears isDragging
 * or no touch is left. EndDrag hands over to CheckRelease when actionOnRelease is set, which ends
 * in ValidRelease or OnFailedRelease. OnTriggerEnter2D opens a second way to a drop: it calls
 * ValidEnter, which ends the drag itself.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Input;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Timing;
using Zibbies.Game.Data;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Loading;
using TouchRecord = Zibbies.Engine.Input.Touch;

namespace Zibbies.Game.Framework.Touch;

/// <summary>
/// A piece the child drags with a finger. It follows the touch nearest to it, so two fingers drag two pieces;
/// on release it looks for a drop target by tag and reports a valid or a failed drop. A piece may also react
/// the moment it touches a tagged object while still being dragged.
/// </summary>
public class Draggable : Component, IPointerDownHandler, IPointerUpHandler, ITriggerEnter2D
{
    public float dragSpeed = 120f;
    public bool centerOnDrag = true;
    public bool actionOnEnter;
    public bool parentOnEnter;
    public string enterTag = "";
    public bool snapOnEnter;
    public CallbackList OnValidEnter = new();
    public bool actionOnRelease;
    public bool parentOnRelease;
    public string releaseTag = "";
    public bool snapOnRelease;
    public CallbackList OnValidRelease = new();
    public bool isDragging;
    public CallbackList OnFailedRelease = new();
    public Camera? mainCamera;
    public Collider2D? currentCollider;
    public SpriteRenderer? spriteRenderer;
    public TouchRecord touch;
    public Vector3 touchPosition;
    /// <summary>
    /// World-space gap from finger to piece, added to the touch point each frame; FollowTouch
    /// zeroes it while centerOnDrag is set.
    /// </summary>
    public Vector3 dragOffset;

    private Routine? dragRoutine;

    /// <summary>
    /// A camera once found is kept; a null result is not, so the next read searches again.
    /// </summary>
    public Camera? MainCamera => mainCamera ??= CameraManager.Instance?.Camera ?? Camera.Main;

    public Sprite? CurrentSprite => spriteRenderer?.Sprite;

    public Collider2D? CurrentCollider => currentCollider ??= GetComponent<Collider2D>();

    protected override void Awake()
    {
        currentCollider = GetComponent<Collider2D>();
        spriteRenderer = GetComponentInChildren<SpriteRenderer>(includeInactive: true);
    }

    public virtual void UpdateSprite(Sprite? newSprite)
    {
        if (spriteRenderer != null) spriteRenderer.Sprite = newSprite;
    }

    public virtual void AdjustSpriteSizeToCollider()
    {
        var bounds = CurrentCollider;
        if (spriteRenderer != null && bounds != null) spriteRenderer.AdjustSpriteScaleToCollider2D(bounds);
    }

    public virtual void ValidEnter(GameObject other)
    {
        // The drag ends first so that FollowTouch cannot pull the piece off the spot it snaps to.
        // With actionOnRelease set, this also runs the release check before OnValidEnter fires.
        EndDrag();
        if (snapOnEnter) SnapToObject(other.Transform, parentOnEnter);
        else if (parentOnEnter) Transform.SetParent(other.Transform, true);
        OnValidEnter.Invoke();
    }

    public virtual void ValidRelease(GameObject other)
    {
        // SnapToObject does its own parenting, so the else branch counts only while snapping is
        // off.
        if (snapOnRelease) SnapToObject(other.Transform, parentOnRelease);
        else if (parentOnRelease) Transform.SetParent(other.Transform, true);
        OnValidRelease.Invoke();
    }

    public virtual void OnTriggerEnter2D(Collider2D other)
    {
        if (actionOnEnter && other.GameObject.CompareTag(enterTag)) ValidEnter(other.GameObject);
    }

    /// <summary>Drops on the first active object tagged <see cref="releaseTag"/> that the piece overlaps.</summary>
    public virtual void CheckRelease()
    {
        foreach (var target in GameObject.FindAllWithTag(releaseTag))
        {
            // The first overlapping target ends the search, so one release reports at most one
            // valid drop, and the failure event needs every target to miss.
            if (!IsOverlapping(target)) continue;
            ValidRelease(target);
            return;
        }
        OnFailedRelease.Invoke();
    }

    /// <summary>Whether the bounding boxes of this piece's collider and the other object's collider overlap or touch.</summary>
    public virtual bool IsOverlapping(GameObject? other)
    {
        if (other == null) return false;
        // The distance only feeds the log; the answer rests on the two bounding boxes, and a
        // missing collider on either side means no overlap.
        var distance = Vector3.Distance(Transform.Position, other.Transform.Position);
        Log.Info(other.Name + " Distance: " + distance.ToString(CultureInfo.InvariantCulture));
        var own = CurrentCollider;
        var theirs = other.GetComponent<Collider2D>();
        if (own == null || theirs == null) return false;
        return own.Bounds.Intersects(theirs.Bounds);
    }

    public void SnapToObject(Transform other, bool willParent)
    {
        if (!willParent)
        {
            Transform.Position = other.Position;
            return;
        }
        Transform.SetParent(other, true);
        Transform.LocalPosition = Vector3.Zero;
    }

    public virtual void StartDrag()
    {
        // Stops a routine left from an earlier press, so that two of them never move the piece at
        // once.
        StopRoutine(dragRoutine);
        isDragging = true;
        var touches = Runtime.Current.Input.Touches;
        if (!centerOnDrag && touches.Count > 0)
        {
            touch = ExtensionMethods.GetClosestTouch(Transform.Position.ToVector2());
            touchPosition = TouchToWorld(touch);
            var position = Transform.Position;
            // Keeps the piece from jumping to the finger: a piece at (3, 2) touched at (2, 2) gets
            // offset (1, 0), so its target is still (3, 2).
            dragOffset = new Vector3(position.X - touchPosition.X, position.Y - touchPosition.Y, 0f);
        }
        dragRoutine = StartRoutine(FollowTouch());
    }

    public virtual void EndDrag()
    {
        // Drag state is cleared before the release check, so listeners of the drop events already
        // see isDragging as false.
        isDragging = false;
        StopRoutine(dragRoutine);
        dragRoutine = null;
        if (actionOnRelease) CheckRelease();
    }

    public virtual void OnPointerDown(PointerEventData data) => StartDrag();

    public virtual void OnPointerUp(PointerEventData data) => EndDrag();

    private IEnumerator FollowTouch()
    {
        var input = Runtime.Current.Input;
        var clock = Runtime.Current.Clock;
        while (isDragging && input.Touches.Count > 0)
        {
            var current = Transform.Position;
            // The touch is picked afresh each frame by distance from the piece's present position,
            // not by finger identity, so a closer finger can take over.
            touch = ExtensionMethods.GetClosestTouch(current.ToVector2());
            touchPosition = TouchToWorld(touch);
            // Depth comes from the scene, not the finger: 1 if this object carries a
            // GameController, else the parent's Z, or 0 without a parent.
            touchPosition.Z = GetComponent<GameController>() != null ? 1f : Transform.Parent?.Position.Z ?? 0f;
            if (centerOnDrag) dragOffset = Vector3.Zero;
            // Share of the remaining gap covered this frame. At speed 120 and 1/60 s the product
            // is 2, clamped to 1, so the piece lands on its target; at speed 6 it covers a tenth.
            // Without the clamp it would overshoot.
            var t = Math.Clamp(dragSpeed * clock.DeltaTime, 0f, 1f);
            Transform.Position = current + (touchPosition + dragOffset - current) * t;
            yield return null;
        }
        dragRoutine = null;
    }

    private Vector3 TouchToWorld(TouchRecord record)
    {
        // With no camera each touch maps to the world origin.
        var camera = MainCamera;
        return camera == null ? Vector3.Zero : camera.ScreenToWorldPoint(record.Position) with { Z = 0f };
    }
}
