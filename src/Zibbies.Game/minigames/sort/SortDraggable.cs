using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Data;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Game.Minigames.Sort;

/// <summary>
/// A thing in the garden's heap: a round physics body that a finger picks up, carries (the body follows the finger
/// at every physics step) and lets go, after which it falls and rolls again. While carried it passes through the
/// others of the area it is in, so it can be pulled out from under them.
/// </summary>
public sealed class SortDraggable : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>One gate for every sort object: shut while baskets slide and between levels.</summary>
    public static bool AreAllInteractable
    {
        get => SortGate.Current.AreAllInteractable;
        set => SortGate.Current.AreAllInteractable = value;
    }

    public List<SortDraggable>? otherDraggablesInStack;
    public bool isDragging;
    public SortLevel? sortLevel;
    public SortType sortType;
    public AssetEvent StopTutorialEvent = GameChannels.Instance.StopTutorialEvent;
    public Zibbies.Engine.Input.Touch touch;
    public Vector3 touchPosition;

    /// <summary>Off while a script carries the object (the showcase), which has no finger to follow.</summary>
    public bool followsTouches = true;
    private Rigidbody2D? rigidBody;
    private Collider2D? shape;
    private Camera? mainCamera;

    // Every pair switched off while carried, so each is switched on again even after moving between areas.
    private readonly List<Collider2D> ignored = [];

    public Rigidbody2D? Body => rigidBody ??= GetComponent<Rigidbody2D>();

    public Collider2D? Collider => shape ??= GetComponent<Collider2D>();

    public static void DisableAllDraggables() => AreAllInteractable = false;

    public static void EnableAllDraggables() => AreAllInteractable = true;

    protected override void Start()
    {
        rigidBody ??= GetComponent<Rigidbody2D>();
        shape ??= GetComponent<Collider2D>();
        mainCamera = CameraManager.Instance?.Camera ?? Camera.Main;
    }

    public void OnPointerDown(PointerEventData data)
    {
        if (!AreAllInteractable || isDragging || Body is not { BodyType: BodyType2D.Dynamic }) return;
        StopTutorialEvent.Invoke();
        sortLevel?.sortController?.PlayObjectPickedUpSound();
        DisableCollisionWithOtherDraggables();
        var body = Body;
        body.BodyType = BodyType2D.Kinematic;
        body.ContinuousCollision = true;
        body.LinearVelocity = Vector2.Zero;
        body.AngularVelocity = 0f;
        isDragging = true;
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (!AreAllInteractable || !isDragging) return;
        EndDrag();
        sortLevel?.CheckGameState();
    }

    protected override void FixedUpdate()
    {
        if (!isDragging || !followsTouches) return;
        var touches = Runtime.Current.Input.Touches;
        if (touches.Count == 0)
        {
            EndDrag();
            return;
        }
        touch = ExtensionMethods.GetClosestTouch(Transform.Position.ToVector2());
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            EndDrag();
            return;
        }
        var camera = mainCamera ??= CameraManager.Instance?.Camera ?? Camera.Main;
        if (camera == null) return;
        touchPosition = camera.ScreenToWorldPoint(touch.Position) with { Z = Transform.Position.Z };
        Body?.MovePosition(touchPosition.XY());
    }

    public void EndDrag()
    {
        if (!isDragging) return;
        EnableCollisionWithOtherDraggables();
        var body = Body;
        if (body != null)
        {
            body.ContinuousCollision = false;
            body.BodyType = BodyType2D.Dynamic;
            body.LinearVelocity = Vector2.Zero;
            body.AngularVelocity = 0f;
            body.WakeUp();
        }
        isDragging = false;
    }

    public void DisableCollisionWithOtherDraggables()
    {
        var own = Collider;
        if (own == null || otherDraggablesInStack == null) return;
        foreach (var other in otherDraggablesInStack)
        {
            if (other == this || other.Collider is not { } theirs || ignored.Contains(theirs)) continue;
            Physics2D.IgnoreCollision(own, theirs);
            ignored.Add(theirs);
        }
    }

    public void EnableCollisionWithOtherDraggables()
    {
        var own = Collider;
        if (own == null) return;
        foreach (var theirs in ignored)
        {
            if (!theirs.IsDestroyed) Physics2D.IgnoreCollision(own, theirs, ignore: false);
        }
        ignored.Clear();
    }

    protected override void OnDisable() => EndDrag();
}
