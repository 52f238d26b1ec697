using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Particles;
using Zibbies.Game.Audio;
using Zibbies.Game.Parents.Device;

namespace Zibbies.Game.Minigames.Shared;

/// <summary>
/// The boat seen from above. It moves only in the physics step, with fixed forces and water drag, so it sails
/// the same on every machine: the throttle pushes along its bow, the wheel gives it a turn, balls bump it back,
/// stars push it forward, whirlpools pull it in and spin it. An arrow on the boat points to the nearest letter
/// still on the water.
/// </summary>
public class SailingBoatPlayer : Component
{
    public const float Radius = 0.65f;
    /// <summary>The engine's loudness while the boat moves; still, it is silent.</summary>
    public const float EngineVolume = 0.4f;

    /// <summary>x: acceleration with the lever pulled back, y: pushed forward (units per second squared).</summary>
    public Vector2 boatSpeed = new(-5f, 9f);
    public float turboForce = 7f;
    /// <summary>Turning speed gained per degree the wheel is turned (degrees per second).</summary>
    public float boatRotationSpeed = 5f;
    public float linearDrag = 1.4f;
    public float angularDrag = 3.5f;
    public float maxTurnSpeed = 260f;
    public Vector2 arenaHalfSize = new(9.8f, 5.5f);

    public Transform? body;
    public Transform? arrowRotator;
    public ParticleSystem? bubbleTailParticleSystem;
    public AudioClip? obstacleCollisionAudio;
    /// <summary>The engine, looping from the start, silent until the boat moves.</summary>
    public AudioSource? audioSource;
    public SailingBall[] balls = [];
    public SailingPickUp[] pickUps = [];
    public VortexController[] vortexes = [];
    public readonly List<SailingBoatLetter> spawnedLetters = new(10);
    public SailingBoatLevel? level;

    public Vector2 velocity;
    /// <summary>Degrees, counter-clockwise, 0 with the bow up.</summary>
    public float heading;
    public float angularVelocity;

    private float pendingTurn;
    private bool touchingBall;
    private bool exhaustShown;

    public Vector2 Position => Transform.Position.XY();

    public Vector2 Forward => new(-MathF.Sin(heading * MathF.PI / 180f), MathF.Cos(heading * MathF.PI / 180f));

    public void AddLetter(SailingBoatLetter letter)
    {
        if (!spawnedLetters.Contains(letter)) spawnedLetters.Add(letter);
    }

    public void RemoveLetter(SailingBoatLetter letter) => spawnedLetters.Remove(letter);

    /// <summary>A wheel turn of this many degrees; it takes effect at the next physics step.</summary>
    public void RotateBoat(float angle) => pendingTurn += angle;

    public void MoveBoat(bool forward) => velocity += Forward * (forward ? boatSpeed.Y : boatSpeed.X) * Runtime.Current.Clock.FixedDeltaTime;

    public void StopBoatMovement()
    {
        velocity = Vector2.Zero;
        angularVelocity = 0f;
        pendingTurn = 0f;
    }

    public void PlaceAt(Vector2 at, float startHeading)
    {
        Transform.LocalPosition = new Vector3(at, 0f);
        heading = startHeading;
        StopBoatMovement();
        ApplyHeading();
    }

    /// <summary>Whether the wake (or a rocket's flame) is showing.</summary>
    public bool ExhaustShown => exhaustShown;

    protected override void Start()
    {
        if (audioSource == null) return;
        audioSource.Loop = true;
        audioSource.Volume = 0f;
        audioSource.Play();
    }

    protected override void FixedUpdate()
    {
        Drive();
        var step = Runtime.Current.Clock.FixedDeltaTime;
        angularVelocity = Math.Clamp(angularVelocity + pendingTurn * boatRotationSpeed, -maxTurnSpeed, maxTurnSpeed);
        pendingTurn = 0f;
        var position = Position;
        foreach (var vortex in vortexes)
        {
            if (!vortex.Contains(position)) continue;
            vortex.Touch();
            var toCentre = vortex.Transform.Position.XY() - position;
            if (toCentre.LengthSquared() > 1e-4f) velocity += Vector2.Normalize(toCentre) * vortex.pull * step;
            angularVelocity += vortex.spin * step * 4f;
        }
        velocity *= MathF.Max(0f, 1f - linearDrag * step);
        angularVelocity *= MathF.Max(0f, 1f - angularDrag * step);
        heading = (heading + angularVelocity * step) % 360f;
        position += velocity * step;
        position = KeepInside(position);
        position = BumpBalls(position);
        Transform.LocalPosition = new Vector3(position, 0f);
        ApplyHeading();
        PickUps(position);
        Letters(position);
        Exhaust();
        RotateToClosestLetter();
    }

    /// <summary>The engine's pitch follows the speed, once every update of the frame has moved the boat.</summary>
    protected override void LateUpdate()
    {
        if (audioSource != null) audioSource.Pitch = EnginePitch(velocity.Length());
    }

    public static float EnginePitch(float speed) => speed / 10f + 0.9f;

    /// <summary>Forces of the boat's own drive, before the step moves it; the boat's come from the throttle.</summary>
    protected virtual void Drive() { }

    /// <summary>
    /// A boat counts as moving when it drifts or turns counter-clockwise: turning the other way in place leaves
    /// its wake (and engine) as they were.
    /// </summary>
    protected virtual bool IsMoving => velocity.Length() > 0.1f || angularVelocity > 0.1f;

    /// <summary>Shows or hides the wake behind the boat.</summary>
    protected virtual void ShowExhaust(bool shown)
    {
        if (bubbleTailParticleSystem == null) return;
        if (shown) bubbleTailParticleSystem.Play();
        else bubbleTailParticleSystem.StopEmitting();
    }

    /// <summary>Bumping into a ball: a bonk, a short pop of the device and the ball wobbles.</summary>
    protected virtual void HitObstacle(SailingBall ball)
    {
        AudioManager.Instance?.PlaySfxShot(obstacleCollisionAudio, 1f);
        Vibration.VibratePop();
        ball.Wobble();
    }

    private Vector2 KeepInside(Vector2 p)
    {
        var limit = arenaHalfSize - new Vector2(Radius, Radius);
        if (MathF.Abs(p.X) > limit.X) { p.X = Math.Clamp(p.X, -limit.X, limit.X); velocity.X *= -0.4f; }
        if (MathF.Abs(p.Y) > limit.Y) { p.Y = Math.Clamp(p.Y, -limit.Y, limit.Y); velocity.Y *= -0.4f; }
        return p;
    }

    private Vector2 BumpBalls(Vector2 p)
    {
        var touching = false;
        SailingBall? hit = null;
        foreach (var ball in balls)
        {
            var gap = p - ball.Transform.Position.XY();
            var reach = Radius + ball.radius;
            if (gap.LengthSquared() >= reach * reach) continue;
            touching = true;
            hit ??= ball;
            var normal = gap.LengthSquared() > 1e-6f ? Vector2.Normalize(gap) : Forward * -1f;
            p = ball.Transform.Position.XY() + normal * reach;
            var into = Vector2.Dot(velocity, normal);
            if (into < 0f) velocity -= normal * into * 1.6f;
        }
        if (hit != null && !touchingBall) HitObstacle(hit);
        touchingBall = touching;
        return p;
    }

    private void PickUps(Vector2 p)
    {
        foreach (var pickUp in pickUps)
        {
            if (!pickUp.available || Vector2.Distance(p, pickUp.Transform.Position.XY()) > Radius + pickUp.radius) continue;
            pickUp.PickedUp();
            velocity += Forward * turboForce;
        }
    }

    private void Letters(Vector2 p)
    {
        for (var i = spawnedLetters.Count - 1; i >= 0; i--)
        {
            var letter = spawnedLetters[i];
            if (!letter.isActive || Vector2.Distance(p, letter.Position) > SailingBoatLetter.PickRadius) continue;
            spawnedLetters.RemoveAt(i);
            level?.LetterFound(letter);
        }
    }

    private void Exhaust()
    {
        if (IsMoving)
        {
            if (!exhaustShown) ShowExhaust(true);
            exhaustShown = true;
            SetEngineVolume(EngineVolume);
        }
        else if (exhaustShown)
        {
            ShowExhaust(false);
            exhaustShown = false;
            SetEngineVolume(0f);
        }
    }

    private void SetEngineVolume(float volume)
    {
        if (audioSource != null) audioSource.Volume = volume;
    }

    public SailingBoatLetter? Nearest()
    {
        SailingBoatLetter? best = null;
        var bestDistance = float.MaxValue;
        foreach (var letter in spawnedLetters)
        {
            var d = Vector2.DistanceSquared(letter.Position, Position);
            if (d < bestDistance) (best, bestDistance) = (letter, d);
        }
        return best;
    }

    public void RotateToClosestLetter()
    {
        if (arrowRotator == null) return;
        var nearest = Nearest();
        arrowRotator.GameObject.SetActive(nearest != null);
        if (nearest == null) return;
        var to = nearest.Position - Position;
        arrowRotator.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(-to.X, to.Y) * 180f / MathF.PI);
    }

    private void ApplyHeading()
    {
        if (body != null) body.LocalEulerAngles = new Vector3(0f, 0f, heading);
    }
}
