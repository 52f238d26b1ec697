using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Input;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Game.Minigames.LineTracing;

/// <summary>
/// The rocket a finger flies along the line: it never follows the finger freely but is pulled toward the line's
/// point nearest the finger and turns along the line, upside down when flown backwards so it stays upright. A
/// finger that outruns it leaves its touch area and drops it.
/// </summary>
public sealed class LineTracingRocket : Draggable, IPointerExitHandler
{
    /// <summary>The share of the line that counts as arrival.</summary>
    public const float ArrivalFraction = 0.95f;
    public const float ColliderOffAfterArrival = 3.5f;
    public const float FadeSeconds = 0.25f;
    public const float FlySeconds = 1f;

    public LineTracingController? lineTracingController;
    public LineTracingLevel? level;
    public AudioSource? audioSource;
    public GameObject? thrustAnimator;
    public AssetEvent StopTutorialEvent = GameChannels.Instance.StopTutorialEvent;
    public float rocketSpeed = 10f;
    public BezierPath? pathCreator;
    public Vector3 closestPoint;
    public Quaternion wantedRotation = Quaternion.Identity;
    public Vector3 lastPosition;

    public bool Initialized => !IsDestroyed && CurrentCollider is { Enabled: true };

    /// <summary>How far along the line the rocket stands, from 0 to 1.</summary>
    public float Fraction => pathCreator?.ClosestFraction(Transform.Position.ToVector2()) ?? 0f;

    public void Initialize(Vector3 newPosition, Quaternion newRotation, BezierPath path, LineTracingLevel owner)
    {
        // The pause after the last arrival must not hand the rocket back while it is still flying to the new start.
        CancelScheduled(nameof(DisableColliderFor));
        SetCollider(false);
        Thrust(true);
        pathCreator = path;
        level = owner;
        isDragging = false;
        Transform.TweenPosition(newPosition, FlySeconds).Ease(Ease.InOutSine);
        Transform.TweenRotation(newRotation, FlySeconds).Ease(Ease.InOutSine).OnComplete(() =>
        {
            SetCollider(true);
            Thrust(false);
            lastPosition = Transform.Position;
        });
    }

    public override void StartDrag()
    {
        if (!Initialized) return;
        StopTutorialEvent.Invoke();
        isDragging = true;
        Thrust(true);
    }

    public override void EndDrag()
    {
        if (!isDragging) return;
        isDragging = false;
        if (actionOnRelease) CheckRelease();
        Thrust(false);
    }

    /// <summary>Only the pressing finger leaving drops the rocket; a hovering mouse pointer passing by does not.</summary>
    public void OnPointerExit(PointerEventData data)
    {
        if (data.IsPressed) EndDrag();
    }

    public void DisableColliderFor(float seconds)
    {
        SetCollider(false);
        Schedule(nameof(DisableColliderFor), seconds, () => SetCollider(true));
    }

    protected override void Update()
    {
        var input = Runtime.Current.Input;
        if (!isDragging || input.Touches.Count == 0 || pathCreator == null) return;
        var touch = ExtensionMethods.GetClosestTouch(Transform.Position.ToVector2());
        var camera = MainCamera;
        if (camera == null) return;
        var finger = camera.ScreenToWorldPoint(touch.Position).ToVector2();
        var (point, fraction) = pathCreator.Closest(finger);
        if (fraction >= ArrivalFraction)
        {
            EndDrag();
            DisableColliderFor(ColliderOffAfterArrival);
            level?.TransitionBeforeNextLevel();
            return;
        }
        wantedRotation = Facing(pathCreator.AngleAt(fraction), lastPosition.X > point.X);
        closestPoint = new Vector3(point, Transform.Position.Z);
        var k = Math.Clamp(rocketSpeed * Runtime.Current.Clock.DeltaTime, 0f, 1f);
        Transform.Position = Vector3.Lerp(Transform.Position, closestPoint, k);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, wantedRotation, k);
        lastPosition = Transform.Position;
    }

    /// <summary>Nose along <paramref name="degrees"/>; flown leftwards it is turned over so its top stays up.</summary>
    public static Quaternion Facing(float degrees, bool leftwards)
    {
        var along = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        return leftwards ? along * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI) : along;
    }

    private void SetCollider(bool on)
    {
        if (CurrentCollider != null) CurrentCollider.Enabled = on;
    }

    private void Thrust(bool on)
    {
        thrustAnimator?.SetActive(on);
        audioSource?.TweenVolume(on ? 1f : 0f, FadeSeconds);
    }
}
