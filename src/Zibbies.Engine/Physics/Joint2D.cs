using nkast.Aether.Physics2D.Dynamics;
using Zibbies.Engine.Diagnostics;
using SolverJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Zibbies.Engine.Physics;

/// <summary>
/// Ties the <see cref="Rigidbody2D"/> on this object to <see cref="ConnectedBody"/>, or to a fixed point in the
/// world when that is null. The solver's joint is made before the next step or query, and made again
/// when either body is recreated or a setting that shapes it changes.
/// </summary>
public abstract class Joint2D : Component
{
    private Rigidbody2D? connectedBody;
    private bool collideConnected;
    private Body? builtOwn;
    private Body? builtConnected;
    private bool dirty = true;
    private bool failed;

    internal SolverJoint? Built { get; private set; }

    public Rigidbody2D? ConnectedBody
    {
        get => connectedBody;
        set { if (connectedBody != value) { connectedBody = value; dirty = true; } }
    }

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool CollideConnected
    {
        get => collideConnected;
        set { collideConnected = value; if (Built != null) Built.CollideConnected = value; }
    }

    protected Rigidbody2D? OwnBody => GetComponent<Rigidbody2D>();

    protected override void OnEnable() => GameObject.Runtime.Physics.Register(this);

    protected override void OnDisable() => GameObject.Runtime.Physics.Unregister(this);

    /// <summary>Asks for the solver joint to be made again (anchors and other shaping settings).</summary>
    protected void MarkChanged() => dirty = true;

    /// <summary>Makes the solver joint between the two bodies; <paramref name="connected"/> is the world anchor body when none is set.</summary>
    internal abstract SolverJoint Create(Body own, Body connected, PhysicsWorld2D world);

    internal void Sync(PhysicsWorld2D world)
    {
        var own = OwnBody is { IsActiveAndEnabled: true } body ? body.Body : null;
        var connected = connectedBody == null ? world.Ground : connectedBody.IsActiveAndEnabled ? connectedBody.Body : null;
        if (own == null || connected == null || own == connected)
        {
            Release(world);
            return;
        }
        // A joint that could not be made is not retried until something about it changes.
        if (!dirty && own == builtOwn && connected == builtConnected && (failed || Built is { World: not null })) return;
        Release(world);
        dirty = false;
        builtOwn = own;
        builtConnected = connected;
        try
        {
            var joint = Create(own, connected, world);
            joint.CollideConnected = collideConnected;
            world.World.Add(joint);
            Built = joint;
        }
        catch (Exception exception)
        {
            failed = true;
            Log.Exception(exception, $"{this}: joint");
        }
    }

    internal void Release(PhysicsWorld2D world)
    {
        // Removing a body also removes its joints, so the joint may already be gone.
        if (Built is { World: not null }) world.World.Remove(Built);
        Built = null;
        builtOwn = null;
        builtConnected = null;
        failed = false;
    }
}
