using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Game.Minigames.MixingJuice;

/// <summary>
/// A fruit on the belt: a round body the belt carries; a finger picks it up and it follows the finger with a little
/// lag; let go over its own bottle it is squeezed into it, anywhere else it jumps into the juicer bowl.
/// </summary>
public sealed class MixingJuiceFruit : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float DragSpeed = 18f;
    public const float JumpSeconds = 1f;
    public const float JumpHeight = 5f;

    public MixingJuiceLevel? mixingJuiceLevel;
    public AssetEvent StopTutorialEvent = GameChannels.Instance.StopTutorialEvent;
    public bool isInteractable = true;
    public MixingJuiceBottle? bottle;
    public Sprite? sprite;

    /// <summary>Off while a script carries the fruit (the showcase), which has no finger to follow.</summary>
    public bool followsTouches = true;
    private Rigidbody2D? rigidBody2D;
    private CircleCollider2D? touchArea;
    private Camera? mainCamera;

    public bool IsDragging { get; private set; }

    /// <summary>Whether the belt carries it, on the surface or dropping past the end, as a kinematic body.</summary>
    public bool RidesBelt { get; private set; }

    /// <summary>A body left to gravity and the solver: neither held, nor jumping to the bowl, nor riding.</summary>
    public bool IsLoose => isInteractable && !IsDragging && !RidesBelt && Body is { BodyType: BodyType2D.Dynamic };

    public MixingJuiceBottle? Bottle => bottle;

    public Rigidbody2D? Body => rigidBody2D ??= GetComponent<Rigidbody2D>();

    public CircleCollider2D? TouchArea => touchArea ??= GetComponent<CircleCollider2D>();

    public float Radius => (TouchArea?.Radius ?? 0.5f) * Transform.LossyScale.X;

    public void Initialize(MixingJuiceLevel level, Sprite picture, MixingJuiceBottle? ownBottle)
    {
        mixingJuiceLevel = level;
        sprite = picture;
        bottle = ownBottle;
    }

    public void OnPointerDown(PointerEventData data)
    {
        if (!isInteractable || IsDragging || Body == null) return;
        StopTutorialEvent.Invoke();
        mixingJuiceLevel?.mixingJuiceController?.PlayPickUpSound();
        if (TouchArea != null) TouchArea.Enabled = false;
        RidesBelt = false;
        Body.BodyType = BodyType2D.Kinematic;
        Body.LinearVelocity = Vector2.Zero;
        Body.AngularVelocity = 0f;
        IsDragging = true;
    }

    public void RideBelt(Vector2 velocity)
    {
        if (Body == null) return;
        if (!RidesBelt)
        {
            RidesBelt = true;
            Body.BodyType = BodyType2D.Kinematic;
            Body.AngularVelocity = 0f;
        }
        Body.LinearVelocity = velocity;
    }

    public void OnPointerUp(PointerEventData data) => EndDrag();

    protected override void Update()
    {
        if (!IsDragging || !followsTouches) return;
        var touches = Runtime.Current.Input.Touches;
        if (touches.Count == 0)
        {
            EndDrag();
            return;
        }
        var touch = ExtensionMethods.GetClosestTouch(Transform.Position.ToVector2());
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            EndDrag();
            return;
        }
        var camera = mainCamera ??= CameraManager.Instance?.Camera ?? Camera.Main;
        if (camera == null) return;
        var target = camera.ScreenToWorldPoint(touch.Position).XY();
        var step = Math.Clamp(DragSpeed * Runtime.Current.Clock.DeltaTime, 0f, 1f);
        var at = Vector2.Lerp(Transform.Position.XY(), target, step);
        Transform.Position = new Vector3(at, 0f);
    }

    public void EndDrag()
    {
        if (!IsDragging) return;
        IsDragging = false;
        if (!isInteractable) return;
        StopTutorialEvent.Invoke();
        Release();
    }

    /// <summary>Over its own bottle that still takes juice it is squeezed in; anything else is a wrong drop.</summary>
    private void Release()
    {
        var over = mixingJuiceLevel?.BottleUnder(this);
        if (over != null && over == bottle && !over.IsFull && sprite != null)
        {
            over.FillBottle(sprite);
            GameObject.Destroy(GameObject);
            return;
        }
        mixingJuiceLevel?.mixingJuiceController?.PlayMistake();
        Discard();
    }

    public void Discard()
    {
        mixingJuiceLevel?.mixingJuiceController?.PlayWrongDropSound();
        isInteractable = false;
        RidesBelt = false;
        if (TouchArea != null) TouchArea.Enabled = false;
        if (Body != null) Body.BodyType = BodyType2D.Kinematic;
        var bowl = mixingJuiceLevel?.bowl;
        if (bowl?.insertionPoint == null)
        {
            Land();
            return;
        }
        var from = Transform.Position;
        var to = bowl.insertionPoint.Position + new Vector3(Zibbies.Engine.GameRandom.Shared.Range(-0.2f, 0.2f), 0f, 0f);
        var progress = 0f;
        Tween.To(() => progress, t =>
        {
            progress = t;
            var at = Vector3.Lerp(from, to, t);
            at.Y += JumpHeight * 4f * t * (1f - t);
            Transform.Position = at with { Z = 0f };
        }, 1f, JumpSeconds).AttachTo(this).OnComplete(Land);
    }

    private void Land()
    {
        if (Body != null)
        {
            Body.BodyType = BodyType2D.Dynamic;
            Body.LinearVelocity = Vector2.Zero;
            Body.WakeUp();
        }
        if (TouchArea != null) TouchArea.Enabled = true;
    }

    protected override void OnDisable() => IsDragging = false;
}
