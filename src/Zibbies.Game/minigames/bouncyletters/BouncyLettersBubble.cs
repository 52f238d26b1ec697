using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Input;
using Zibbies.Engine.Physics;
using Zibbies.Game.Framework.Companion;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Game.Minigames.BouncyLetters;

/// <summary>
/// The pet's bubble. A finger pressed on it (or sliding onto it) steers it: each frame the bubble flies at
/// <see cref="speed"/> from where the finger came onto it toward where the finger is now, until the finger
/// lifts or leaves the bubble; then it glides on by itself, bouncing off the obstacles with a boing each time.
/// A tap that does not move replays the game's instruction, as tapping the pet does elsewhere.
/// </summary>
public sealed class BouncyLettersBubble : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    IPointerClickHandler, ICollisionEnter2D, ITriggerEnter2D, ITriggerStay2D
{
    public const float MinimumDistance = 1e-5f;

    public ZibbyController? skeletonAnimation;
    public Rigidbody2D? rigidBody;
    public CircleCollider2D? circleCollider;
    public AudioSource? audioSource;
    public AudioClip? bounceSound;
    public float speed = 9f;
    public AssetEvent StopTutorialEvent = GameChannels.Instance.StopTutorialEvent;
    public BouncyLettersController? bouncyLettersController;
    public Vector2 previousPos;
    public Vector2 direction;
    public bool isActive;

    private PointerEventData? steering;

    public BouncyLettersLevel? CurrentLevel =>
        bouncyLettersController is { gameLevels.Length: > 0 } c && c.levelIndex < c.gameLevels.Length ? c.CurrentLevel as BouncyLettersLevel : null;

    public float Radius => circleCollider?.Radius ?? 1f;

    public Vector2 Velocity => rigidBody?.LinearVelocity ?? Vector2.Zero;

    public void Initialize(BouncyLettersController controller, ZibbyController? zibby)
    {
        bouncyLettersController = controller;
        skeletonAnimation = zibby;
        StopZibbyBubble();
        GameObject.SetActive(true);
    }

    public void StopZibbyBubble()
    {
        isActive = false;
        steering = null;
        direction = Vector2.Zero;
        if (rigidBody == null) return;
        rigidBody.LinearVelocity = Vector2.Zero;
        rigidBody.AngularVelocity = 0f;
    }

    public void EnableCollider()
    {
        if (circleCollider != null) circleCollider.Enabled = true;
        if (rigidBody != null) rigidBody.Simulated = true;
    }

    /// <summary>Between rooms the bubble is carried through the wall, so it must not collide or collect.</summary>
    public void DisableCollider()
    {
        StopZibbyBubble();
        if (circleCollider != null) circleCollider.Enabled = false;
        if (rigidBody != null) rigidBody.Simulated = false;
    }

    public bool IsSteerable => circleCollider is { Enabled: true } && Clickable.AreAllInteractable;

    public void OnPointerDown(PointerEventData data) => StartSteering(data);

    public void OnPointerEnter(PointerEventData data)
    {
        // Touch rules: a mouse hovering over the bubble does nothing, a finger sliding onto it takes hold.
        if (data.IsPressed) StartSteering(data);
    }

    public void OnPointerExit(PointerEventData data)
    {
        if (data == steering) isActive = false;
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (data == steering) isActive = false;
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (!Clickable.AreAllInteractable || skeletonAnimation == null) return;
        skeletonAnimation.ReplayInstruction();
        skeletonAnimation.Bounce();
    }

    private void StartSteering(PointerEventData data)
    {
        if (!IsSteerable) return;
        isActive = true;
        steering = data;
        StopTutorialEvent.Invoke();
        previousPos = data.WorldPosition.XY();
        Steer();
    }

    protected override void Update()
    {
        if (!isActive) return;
        if (steering is not { IsPressed: true } || !IsSteerable)
        {
            isActive = false;
            return;
        }
        Steer();
    }

    private void Steer()
    {
        var to = steering!.WorldPosition.XY() - previousPos;
        direction = to.Length() <= MinimumDistance ? Vector2.Zero : Vector2.Normalize(to);
        if (rigidBody != null) rigidBody.LinearVelocity = direction * speed;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (audioSource == null || bounceSound == null) return;
        audioSource.Pitch = GameRandom.Shared.Range(0.8f, 1.2f);
        audioSource.PlayOneShot(bounceSound);
    }

    public void OnTriggerEnter2D(Collider2D other) => TryCollect(other);

    // A letter uncovered right under the bubble is collected as soon as its trigger is on.
    public void OnTriggerStay2D(Collider2D other) => TryCollect(other);

    private void TryCollect(Collider2D other)
    {
        if (circleCollider is not { Enabled: true }) return;
        var letter = other.GetComponentInParent<BouncyLettersLetter>();
        if (letter == null || letter.IsCovered || letter.IsCollected || other != letter.letterCollider) return;
        CurrentLevel?.CollectLetter(letter);
    }
}
