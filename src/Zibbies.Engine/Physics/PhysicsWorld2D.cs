using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Zibbies.Engine.Diagnostics;

namespace Zibbies.Engine.Physics;

/// <summary>
/// The 2D physics world of a runtime. Before each fixed step (and before every query) colliders and
/// non-dynamic bodies are brought to where their transforms are; after the step dynamic bodies write
/// their poses back and contact callbacks are delivered. Single-threaded and deterministic.
/// </summary>
public sealed class PhysicsWorld2D
{
    private readonly List<Collider2D> colliders = [];
    private readonly List<Rigidbody2D> bodies = [];
    private readonly List<Joint2D> joints = [];
    private readonly HashSet<long> ignoredPairs = [];
    private readonly ColliderBuilder builder;
    private readonly PhysicsPointerRaycaster pointerRaycaster;
    private bool rebindColliders;
    private bool raycasterAdded;

    public PhysicsWorld2D(Runtime runtime)
    {
        Runtime = runtime;
        World = new World(new nkast.Aether.Physics2D.Common.Vector2(0f, -9.81f));
        // Overlaps of triggers are found by our own pass (it also covers static and kinematic pairs),
        // so the solver never builds contacts for them.
        World.ContactManager.ContactFilter = AcceptSolidContact;
        Ground = World.CreateBody(default, 0f, BodyType.Static);
        builder = new ColliderBuilder(this);
        Contacts = new ContactTracker(this);
        Queries = new PhysicsQueries(this);
        pointerRaycaster = new PhysicsPointerRaycaster(this);
    }

    public Runtime Runtime { get; }

    /// <summary>World units per second squared; (0, −9.81) at first.</summary>
    public Vector2 Gravity
    {
        get => World.Gravity.ToNumerics();
        set
        {
            World.Gravity = value.ToAether();
            // Resting bodies sleep and would not notice the new pull.
            foreach (var body in bodies) body.WakeUp();
        }
    }

    /// <summary>Whether raycasts and overlap queries report triggers (pointer hits always include them).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    internal World World { get; }

    /// <summary>A static body at the origin that joints hold on to when they have no connected body.</summary>
    internal Body Ground { get; }

    internal LayerMatrix Layers { get; } = new();

    internal ContactTracker Contacts { get; }

    internal PhysicsQueries Queries { get; }

    internal IReadOnlyList<Collider2D> Colliders => colliders;

    public void SetLayerCollision(int layerA, int layerB, bool collide) => Layers.Set(layerA, layerB, collide);

    public bool GetLayerCollision(int layerA, int layerB) => Layers.Get(layerA, layerB);

    /// <summary>Stops (or allows again) contacts between two particular colliders.</summary>
    public void IgnoreCollision(Collider2D a, Collider2D b, bool ignore = true)
    {
        var changed = ignore ? ignoredPairs.Add(PairKey(a, b)) : ignoredPairs.Remove(PairKey(a, b));
        // Rebuilding drops the existing contact; a new one passes the filter again.
        if (changed) a.ShapeDirty = true;
    }

    internal bool IsIgnored(Collider2D a, Collider2D b) => ignoredPairs.Count > 0 && ignoredPairs.Contains(PairKey(a, b));

    internal static long PairKey(Collider2D a, Collider2D b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    /// <summary>Brings every body and collider to its transform now (steps and queries do this themselves).</summary>
    public void SyncTransforms()
    {
        if (World.IsLocked) return;
        for (var i = 0; i < bodies.Count; i++) bodies[i].SyncFromTransform();
        var rebind = rebindColliders;
        rebindColliders = false;
        for (var i = 0; i < colliders.Count; i++) builder.Sync(colliders[i], rebind);
        for (var i = 0; i < bodies.Count; i++)
        {
            if (bodies[i].MassDirty) bodies[i].ApplyMass();
        }
        for (var i = 0; i < joints.Count; i++) joints[i].Sync(this);
    }

    internal void Step(float deltaSeconds)
    {
        if (deltaSeconds <= 0f) return;
        try
        {
            SyncTransforms();
            var gravity = Gravity;
            for (var i = 0; i < bodies.Count; i++) bodies[i].BeforeStep(deltaSeconds, gravity);
            World.Step(deltaSeconds);
            for (var i = 0; i < bodies.Count; i++) bodies[i].AfterStep();
            Contacts.Collect();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "Physics step");
            return;
        }
        Contacts.Dispatch();
    }

    internal void Register(Collider2D collider)
    {
        colliders.Add(collider);
        collider.SyncedVersion = int.MinValue;
        collider.ShapeDirty = true;
        if (!raycasterAdded)
        {
            // The pointer system is created after the physics world, so the hook-up waits for the first collider.
            Runtime.Pointers.AddRaycaster(pointerRaycaster);
            raycasterAdded = true;
        }
    }

    internal void Unregister(Collider2D collider)
    {
        builder.Release(collider);
        colliders.Remove(collider);
    }

    internal void Register(Rigidbody2D body)
    {
        body.CreateBody(World);
        bodies.Add(body);
        rebindColliders = true;
    }

    internal void Unregister(Rigidbody2D body)
    {
        foreach (var collider in body.Colliders.ToArray()) builder.Release(collider);
        body.Colliders.Clear();
        body.DestroyBody(World);
        bodies.Remove(body);
        rebindColliders = true;
    }

    internal void Register(Joint2D joint) => joints.Add(joint);

    internal void Unregister(Joint2D joint)
    {
        joint.Release(this);
        joints.Remove(joint);
    }

    private bool AcceptSolidContact(Fixture a, Fixture b)
    {
        if (a.IsSensor || b.IsSensor) return false;
        return a.Tag is not Collider2D colliderA || b.Tag is not Collider2D colliderB || !IsIgnored(colliderA, colliderB);
    }
}
