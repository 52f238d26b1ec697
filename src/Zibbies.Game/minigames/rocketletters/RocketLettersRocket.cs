using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.RocketLetters;

/// <summary>
/// The rocket: steered left and right on the physics step by the two buttons or the keys, tilting into the turn,
/// it sucks falling letters into its nose. It keeps the letters it caught until a bomb empties it or the word is
/// complete and it spits them out again.
/// </summary>
public sealed class RocketLettersRocket : Component, ILetterCatcher
{
    public const float TiltDegrees = 30f;
    public const float TiltSeconds = 0.15f;

    public float velocity = 9f;
    public float xVelocity;
    public float zRotation;
    public float speed;
    public bool isControllable;
    public SteeringInput steering = new();
    public Transform? body;
    public Transform? flame;
    public Transform? suction;
    public GameObject? controllerButtons;
    public Vector2 catchOffset = new(0f, 1.1f);
    public float catchRadius = 1.05f;
    public AudioSource? engine;
    public RocketLettersLevel? catchingLettersLevel;
    public readonly List<CatchingLetter> collectedLetter = [];

    public bool IsCatching => isControllable && catchingLettersLevel != null;

    public Vector2 CatchPoint => Transform.Position.XY() + catchOffset;

    public float CatchRadius => catchRadius;

    /// <summary>Empty, tied to the level, and flown up from below; the buttons work once it is in place.</summary>
    public void InitializeRocket(RocketLettersLevel level)
    {
        collectedLetter.Clear();
        catchingLettersLevel = level;
        Runtime.Current.Tweens.Kill(Transform);
        isControllable = false;
        SetVelocityZero();
        speed = 0f;
        controllerButtons?.SetActive(true);
        suction?.GameObject.SetActive(true);
        Transform.LocalEulerAngles = Vector3.Zero;
        Transform.LocalPosition = new Vector3(-1.5f, RocketLettersLayout.RocketStartY, 0f);
        Transform.TweenLocalPosition(new Vector3(-1.5f, RocketLettersLayout.RocketY, 0f), 1f).Ease(Ease.OutQuad).OnComplete(() => isControllable = true);
    }

    public void SetVelocityX(bool goingRight)
    {
        if (!isControllable) return;
        xVelocity = goingRight ? velocity : -velocity;
        zRotation = goingRight ? -TiltDegrees : TiltDegrees;
        if (engine != null && !engine.IsPlaying) engine.Play();
    }

    public void SetVelocityZero()
    {
        xVelocity = 0f;
        zRotation = 0f;
        engine?.Stop();
    }

    protected override void Update()
    {
        if (isControllable)
        {
            var direction = steering.Direction;
            if (direction == 0 && xVelocity != 0f) SetVelocityZero();
            else if (direction != 0 && MathF.Sign(xVelocity) != direction) SetVelocityX(direction > 0);
        }
        // The tilt follows the steering quickly, as a short ease would.
        if (body != null)
        {
            var angle = body.LocalEulerAngles.Z;
            if (angle > 180f) angle -= 360f;
            var share = Math.Clamp(Runtime.Current.Clock.DeltaTime / TiltSeconds * 2.5f, 0f, 1f);
            body.LocalEulerAngles = new Vector3(0f, 0f, angle + (zRotation - angle) * share);
        }
        if (flame != null)
        {
            var flicker = 1f + 0.12f * MathF.Sin(Runtime.Current.Clock.Time * 31f) + (xVelocity != 0f ? 0.25f : 0f);
            flame.LocalScale = new Vector3(1f, flicker, 1f);
        }
    }

    protected override void FixedUpdate()
    {
        if (!isControllable) return;
        var step = Runtime.Current.Clock.FixedDeltaTime;
        speed = SteeringInput.Smooth(speed, xVelocity, step);
        var position = Transform.LocalPosition;
        var reach = RocketLettersLayout.RocketReach;
        position.X += speed * step;
        if (MathF.Abs(position.X) > reach)
        {
            // The edge of the sky stops the rocket dead, so it does not stick there pushing.
            position.X = Math.Clamp(position.X, -reach, reach);
            speed = 0f;
        }
        Transform.LocalPosition = position;
    }

    public void Catch(CatchingLetter letter)
    {
        if (catchingLettersLevel == null) return;
        if (letter.isBomb)
        {
            RemoveAllLetters();
            catchingLettersLevel.ReturnToPool(letter);
            return;
        }
        AddLetter(letter);
    }

    /// <summary>A letter the word still needs lights up and stays inside; a surplus copy goes back to the pool.</summary>
    public void AddLetter(CatchingLetter letter)
    {
        var level = catchingLettersLevel!;
        body?.ShakeScale(0.1f, 0.5f, 10f, 90f, true);
        level.PlaySuckIn();
        if (!level.CollectUILetter(letter.letterChar))
        {
            level.ReturnToPool(letter);
            return;
        }
        collectedLetter.Add(letter);
        letter.mode = CatchingLetterMode.Placed;
        letter.GameObject.SetActive(false);
        if (level.Word.IsComplete) AllLettersCollected();
    }

    public bool AreAllLettersCollected() => catchingLettersLevel?.Word.IsComplete ?? false;

    private void AllLettersCollected()
    {
        isControllable = false;
        SetVelocityZero();
        speed = 0f;
        controllerButtons?.SetActive(false);
        suction?.GameObject.SetActive(false);
        catchingLettersLevel?.GoToPhaseTwo();
        ReleaseAllLetters();
    }

    /// <summary>A bomb: the rocket shakes and every caught letter goes back to the pool.</summary>
    public void RemoveAllLetters()
    {
        var level = catchingLettersLevel;
        if (level == null) return;
        level.PlayBombHit();
        body?.ShakeScale(0.2f, 1f, 10f, 90f, true);
        level.Explode(Transform.Position.XY() + catchOffset);
        level.RemoveAllUILetters();
        foreach (var letter in collectedLetter) level.ReturnToPool(letter);
        collectedLetter.Clear();
    }

    /// <summary>Flies to the drop point and spits the caught letters out one by one, then leaves downward.</summary>
    public void ReleaseAllLetters()
    {
        Runtime.Current.Tweens.Kill(Transform);
        var level = catchingLettersLevel;
        var letters = collectedLetter.ToArray();
        collectedLetter.Clear();
        var drop = RocketLettersLayout.DropPoint;
        var sequence = new TweenSequence()
            .Then(Transform.TweenLocalPosition(drop, 1f).Ease(Ease.OutQuad))
            .With(Transform.TweenLocalRotation(new Vector3(0f, 0f, 35f), 1f).Ease(Ease.OutQuad));
        foreach (var letter in letters)
        {
            sequence.Call(() => level?.LaunchLetter(letter, LaunchPoint))
                .Then(Transform.TweenLocalPosition(drop + new Vector3(0.5f, -0.3f, 0f), 0.2f).Ease(Ease.InOutSine))
                .Then(Transform.TweenLocalPosition(drop, 0.2f).Ease(Ease.InOutSine));
        }
        sequence.Call(() => level?.AllLettersReleased())
            .Then(Transform.TweenLocalPosition(new Vector3(-1.5f, -16f, 0f), 1f).Ease(Ease.OutQuad))
            .AttachTo(this);
    }

    public Vector2 LaunchPoint => Transform.Position.XY() + new Vector2(-0.7f, 0.9f);
}
