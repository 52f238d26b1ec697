/*
 * Turns steering input into movement and hands each letter that reaches the vehicle to its level.
 * InitializeVehicle must run first, since nothing is steered or caught without a level and
 * isControllable. Update turns the steering direction into a target velocity and tilt, and
 * FixedUpdate eases speed toward that target and moves the transform. Catch either keeps a letter
 * or, for a bomb, empties the collection; the letter that completes the word stops the vehicle
 * before the level is told.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Tweening;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// The boat or tractor of a one-phase catching game: steered left and right on the physics step by its buttons
/// or the keys, its body (and a tractor's front wheels) turning into the steer; it catches the letters that
/// reach its catching area while steering is on.
/// </summary>
public sealed class CatchingVehicle : Component, ILetterCatcher
{
    public const float SteerDegrees = 30f;

    public float velocity = 9f;
    public float xVelocity;
    public float zRotation;
    public float speed;
    /// <summary>
    /// Farthest local X on either side of zero.
    /// </summary>
    public float reach = 7.4f;
    public bool isControllable;
    public SteeringInput steering = new();
    public Transform? body;
    public Transform[] frontTires = [];

    /// <summary>Seconds to turn into a steer; turning back takes <see cref="straightenSeconds"/>.</summary>
    public float steerSeconds = 0.15f;

    public float straightenSeconds = 0.15f;
    public Vector2 catchOffset = new(0f, 0.8f);
    public float catchRadius = 1.1f;
    public CatchingLevel? level;
    public readonly List<CatchingLetter> collectedLetter = [];

    public bool IsCatching => isControllable && level != null;

    public Vector2 CatchPoint => Transform.Position.XY() + catchOffset;

    public float CatchRadius => catchRadius;

    public void InitializeVehicle(CatchingLevel newLevel)
    {
        collectedLetter.Clear();
        level = newLevel;
        speed = 0f;
        SetVelocityZero();
        isControllable = true;
    }

    public void SetVelocityX(bool goingRight)
    {
        if (!isControllable) return;
        xVelocity = goingRight ? velocity : -velocity;
        zRotation = goingRight ? -SteerDegrees : SteerDegrees;
    }

    public void SetVelocityZero()
    {
        xVelocity = 0f;
        zRotation = 0f;
    }

    public void Stop()
    {
        isControllable = false;
        SetVelocityZero();
        speed = 0f;
    }

    protected override void Update()
    {
        if (isControllable)
        {
            var direction = steering.Direction;
            // Acts only when the direction differs from the sign of xVelocity, so a held button
            // sets its target once.
            if (direction == 0 && xVelocity != 0f) SetVelocityZero();
            else if (direction != 0 && MathF.Sign(xVelocity) != direction) SetVelocityX(direction > 0);
        }
        var seconds = zRotation == 0f ? straightenSeconds : steerSeconds;
        // Share of the remaining angle covered this frame: at 0.15 seconds a 0.03 second frame
        // covers half, and frames of 0.06 or longer finish the turn without overshooting.
        var share = Math.Clamp(Runtime.Current.Clock.DeltaTime / seconds * 2.5f, 0f, 1f);
        if (body != null) Turn(body, share);
        foreach (var tire in frontTires) Turn(tire, share);
    }

    private void Turn(Transform part, float share)
    {
        var angle = part.LocalEulerAngles.Z;
        // Brings the angle into the signed range of zRotation: 330 becomes -30, so straightening
        // turns 30 degrees instead of 330.
        if (angle > 180f) angle -= 360f;
        part.LocalEulerAngles = new Vector3(0f, 0f, angle + (zRotation - angle) * share);
    }

    protected override void FixedUpdate()
    {
        if (!isControllable) return;
        var step = Runtime.Current.Clock.FixedDeltaTime;
        speed = SteeringInput.Smooth(speed, xVelocity, step);
        var position = Transform.LocalPosition;
        position.X += speed * step;
        if (MathF.Abs(position.X) > reach)
        {
            position.X = Math.Clamp(position.X, -reach, reach);
            // Dropping the speed at the edge lets a steer the other way start from rest.
            speed = 0f;
        }
        Transform.LocalPosition = position;
    }

    public void Catch(CatchingLetter letter)
    {
        if (level == null || !isControllable) return;
        if (letter.isBomb)
        {
            RemoveAllLetters();
            // The bomb was never added to collectedLetter, so RemoveAllLetters does not return it.
            level.ReturnToPool(letter);
            return;
        }
        AddLetter(letter);
    }

    public void AddLetter(CatchingLetter letter)
    {
        var owner = level!;
        body?.ShakeScale(0.1f, 0.5f, 10f, 90f, true);
        owner.PlaySuckIn();
        // A letter the level refuses goes straight back to the pool; an accepted one stays out,
        // hidden, in collectedLetter until a bomb returns it.
        if (!owner.CollectUILetter(letter.letterChar))
        {
            owner.ReturnToPool(letter);
            return;
        }
        collectedLetter.Add(letter);
        letter.mode = CatchingLetterMode.Placed;
        letter.GameObject.SetActive(false);
        if (AreAllLettersCollected())
        {
            // Stopping comes first, so IsCatching is already false when the level reacts to the
            // finished word.
            Stop();
            owner.WordCaught();
        }
    }

    public bool AreAllLettersCollected() => level?.Word.IsComplete ?? false;

    public void RemoveAllLetters()
    {
        var owner = level;
        if (owner == null) return;
        owner.PlayBombHit();
        body?.ShakeScale(0.2f, 1f, 10f, 90f, true);
        owner.Explode(CatchPoint);
        owner.RemoveAllUILetters();
        foreach (var letter in collectedLetter) owner.ReturnToPool(letter);
        collectedLetter.Clear();
    }
}
