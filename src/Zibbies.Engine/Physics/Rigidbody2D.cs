using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Zibbies.Engine.Physics;

/// <summary>
/// Makes an object (and the colliders on it and its children) a physics body. Dynamic bodies write their
/// position and z rotation back to the transform after each step (depth is kept); a change of the transform
/// by code teleports the body. Angles are in degrees, angular speeds in degrees per second.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private BodyType2D bodyType = BodyType2D.Dynamic;
    private float mass = 1f;
    private float gravityScale = 1f;
    private Vector2 linearVelocity;
    private float angularVelocity;
    private float linearDamping;
    private float angularDamping = 0.05f;
    private bool freezeRotation;
    private bool simulated = true;
    private bool continuousCollision;

    internal Body? Body;
    internal readonly List<Collider2D> Colliders = [];
    internal int SyncedVersion = int.MinValue;
    internal bool MassDirty = true;
    internal Vector2 VelocityBeforeStep;
    internal readonly BodyMotion Motion = new();

    public BodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            if (Body == null) return;
            Body.BodyType = ToAether(value);
            ApplyGravityMode();
            MassDirty = true;
            ApplyMass();
        }
    }

    /// <summary>Total mass in kilograms; the colliders' densities only share it out (default 1).</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(0.0001f, value);
            MassDirty = true;
            if (Body != null && Body.World is { IsLocked: false }) ApplyMass();
        }
    }

    /// <summary>How strongly gravity pulls this body: 0 floats, 1 is normal.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set { gravityScale = value; ApplyGravityMode(); }
    }

    /// <summary>World units per second.</summary>
    public Vector2 LinearVelocity
    {
        get => Body?.LinearVelocity.ToNumerics() ?? linearVelocity;
        set
        {
            linearVelocity = value;
            if (Body != null) Body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity * MathUtil.Rad2Deg : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Body != null) Body.AngularVelocity = value * MathUtil.Deg2Rad;
        }
    }

    public float LinearDamping
    {
        get => linearDamping;
        set { linearDamping = value; if (Body != null) Body.LinearDamping = value; }
    }

    public float AngularDamping
    {
        get => angularDamping;
        set { angularDamping = value; if (Body != null) Body.AngularDamping = value; }
    }

    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (Body == null) return;
            Body.FixedRotation = value;
            MassDirty = true;
            ApplyMass();
        }
    }

    /// <summary>When false the body and its colliders leave the simulation and the queries.</summary>
    public bool Simulated
    {
        get => simulated;
        set { simulated = value; if (Body != null) Body.Enabled = value; }
    }

    /// <summary>Sweeps fast bodies against other moving bodies too, so they cannot tunnel through them.</summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set { continuousCollision = value; if (Body != null) Body.IsBullet = value; }
    }

    /// <summary>The body's world position (its object's origin).</summary>
    public Vector2 Position => Body?.Position.ToNumerics() ?? Transform.Position.XY();

    /// <summary>The body's z rotation in degrees.</summary>
    public float Rotation => Body != null ? Body.Rotation * MathUtil.Rad2Deg : ShapeMath.ReadPose(Transform).Angle * MathUtil.Rad2Deg;

    public bool IsSleeping => Body != null && !Body.Awake;

    public bool IsAwake => Body != null && Body.Awake;

    public void WakeUp()
    {
        if (Body != null) Body.Awake = true;
    }

    public void Sleep()
    {
        if (Body != null) Body.Awake = false;
    }

    /// <summary>Pushes the body at its centre of mass (dynamic bodies only).</summary>
    public void AddForce(Vector2 force, ForceKind kind = ForceKind.Force)
    {
        if (Body == null) return;
        AddForceAtPosition(force, Body.WorldCenter.ToNumerics(), kind);
    }

    /// <summary>Pushes the body along its own axes (x = its right, y = its up).</summary>
    public void AddRelativeForce(Vector2 localForce, ForceKind kind = ForceKind.Force)
    {
        if (Body == null) return;
        AddForce(Body.GetWorldVector(localForce.ToAether()).ToNumerics(), kind);
    }

    /// <summary>Pushes the body at a world point, which also turns it unless rotation is frozen.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 worldPoint, ForceKind kind = ForceKind.Force)
    {
        if (Body == null) return;
        if (kind == ForceKind.Impulse) Body.ApplyLinearImpulse(force.ToAether(), worldPoint.ToAether());
        else Body.ApplyForce(force.ToAether(), worldPoint.ToAether());
    }

    /// <summary>Turns the body; torque in newton-metres (impulse: kg·m²/s), counter-clockwise positive.</summary>
    public void AddTorque(float torque, ForceKind kind = ForceKind.Force)
    {
        if (Body == null) return;
        if (kind == ForceKind.Impulse) Body.ApplyAngularImpulse(torque);
        else Body.ApplyTorque(torque);
    }

    /// <summary>
    /// Moves the body to a world position during the next step, sweeping through what lies between, so a
    /// kinematic body pushes dynamic ones and reports triggers on the way (a transform change teleports).
    /// </summary>
    public void MovePosition(Vector2 position) => Motion.MovePosition = position;

    /// <summary>Turns the body to a z angle (degrees) during the next step.</summary>
    public void MoveRotation(float degrees) => Motion.MoveRotation = degrees;

    protected override void OnEnable() => GameObject.Runtime.Physics.Register(this);

    protected override void OnDisable() => GameObject.Runtime.Physics.Unregister(this);

    internal void CreateBody(World world)
    {
        var (position, angle) = ShapeMath.ReadPose(Transform);
        var body = world.CreateBody(position.ToAether(), angle, ToAether(bodyType));
        body.Tag = this;
        body.LinearDamping = linearDamping;
        body.AngularDamping = angularDamping;
        body.FixedRotation = freezeRotation;
        body.IsBullet = continuousCollision;
        body.LinearVelocity = linearVelocity.ToAether();
        body.AngularVelocity = angularVelocity * MathUtil.Deg2Rad;
        body.Enabled = simulated;
        Body = body;
        ApplyGravityMode();
        MassDirty = true;
        SyncedVersion = Transform.Version;
        Motion.Written(body);
    }

    internal void DestroyBody(World world)
    {
        if (Body == null) return;
        linearVelocity = Body.LinearVelocity.ToNumerics();
        angularVelocity = Body.AngularVelocity * MathUtil.Rad2Deg;
        if (Body.World != null) world.Remove(Body);
        Body = null;
    }

    /// <summary>Teleports the body when code moved its transform since the last sync.</summary>
    internal void SyncFromTransform()
    {
        if (Body != null) Motion.FollowTransform(this, Body);
    }

    /// <summary>Recomputes the mass from the colliders' shapes, then scales it to <see cref="Mass"/>.</summary>
    internal void ApplyMass()
    {
        MassDirty = false;
        if (Body == null || Body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic) return;
        Body.ResetMassData();
        var autoMass = Body.Mass;
        var autoInertia = Body.Inertia;
        Body.Mass = mass;
        if (autoInertia > 0f && !freezeRotation) Body.Inertia = autoInertia * mass / autoMass;
    }

    internal void BeforeStep(float deltaSeconds, Vector2 gravity)
    {
        if (Body is not { Enabled: true }) return;
        VelocityBeforeStep = Body.LinearVelocity.ToNumerics();
        if (bodyType == BodyType2D.Dynamic && gravityScale != 1f && gravityScale != 0f && Body.Awake)
        {
            Body.ApplyForce((gravity * (gravityScale * Body.Mass)).ToAether(), Body.WorldCenter);
        }
        Motion.BeginMove(Body, deltaSeconds);
    }

    internal void AfterStep()
    {
        if (Body is not { Enabled: true }) return;
        Motion.EndMove(Body);
        if (bodyType != BodyType2D.Static) Motion.WriteBack(this, Body);
    }

    private void ApplyGravityMode()
    {
        // The solver's own gravity covers the usual scale of 1; other scales get their share as a force each step.
        if (Body != null) Body.IgnoreGravity = gravityScale != 1f;
    }

    private static nkast.Aether.Physics2D.Dynamics.BodyType ToAether(BodyType2D type) => type switch
    {
        BodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        BodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };
}
