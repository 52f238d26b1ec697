using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.Particles;

/// <summary>
/// Emits, moves and draws particles: confetti at the end of a game, bursts of stars, speed lines, splashes,
/// smoke. An emission cycle lasts <see cref="Duration"/> seconds (repeating when <see cref="Looping"/>), with a
/// steady rate and bursts. Particles live in an array allocated once for <see cref="MaxParticles"/>, so a
/// running effect allocates nothing per frame. Enabling plays it when <see cref="PlayOnAwake"/>; disabling
/// stops and clears it. Play, Stop and Clear also reach the particle systems of child objects by default,
/// since one effect is often several systems.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    /// <summary>Downward acceleration, in units per second squared, that <see cref="GravityModifier"/> scales.</summary>
    public const float Gravity = 9.81f;

    // A step that spans more cycles than this (a tiny looping duration, a long stall) skips the rest.
    private const int MaxCyclesPerStep = 8;
    private const float MinimumDuration = 0.01f;
    private static readonly RectF UnitRect = new(-0.5f, -0.5f, 1f, 1f);
    private readonly List<ParticleBurst> bursts = [];
    private Particle[] particles = [];
    private int count;
    private int maxParticles = 1000;
    private float cycleTime;
    private float emitDebt;

    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Live particles never exceed this; emission beyond it is dropped.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            maxParticles = Math.Max(0, value);
            if (particles.Length == 0) return;
            Array.Resize(ref particles, maxParticles);
            count = Math.Min(count, maxParticles);
        }
    }

    public FloatRange StartLifetime { get; set; } = 2f;

    /// <summary>Units per second along the shape's direction.</summary>
    public FloatRange StartSpeed { get; set; } = 3f;

    /// <summary>Units across.</summary>
    public FloatRange StartSize { get; set; } = 0.3f;

    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second.</summary>
    public FloatRange AngularVelocity { get; set; } = 0f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle takes one of these colours at random instead of <see cref="StartColor"/>.</summary>
    public Color[] StartColors { get; set; } = [];

    /// <summary>Multiplies the start colour over a particle's life (0 = born, 1 = dies).</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size over a particle's life.</summary>
    public FloatCurve? SizeOverLifetime { get; set; }

    public float GravityModifier { get; set; }

    /// <summary>Share of velocity lost per second, so confetti drifts down instead of dropping.</summary>
    public float Drag { get; set; }

    public SimulationSpace SimulationSpace { get; set; }

    /// <summary>Multiplies time for this system (foliage sways faster in the wind).</summary>
    public float SimulationSpeed { get; set; } = 1f;

    public bool UseUnscaledTime { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts => bursts;

    public EmitterShape Shape { get; } = new();

    public ParticleVisual Visual { get; set; }

    /// <summary>Picture of <see cref="ParticleVisual.Sprite"/> particles; without one they are drawn as squares.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Width of a confetti piece as a share of its height.</summary>
    public float ConfettiAspect { get; set; } = 0.5f;

    /// <summary>Confetti flips per second.</summary>
    public FloatRange FlutterSpeed { get; set; } = new(0.8f, 2.2f);

    /// <summary>True from <see cref="Play"/> until emission has ended and the last particle has died, or until stopped.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    public int ParticleCount => count;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float Time => cycleTime;

    /// <summary>Starts an emission cycle from its beginning; particles already flying live on.</summary>
    public void Play(bool withChildren = true)
    {
        PlaySelf();
        if (withChildren) ForChildren(GameObject, static system => system.PlaySelf());
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> every particle vanishes too, otherwise they die out.</summary>
    public void Stop(bool clear = true, bool withChildren = true)
    {
        if (clear) StopSelfAndClear();
        else StopEmittingSelf();
        if (!withChildren) return;
        if (clear) ForChildren(GameObject, static system => system.StopSelfAndClear());
        else ForChildren(GameObject, static system => system.StopEmittingSelf());
    }

    /// <summary>Stops emitting and lets the particles in flight finish their lives.</summary>
    public void StopEmitting(bool withChildren = true) => Stop(clear: false, withChildren);

    /// <summary>Removes every particle; emission goes on if it was running.</summary>
    public void Clear(bool withChildren = true)
    {
        ClearSelf();
        if (withChildren) ForChildren(GameObject, static system => system.ClearSelf());
    }

    /// <summary>Emits <paramref name="amount"/> particles now, whether or not the system is playing.</summary>
    public void Emit(int amount)
    {
        EnsureAllocated();
        Spawn(amount);
    }

    protected override void Awake() => EnsureAllocated();

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnAwake) PlaySelf();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopSelfAndClear();
    }

    protected override void Update()
    {
        var clock = GameObject.Runtime.Clock;
        Simulate((UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime) * MathF.Max(0f, SimulationSpeed));
    }

    /// <summary>One step: age and move the particles (the dead leave), then emit for the time passed.</summary>
    internal void Simulate(float deltaSeconds)
    {
        if (deltaSeconds > 0f && count > 0) Move(deltaSeconds);
        if (IsEmitting) RunEmission(deltaSeconds);
        if (IsPlaying && !IsEmitting && count == 0) IsPlaying = false;
    }

    public override void Emit(DrawContext context)
    {
        if (count == 0) return;
        var space = SimulationSpace == SimulationSpace.Local
            ? Transform.LocalToWorldMatrix
            : Matrix4x4.CreateTranslation(0f, 0f, Transform.Position.Z);
        var look = new ParticleLook(Visual, Sprite, ConfettiAspect, ColorOverLifetime, SizeOverLifetime);
        for (var i = 0; i < count; i++) ParticleDrawer.Draw(context, in particles[i], in space, in look, UnitRect);
    }

    private void Move(float dt)
    {
        var gravity = new Vector2(0f, -Gravity * GravityModifier);
        if (GravityModifier != 0f && SimulationSpace == SimulationSpace.Local)
        {
            // Gravity pulls down on screen, whatever the emitter's rotation and scale.
            gravity = Vector3.TransformNormal(new Vector3(gravity, 0f), Transform.WorldToLocalMatrix).XY();
        }
        var keep = Drag > 0f ? MathF.Max(0f, 1f - Drag * dt) : 1f;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap the last live particle into the hole; order does not matter for drawing sparks.
                particles[i] = particles[--count];
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
        }
    }

    private void RunEmission(float dt)
    {
        var duration = MathF.Max(MinimumDuration, Duration);
        var from = cycleTime;
        var to = from + MathF.Max(0f, dt);
        if (to < duration)
        {
            cycleTime = to;
            EmitBetween(from, to);
            return;
        }
        EmitBetween(from, duration);
        if (!Looping)
        {
            cycleTime = duration;
            IsEmitting = false;
            return;
        }
        var remainder = to - duration;
        for (var cycles = 0; cycles < MaxCyclesPerStep && remainder >= 0f; cycles++)
        {
            var step = MathF.Min(remainder, duration);
            cycleTime = step < duration ? step : 0f;
            EmitBetween(0f, step);
            remainder -= duration;
        }
    }

    /// <summary>Emission over cycle times [from, to): bursts in that span plus the rate's share of it.</summary>
    private void EmitBetween(float from, float to)
    {
        foreach (var burst in bursts)
        {
            if (burst.Time >= from && burst.Time < to) Spawn(burst.Count);
        }
        emitDebt += RateOverTime * (to - from);
        if (emitDebt < 1f) return;
        var whole = (int)emitDebt;
        emitDebt -= whole;
        Spawn(whole);
    }

    private void Spawn(int amount)
    {
        if (amount <= 0 || count >= particles.Length) return;
        var random = GameRandom.Shared;
        var world = SimulationSpace == SimulationSpace.World;
        var matrix = world ? Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        var sizeScale = world ? MathF.Abs(Transform.LossyScale.X) : 1f;
        var palette = StartColors.Length > 0 ? StartColors : Visual == ParticleVisual.Confetti ? ParticlePalettes.Confetti : null;
        for (var n = 0; n < amount && count < particles.Length; n++)
        {
            Shape.Sample(random, out var position, out var direction);
            if (world)
            {
                position = Vector3.Transform(new Vector3(position, 0f), matrix).XY();
                var turned = Vector3.TransformNormal(new Vector3(direction, 0f), matrix).XY();
                direction = turned.LengthSquared() > 1e-12f ? Vector2.Normalize(turned) : direction;
            }
            ref var p = ref particles[count++];
            p.Position = position;
            p.Velocity = direction * StartSpeed.Sample(random);
            p.Rotation = StartRotation.Sample(random);
            p.AngularVelocity = AngularVelocity.Sample(random);
            p.Size = StartSize.Sample(random) * sizeScale;
            p.Color = palette != null ? palette[random.Range(0, palette.Length)] : StartColor;
            p.Age = 0f;
            p.Lifetime = MathF.Max(1e-3f, StartLifetime.Sample(random));
            p.FlutterPhase = random.Range(0f, MathF.Tau);
            p.FlutterSpeed = FlutterSpeed.Sample(random) * MathF.Tau;
        }
    }

    private void EnsureAllocated()
    {
        if (particles.Length != maxParticles) Array.Resize(ref particles, maxParticles);
    }

    private void PlaySelf()
    {
        EnsureAllocated();
        IsPlaying = true;
        IsEmitting = true;
        cycleTime = 0f;
        emitDebt = 0f;
    }

    private void StopEmittingSelf()
    {
        IsEmitting = false;
        IsPlaying = count > 0;
    }

    private void StopSelfAndClear()
    {
        IsEmitting = false;
        IsPlaying = false;
        count = 0;
    }

    private void ClearSelf()
    {
        count = 0;
        if (!IsEmitting) IsPlaying = false;
    }

    private static void ForChildren(GameObject parent, Action<ParticleSystem> action)
    {
        var children = parent.Transform.Children;
        for (var c = 0; c < children.Count; c++)
        {
            var child = children[c].GameObject;
            var components = child.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is ParticleSystem system && !system.IsDestroyed) action(system);
            }
            ForChildren(child, action);
        }
    }
}
