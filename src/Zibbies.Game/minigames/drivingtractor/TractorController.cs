using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Audio;
using Zibbies.Engine.Input;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Minigames.Shared;

namespace Zibbies.Game.Minigames.DrivingTractor;

/// <summary>
/// The tractor seen from above. The pedals (on screen, or up/W and down/S) drive it forward or back, the front
/// wheels (turned by the wheel, or left/A and right/D) turn it; the body is moved on the fixed physics step so
/// it drives the same on every machine. Its arrow points at the nearest letter still lying in the field.
/// </summary>
public sealed class TractorController : Component
{
    public const float SteerMultiplier = 0.07f;
    public const float MaxSteerAngle = 30f;
    /// <summary>How fast the keys turn the front wheels, in degrees a second; let go, they come back as fast.</summary>
    public const float KeySteerRate = 150f;
    public const float LinearDamping = 2f;
    /// <summary>Tyres grip sideways, so the tractor does not slide like a puck.</summary>
    public const float SidewaysGrip = 8f;
    public const float TurboSeconds = 3f;
    /// <summary>The slowest pace the wheels turn the tractor at while a pedal is held, even when it cannot move.</summary>
    public const float PivotSpeed = 1f;
    public const float IdlePitch = 1f;
    public const float DrivePitch = 1.2f;
    /// <summary>How long the engine takes to rev up to <see cref="DrivePitch"/> or settle back to idle.</summary>
    public const float PitchSeconds = 0.75f;

    public Vector2 maxSpeed = new(9f, 5f);
    public float turboForce = 2f;
    public float steeringPower = 5f;
    /// <summary>Where the tractor's centre may go: the whole tractor stays on the screen and below the word.</summary>
    public Vector2 fieldMin = new(-8.9f, -4.6f);
    public Vector2 fieldMax = new(8.9f, 1.8f);
    /// <summary>Where the tractor's centre may not go, so it never drives in under the wheel or the pedals out of sight.</summary>
    public (Vector2 Min, Vector2 Max)[] keepOut = [];
    public Transform[] frontTires = [];
    public Transform? arrowRotator;
    public GameObject? siren;
    public SteerButton? forwardPedal;
    public SteerButton? reversePedal;
    public AudioClip? obstacleCollisionAudio;
    public AudioSource? engine;

    public bool isMovingForward;
    public bool isMovingBackwards;
    public bool isControllable;
    /// <summary>Held while the leave question is up: neither the pedals, the wheel nor the keys drive.</summary>
    public bool onHold;
    public float tireRotation;
    public float steeringAmount;
    public float speed;
    public float direction = 1f;
    public Vector2 velocity;
    public float turbo = 1f;

    /// <summary>A forward pedal held by a script (the game playing itself for screenshots).</summary>
    public bool scriptedForward;

    public readonly List<Vector3> spawnedLetterPositions = new(10);

    private bool keySteering;
    private float turboClock = TurboSeconds;

    /// <summary>The way the nose points.</summary>
    public Vector2 Up
    {
        get
        {
            var radians = Transform.LocalEulerAngles.Z * MathF.PI / 180f;
            return new Vector2(-MathF.Sin(radians), MathF.Cos(radians));
        }
    }

    public Vector2 Right => new(Up.Y, -Up.X);

    public bool IsDrivable => isControllable && !onHold;

    public Vector2 Position => Transform.Position.XY();

    public float Heading => Transform.LocalEulerAngles.Z;

    private static InputState Keys => Runtime.Current.Input;

    public void StartMovingForward()
    {
        isMovingForward = true;
        isMovingBackwards = false;
        siren?.SetActive(false);
    }

    public void StartMovingBackwards()
    {
        isMovingBackwards = true;
        isMovingForward = false;
        siren?.SetActive(true);
    }

    public void StopMoving()
    {
        isMovingForward = false;
        isMovingBackwards = false;
        velocity = Vector2.Zero;
        speed = 0f;
        siren?.SetActive(false);
    }

    /// <summary>Turns the front wheels by a share of <paramref name="angle"/>; they never go past the lock.</summary>
    public void Steer(float angle)
    {
        tireRotation = Math.Clamp(tireRotation + angle * SteerMultiplier, -MaxSteerAngle, MaxSteerAngle);
        foreach (var tire in frontTires) tire.LocalEulerAngles = new Vector3(0f, 0f, tireRotation);
    }

    public void StraightenWheels()
    {
        tireRotation = 0f;
        foreach (var tire in frontTires) tire.LocalEulerAngles = Vector3.Zero;
    }

    public void AddLetterPosition(Vector3 position) => spawnedLetterPositions.Add(position);

    public void RemoveLetterPosition(Vector3 position) => spawnedLetterPositions.Remove(position);

    public void ClearLetterPositions() => spawnedLetterPositions.Clear();

    /// <summary>A pick-up: for a moment the drive is stronger, then it eases back over three seconds.</summary>
    public void Turbo() => turboClock = 0f;

    protected override void Update()
    {
        ReadPedals();
        ReadSteeringKeys(Runtime.Current.Clock.DeltaTime);
        RunEngine(Runtime.Current.Clock.DeltaTime);
    }

    /// <summary>The engine idles while the child may drive, revs up while a pedal is held and falls silent once the tractor stops for good.</summary>
    private void RunEngine(float dt)
    {
        if (engine == null) return;
        if (!IsDrivable)
        {
            if (engine.IsPlaying) engine.Stop();
            engine.Pitch = IdlePitch;
            return;
        }
        if (!engine.IsPlaying) engine.Play();
        var target = isMovingForward || isMovingBackwards ? DrivePitch : IdlePitch;
        var step = (DrivePitch - IdlePitch) * dt / PitchSeconds;
        engine.Pitch = target > engine.Pitch ? MathF.Min(target, engine.Pitch + step) : MathF.Max(target, engine.Pitch - step);
    }

    private void ReadPedals()
    {
        var forward = IsDrivable && (scriptedForward || forwardPedal is { IsHeld: true } || Keys.IsKeyDown(Key.Up) || Keys.IsKeyDown(Key.W));
        var reverse = IsDrivable && !forward && (reversePedal is { IsHeld: true } || Keys.IsKeyDown(Key.Down) || Keys.IsKeyDown(Key.S));
        if (forward && !isMovingForward) StartMovingForward();
        else if (reverse && !isMovingBackwards) StartMovingBackwards();
        else if (!forward && !reverse && (isMovingForward || isMovingBackwards)) StopMoving();
    }

    private void ReadSteeringKeys(float dt)
    {
        var left = IsDrivable && (Keys.IsKeyDown(Key.Left) || Keys.IsKeyDown(Key.A));
        var right = IsDrivable && (Keys.IsKeyDown(Key.Right) || Keys.IsKeyDown(Key.D));
        var wanted = (left ? 1 : 0) - (right ? 1 : 0);
        if (wanted != 0)
        {
            keySteering = true;
            Steer(wanted * KeySteerRate * dt / SteerMultiplier);
            return;
        }
        if (!keySteering) return;
        // Only the keys straighten the wheels again; the on-screen wheel stays where the child left it.
        var back = MathF.Min(MathF.Abs(tireRotation), KeySteerRate * dt);
        Steer(-MathF.Sign(tireRotation) * back / SteerMultiplier);
        if (tireRotation == 0f) keySteering = false;
    }

    protected override void FixedUpdate()
    {
        var dt = Runtime.Current.Clock.FixedDeltaTime;
        TickTurbo(dt);
        if (isMovingForward || isMovingBackwards) Drive(dt);
        velocity /= 1f + LinearDamping * dt;
        var sideways = Vector2.Dot(velocity, Right);
        velocity -= Right * sideways * MathF.Min(1f, SidewaysGrip * dt);
        speed = Vector2.Dot(velocity, Up);
        Move(dt);
        RotateToClosestLetter();
    }

    private void Drive(float dt)
    {
        var drive = isMovingForward ? maxSpeed.X * turbo : -maxSpeed.Y * turbo;
        steeringAmount = tireRotation / MaxSteerAngle;
        var pace = velocity.Length();
        direction = Vector2.Dot(velocity, Up) >= 0f ? 1f : -1f;
        if (pace < PivotSpeed)
        {
            // Nose against the edge (or just setting off) the tractor still turns on the spot, slowly, the way the
            // pedal pushes: otherwise a child steering and pressing forward into the fence would be stuck for good.
            pace = PivotSpeed;
            direction = isMovingForward ? 1f : -1f;
        }
        var turn = steeringAmount * steeringPower * pace * direction * dt * 10f;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, Heading + turn);
        velocity += (Up * drive - Right * (0.5f * velocity.Length() * steeringAmount)) * dt;
    }

    private void Move(float dt)
    {
        var next = Position + velocity * dt;
        var clamped = KeepOut(Vector2.Clamp(next, fieldMin, fieldMax));
        if (clamped != next)
        {
            // The field's fence: the tractor stops against it with a bump.
            if (velocity.LengthSquared() > 1f) Zibbies.Game.Audio.AudioManager.Instance?.PlaySfxShot(obstacleCollisionAudio, 0.6f);
            if (clamped.X != next.X) velocity.X = 0f;
            if (clamped.Y != next.Y) velocity.Y = 0f;
        }
        Transform.Position = new Vector3(clamped, Transform.Position.Z);
    }

    /// <summary>A point inside a keep-out box goes back out by the shortest way, as against a fence.</summary>
    private Vector2 KeepOut(Vector2 point)
    {
        foreach (var (min, max) in keepOut)
        {
            if (point.X <= min.X || point.X >= max.X || point.Y <= min.Y || point.Y >= max.Y) continue;
            var left = point.X - min.X;
            var right = max.X - point.X;
            var down = point.Y - min.Y;
            var up = max.Y - point.Y;
            var least = MathF.Min(MathF.Min(left, right), MathF.Min(down, up));
            if (least == left) point.X = min.X;
            else if (least == right) point.X = max.X;
            else if (least == down) point.Y = min.Y;
            else point.Y = max.Y;
        }
        return point;
    }

    private void TickTurbo(float dt)
    {
        if (turboClock >= TurboSeconds)
        {
            turbo = 1f;
            return;
        }
        turboClock += dt;
        var t = Math.Clamp(turboClock / TurboSeconds, 0f, 1f);
        turbo = turboForce + (1f - turboForce) * EaseCurves.Evaluate(Ease.InOutQuart, t);
    }

    /// <summary>Points the arrow at the nearest letter still in the field, and hides it when none is left.</summary>
    public void RotateToClosestLetter()
    {
        if (arrowRotator == null) return;
        if (spawnedLetterPositions.Count == 0)
        {
            arrowRotator.GameObject.SetActive(false);
            return;
        }
        var best = spawnedLetterPositions[0];
        var bestDistance = float.MaxValue;
        foreach (var p in spawnedLetterPositions)
        {
            var d = Vector2.DistanceSquared(p.XY(), Position);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = p;
        }
        arrowRotator.GameObject.SetActive(true);
        var to = best.XY() - Position;
        var degrees = MathF.Atan2(-to.X, to.Y) * 180f / MathF.PI;
        arrowRotator.LocalEulerAngles = new Vector3(0f, 0f, degrees - Heading);
    }
}
