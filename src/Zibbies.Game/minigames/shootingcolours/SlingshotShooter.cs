/*
 * Turns a drag into a shot. OnPointerDown readies the ball, UpdateBallPosition stores the pulled
 * point and moves ball and bands there, and Shoot launches the ball from that point towards Centre
 * while ShootAnimation lets the bands spring back. The steps share lastTouchWorldPosition, so
 * UpdateBallPosition has to run before Shoot. isDragging and isLaunching keep a new pull from
 * starting in the middle of a shot.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Input;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data;
using Zibbies.Game.Framework.Events;

namespace Zibbies.Game.Minigames.ShootingColours;

/// <summary>
/// The slingshot: a finger grabs the pouch, pulls it back (the two rubber bands follow) and lets go; the ball
/// flies from the pulled point through the slingshot's fork, at a fixed speed.
/// </summary>
public sealed class SlingshotShooter : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const float BallOffset = 0.3f;
    public const float SpringBackSeconds = 1f;
    public const float HintPullX = -3f;
    // Straight back, so the hinted shot flies level at the target, which stands at the slingshot's height.
    public const float HintPullY = 0f;

    public ShapeRenderer? frontLineRenderer;
    public ShapeRenderer? backLineRenderer;
    public Transform? centerOfSlingshot;
    public CircleCollider2D? circleCollider;
    public float shootingBallForce = 22f;
    public ShootingBall? shootingBall;
    public GameObject? ghostBall;
    public ShootingColorsLevel? shootingColorsLevel;
    public AssetEvent StopTutorialEvent = GameChannels.Instance.StopTutorialEvent;
    public Vector3 lastTouchWorldPosition;
    public bool isLaunching;
    public bool isDragging;
    public AudioSource? audioSource;
    public Vector3 frontAnchor;
    public Vector3 backAnchor;

    public Vector3 Centre => centerOfSlingshot?.Position ?? Transform.Position;

    public Vector3 TutorialStartDragPosition => Centre;

    public Vector3 TutorialEndDragPosition => Centre + new Vector3(HintPullX, HintPullY, 0f);

    public void Initialize(ShootingBall ball)
    {
        shootingBall = ball;
        isDragging = false;
        isLaunching = false;
        if (circleCollider != null) circleCollider.Enabled = true;
        ghostBall?.SetActive(true);
        ball.GameObject.SetActive(false);
        SetLinesPosition(Centre);
    }

    /// <summary>
    /// Covers both the bands still springing and the ball still in flight, as either may outlast
    /// the other.
    /// </summary>
    private bool Busy => isLaunching || shootingBall is { isFlying: true };

    public void OnPointerDown(PointerEventData data)
    {
        if (Busy || shootingBall == null || shootingColorsLevel is { IsPassed: true }) return;
        ghostBall?.SetActive(false);
        StopTutorialEvent.Invoke();
        isDragging = true;
        if (audioSource != null)
        {
            audioSource.Clip = shootingColorsLevel?.controller?.StartStretchingSlingshotClip;
            audioSource.Play();
        }
        shootingBall.ResetBall();
        UpdateBallPosition(data.WorldPosition);
    }

    public void OnDrag(PointerEventData data)
    {
        if (!isDragging || Busy) return;
        UpdateBallPosition(data.WorldPosition);
    }

    public void OnPointerUp(PointerEventData data)
    {
        // A release counts only after a pull that began on the slingshot, with the ball visible
        // and not yet flying.
        if (isLaunching || !isDragging || shootingBall == null || !shootingBall.GameObject.ActiveSelf || shootingBall.isFlying) return;
        isDragging = false;
        Shoot();
    }

    public void UpdateBallPosition(Vector3 touch)
    {
        // Taking the centre's Z keeps the pull flat, so the launch direction has no depth.
        lastTouchWorldPosition = touch with { Z = Centre.Z };
        SetLinesPosition(lastTouchWorldPosition);
        if (shootingBall == null) return;
        var towardsCentre = Centre - lastTouchWorldPosition;
        // Places the ball 0.3 from the pulled point towards the fork: a pull to (-12, -2.2) puts
        // it at (-11.7, -2.2). A pull shorter than 0.01 has no usable direction and gets no
        // offset.
        var offset = towardsCentre.LengthSquared() > 0.0001f ? Vector3.Normalize(towardsCentre) * BallOffset : Vector3.Zero;
        var at = lastTouchWorldPosition + offset;
        shootingBall.Transform.Position = at with { Z = shootingBall.Transform.Position.Z };
    }

    public void Shoot()
    {
        // Repeated here because the showcase calls Shoot without a pointer press.
        StopTutorialEvent.Invoke();
        ShootAnimation();
        audioSource?.Stop();
        if (shootingBall == null) return;
        var direction = Centre - lastTouchWorldPosition;
        // Normalizing a zero vector gives NaN, so a release on the centre itself shoots straight
        // right. The pull's length does not change the force.
        if (direction.LengthSquared() < 0.0001f) direction = Vector3.UnitX;
        shootingBall.Launch(Vector3.Normalize(direction), shootingBallForce);
    }

    /// <summary>The bands spring back to the fork; the next ball shows once they rest.</summary>
    public void ShootAnimation()
    {
        isLaunching = true;
        var from = lastTouchWorldPosition;
        var centre = Centre;
        // The elastic ease runs past 1 and Vector3.Lerp does not clamp, so the bands swing beyond
        // the fork before they rest. New pulls are refused until this completes.
        Tween.To(() => 0f, t => SetLinesPosition(Vector3.Lerp(from, centre, t)), 1f, SpringBackSeconds).Ease(Ease.OutElastic).AttachTo(this).OnComplete(() =>
        {
            isLaunching = false;
            ghostBall?.SetActive(true);
        });
    }

    /// <summary>Each band runs from its post to the pulled point.</summary>
    public void SetLinesPosition(Vector3 position)
    {
        Band(frontLineRenderer, frontAnchor, position);
        Band(backLineRenderer, backAnchor, position);
    }

    private static void Band(ShapeRenderer? band, Vector3 anchor, Vector3 end)
    {
        if (band == null) return;
        var a = new Vector2(anchor.X, anchor.Y) - band.Transform.Position.XY();
        var b = new Vector2(end.X, end.Y) - band.Transform.Position.XY();
        var across = b - a;
        // Half the band's width at right angles to its run, so the strip is 0.18 wide. A band of
        // no length takes a vertical normal to avoid NaN.
        var normal = across.LengthSquared() > 0.0001f ? Vector2.Normalize(new Vector2(-across.Y, across.X)) * 0.09f : new Vector2(0f, 0.09f);
        band.Points = [a - normal, a + normal, b + normal, b - normal];
    }
}
