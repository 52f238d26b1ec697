using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Input;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data;
using Zibbies.Game.Framework.Events;
using TouchRecord = Zibbies.Engine.Input.Touch;

namespace Zibbies.Game.Minigames.RotatingPuzzle;

/// <summary>
/// One piece of a turning puzzle. Its object is the pivot the finger turns like a dial; the picture hangs below
/// it, so a grab turns only the pivot (the picture keeps still) and from then on the picture follows the finger
/// round the piece's centre. Let go within <see cref="rotationTolerance"/> degrees of straight and it glides
/// home by itself. Its collider is off until its turn comes, so no piece can be turned out of order.
/// </summary>
public sealed class RotatingPuzzle : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The longest glide home, for a piece let go right at the edge of the tolerance.</summary>
    public const float LongestSnapSeconds = 0.75f;

    public CircleCollider2D? coll;
    public RotatingPuzzleLevel? puzzleLevel;
    public float rotationTolerance = 15f;
    public SpriteRenderer? pictureRenderer;

    /// <summary>Everything that turns with the picture and stays in place once solved: the picture, its backing and mask.</summary>
    public Transform? picture;
    public Transform? wantedRotationTransform;
    public GameObject? outline;
    public AssetEvent StopTutorialEvent = GameChannels.Instance.StopTutorialEvent;
    public TouchRecord touch;
    public Vector3 touchPosition;
    public Vector3 vectorToTarget;
    public Camera? mainCamera;
    public bool isRotating;

    private readonly List<Transform> detached = [];
    private Vector2 lastTouchScreen;

    /// <summary>Switched on for its turn and not yet gliding home.</summary>
    public bool IsActive => coll is { Enabled: true } && Enabled;

    public bool IsSnapping { get; private set; }

    public bool IsDone { get; private set; }

    public Quaternion WantedRotation => wantedRotationTransform?.Rotation ?? Quaternion.Identity;

    public Quaternion CurrentRotation => picture?.Rotation ?? Transform.Rotation;

    /// <summary>Degrees between the picture's turn and its solved turn, by the shortest way.</summary>
    public float AngleToWanted => AngleBetween(WantedRotation, CurrentRotation);

    protected override void Awake()
    {
        coll ??= GetComponent<CircleCollider2D>();
        outline?.SetActive(false);
    }

    public void Preinitialize(Sprite? newSprite)
    {
        mainCamera = Framework.Loading.CameraManager.Instance?.Camera ?? Camera.Main;
        Transform.Rotation = Quaternion.Identity;
        if (pictureRenderer != null)
        {
            pictureRenderer.Sprite = newSprite;
            var box = puzzleLevel?.spriteSizeCollider;
            if (box != null && newSprite != null) pictureRenderer.AdjustSpriteScaleToCollider2D(box);
        }
        picture?.GameObject.SetActive(false);
        var angle = GameRandom.Shared.Range(-180f, 180f);
        Transform.Rotation = AboutFacingAxis(angle);
    }

    public void EnableSprite() => picture?.GameObject.SetActive(true);

    public void InitiateRotatingPuzzle()
    {
        if (coll != null) coll.Enabled = true;
        outline?.SetActive(true);
        EnableSprite();
    }

    public void OnPointerDown(PointerEventData data)
    {
        if (!IsActive) return;
        StopTutorialEvent.Invoke();
        isRotating = true;
        Grab();
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (!isRotating) return;
        StopTutorialEvent.Invoke();
        isRotating = false;
        CheckTolerance();
    }

    /// <summary>Points the pivot at the finger without moving the picture, so the picture keeps its offset to the finger.</summary>
    private void Grab()
    {
        if (!TakeTouch()) return;
        var angle = FingerAngle();
        detached.Clear();
        for (var i = Transform.ChildCount - 1; i >= 0; i--) detached.Add(Transform.GetChild(i));
        foreach (var child in detached) child.SetParent(null, worldPositionStays: true);
        Transform.Rotation = AboutFacingAxis(angle);
        for (var i = detached.Count - 1; i >= 0; i--) detached[i].SetParent(Transform, worldPositionStays: true);
        detached.Clear();
    }

    protected override void Update()
    {
        if (!isRotating || Runtime.Current.Input.Touches.Count == 0) return;
        var closest = ExtensionMethods.GetClosestTouch(Transform.Position.XY());
        // A finger that rests does not turn the piece, however the camera moves under it.
        if (closest.Position == lastTouchScreen) return;
        touch = closest;
        lastTouchScreen = closest.Position;
        touchPosition = ToWorld(closest.Position);
        vectorToTarget = touchPosition - Transform.Position;
        Transform.Rotation = AboutFacingAxis(FingerAngle());
    }

    private bool TakeTouch()
    {
        if (Runtime.Current.Input.Touches.Count == 0) return false;
        touch = ExtensionMethods.GetClosestTouch(Transform.Position.XY());
        lastTouchScreen = touch.Position;
        touchPosition = ToWorld(touch.Position);
        vectorToTarget = touchPosition - Transform.Position;
        return true;
    }

    private Vector3 ToWorld(Vector2 screen)
    {
        var camera = mainCamera ?? Camera.Main;
        return camera == null ? Vector3.Zero : camera.ScreenToWorldPoint(screen) with { Z = 0f };
    }

    private float FingerAngle() => MathF.Atan2(vectorToTarget.Y, vectorToTarget.X) * 180f / MathF.PI;

    /// <summary>Turns the picture to <paramref name="degreesFromHome"/> off its solved turn, as a finger would (for scripted plays).</summary>
    public void TurnPictureTo(float degreesFromHome)
    {
        if (picture == null || !IsActive) return;
        var target = WantedRotation * AboutFacingAxis(degreesFromHome);
        Transform.Rotation = target * Quaternion.Inverse(picture.LocalRotation);
    }

    /// <summary>Within the tolerance the piece glides home, the faster the closer it was; outside it stays where it was left.</summary>
    public void CheckTolerance()
    {
        var d = AngleToWanted;
        if (d > rotationTolerance) return;
        Snap(d / rotationTolerance * LongestSnapSeconds);
    }

    private void Snap(float seconds)
    {
        if (coll != null) coll.Enabled = false;
        IsSnapping = true;
        if (picture == null || seconds <= 0f)
        {
            FinishSnap();
            return;
        }
        picture.TweenRotation(WantedRotation, seconds).Ease(Ease.InOutSine).OnComplete(FinishSnap);
    }

    private void FinishSnap()
    {
        if (IsDone) return;
        IsDone = true;
        IsSnapping = false;
        if (picture != null) picture.Rotation = WantedRotation;
        puzzleLevel?.InitiateNextRotatingPuzzle();
        Enabled = false;
        puzzleLevel?.rotatingPuzzleController?.PlayRotatingPuzzleFinishedSound();
        if (picture != null && wantedRotationTransform != null) picture.SetParent(wantedRotationTransform, worldPositionStays: true);
        outline?.SetActive(false);
    }

    public static Quaternion AboutFacingAxis(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    /// <summary>The smallest turn between two orientations, in degrees; 0 for all but identical ones within rounding.</summary>
    public static float AngleBetween(Quaternion a, Quaternion b)
    {
        var dot = MathF.Abs(Quaternion.Dot(a, b));
        if (dot > 0.999999f) return 0f;
        return 2f * MathF.Acos(MathF.Min(dot, 1f)) * 180f / MathF.PI;
    }
}
