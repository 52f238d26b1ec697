/*
 * Carries one slingshot ball through rest, flight and its end. ResetBall makes it whole and stops
 * its simulation, Launch starts the simulation and the flight clock, and FixedUpdate hides a ball
 * that has flown for timeToDestroy. A trigger contact ends the flight and goes to the level, which
 * answers with Hide for a match or Dissolve for a mismatch. isFlying gates both the clock and the
 * contacts, so a shot reports only its first hit.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Data.Colours;

namespace Zibbies.Game.Minigames.ShootingColours;

/// <summary>
/// The ball in the slingshot: flies straight where it was aimed, dissolves a block of its colour, and itself
/// dissolves against anything of another colour. A ball that hits nothing goes away after a while.
/// </summary>
public sealed class ShootingBall : Component, ITriggerEnter2D
{
    public const float WrongDissolveSeconds = 0.3f;

    public Rigidbody2D? rigidBody2D;
    public CircleCollider2D? circleCollider;
    public ShapeRenderer? spriteRenderer;
    public ShootingColorMarkView? mark;
    public ColorID ballColor;
    public bool isFlying;
    public float timeToDestroy = 2f;
    public ShootingColorsLevel? shootingColorsLevel;
    private float flownSeconds;

    public float DissolveAmount { get; private set; }

    public void SetBallColor(ColorID color)
    {
        ballColor = color;
        // Repaints sprite and mark in the new colour through the one method that draws them, and
        // keeps the present amount, so a half-dissolved ball stays half-dissolved.
        SetDissolveAmount(DissolveAmount);
    }

    /// <summary>Back in the pouch: whole, touchable, held still.</summary>
    public void ResetBall()
    {
        GameObject.SetActive(true);
        isFlying = false;
        if (circleCollider != null) circleCollider.Enabled = true;
        SetDissolveAmount(0f);
        if (rigidBody2D == null) return;
        rigidBody2D.LinearVelocity = Vector2.Zero;
        rigidBody2D.Simulated = false;
    }

    public void Launch(Vector3 direction, float force)
    {
        if (rigidBody2D == null) return;
        rigidBody2D.Simulated = true;
        rigidBody2D.LinearVelocity = new Vector2(direction.X, direction.Y) * force;
        flownSeconds = 0f;
        isFlying = true;
        shootingColorsLevel?.controller?.PlayLaunchSound();
    }

    protected override void FixedUpdate()
    {
        if (!isFlying) return;
        flownSeconds += Runtime.Current.Clock.FixedDeltaTime;
        // The clock grows by the fixed step, so at a step of 0.02 s and the default 2 s limit a
        // ball that hits nothing is hidden after about 100 steps.
        if (flownSeconds < timeToDestroy) return;
        Hide();
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!isFlying) return;
        // A block that is already dissolving does not match here, so the ball keeps flying instead
        // of spending itself on it.
        if (other.GetComponent<ShootingColorsBlock>() is { IsDissolving: false } block)
        {
            isFlying = false;
            shootingColorsLevel?.BallHitBlock(this, block);
        }
        else if (other.GetComponent<ShootingColorsTarget>() is { } target)
        {
            isFlying = false;
            shootingColorsLevel?.BallHitTarget(this, target);
        }
    }

    public void Hide()
    {
        isFlying = false;
        if (rigidBody2D != null)
        {
            rigidBody2D.LinearVelocity = Vector2.Zero;
            rigidBody2D.Simulated = false;
        }
        GameObject.SetActive(false);
    }

    public void Dissolve()
    {
        // With the collider off the fading ball can touch nothing more; ResetBall turns it on
        // again and sets the amount back to 0.
        if (circleCollider != null) circleCollider.Enabled = false;
        if (rigidBody2D != null)
        {
            rigidBody2D.LinearVelocity = Vector2.Zero;
            rigidBody2D.Simulated = false;
        }
        Tween.To(() => DissolveAmount, SetDissolveAmount, 1f, WrongDissolveSeconds).AttachTo(this).OnComplete(Hide);
    }

    public void SetDissolveAmount(float amount)
    {
        DissolveAmount = Math.Clamp(amount, 0f, 1f);
        if (spriteRenderer != null) spriteRenderer.FillColor = ballColor.realColor with { A = 1f - DissolveAmount };
        if (spriteRenderer != null) spriteRenderer.Dissolve = DissolveAmount;
        mark?.Show(ballColor);
        mark?.SetAlpha(1f - DissolveAmount);
    }
}
