using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Zibbies.Engine.Physics;

/// <summary>
/// A 2D shape on an object. It moves with the nearest enabled <see cref="Rigidbody2D"/> on its object or an
/// ancestor; without one it is static and follows its own transform. The object's lossy scale applies.
/// Triggers report overlaps instead of colliding. Shapes are (re)built lazily before each step or query.
/// </summary>
public abstract class Collider2D : Component
{
    private bool isTrigger;
    private Vector2 offset;
    private float friction = 0.4f;
    private float bounciness;
    private float density = 1f;

    internal readonly List<Fixture> Fixtures = [];
    internal Body? OwnBody;
    internal Rigidbody2D? Attached;
    internal Matrix4x4 BuiltToBody;
    internal int SyncedVersion = int.MinValue;
    internal int SyncedLayer = -1;
    internal int SyncedFilter = -1;
    internal bool ShapeDirty = true;
    internal readonly int Id = Interlocked.Increment(ref lastId);
    private static int lastId;

    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger != value) { isTrigger = value; ShapeDirty = true; } }
    }

    /// <summary>Shift of the shape in the object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set { if (offset != value) { offset = value; ShapeDirty = true; } }
    }

    public float Friction
    {
        get => friction;
        set
        {
            friction = value;
            foreach (var fixture in Fixtures) fixture.Friction = value;
        }
    }

    /// <summary>0 = no bounce, 1 = keeps all its speed.</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = value;
            foreach (var fixture in Fixtures) fixture.Restitution = value;
        }
    }

    /// <summary>Mass per unit area; shares out the body's mass among its colliders.</summary>
    public float Density
    {
        get => density;
        set { if (density != value) { density = value; ShapeDirty = true; } }
    }

    /// <summary>The body this collider moves with, or null when it is static.</summary>
    public Rigidbody2D? AttachedRigidbody => FindRigidbody();

    /// <summary>World bounding box of the shape as the transforms are now (also while disabled).</summary>
    public abstract Bounds2D Bounds { get; }

    /// <summary>Whether a world point lies inside this enabled collider.</summary>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        var world = GameObject.Runtime.Physics;
        world.SyncTransforms();
        var point = worldPoint.ToAether();
        foreach (var fixture in Fixtures)
        {
            if (fixture.Body.Enabled && fixture.TestPoint(ref point)) return true;
        }
        return false;
    }

    /// <summary>Whether this collider touched (or, for triggers, overlapped) the other one in the last step.</summary>
    public bool IsTouching(Collider2D other) => GameObject.Runtime.Physics.Contacts.IsTouching(this, other);

    protected override void OnEnable() => GameObject.Runtime.Physics.Register(this);

    protected override void OnDisable() => GameObject.Runtime.Physics.Unregister(this);

    /// <summary>Tells the world the shape must be rebuilt before the next step or query.</summary>
    protected void MarkShapeChanged() => ShapeDirty = true;

    /// <summary>Adds this collider's shapes in body space; <paramref name="toBody"/> maps the object's local space there.</summary>
    internal abstract void BuildShapes(in Matrix4x4 toBody, List<Shape> shapes);

    /// <summary>
    /// Moves the existing fixtures' shapes to what <see cref="BuildShapes"/> would build for <paramref name="toBody"/>,
    /// without new objects; false when the shapes would differ in kind or number (the caller then rebuilds).
    /// </summary>
    internal virtual bool ReshapeFixtures(in Matrix4x4 toBody) => false;

    internal Rigidbody2D? FindRigidbody()
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            // Indexed: this runs for every moved collider on every step, and foreach would box the list's enumerator.
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody2D { Body: not null } body && body.IsActiveAndEnabled) return body;
            }
        }
        return null;
    }

    /// <summary>Maps the object's local space into the frame of the body the shapes live on.</summary>
    internal Matrix4x4 ComputeToBody()
    {
        var (position, angle) = ShapeMath.ReadPose(Attached?.Transform ?? Transform);
        return Transform.LocalToWorldMatrix * ShapeMath.InversePose(position, angle);
    }

    internal void ApplyMaterial(Fixture fixture)
    {
        fixture.Tag = this;
        fixture.IsSensor = isTrigger;
        fixture.Friction = friction;
        fixture.Restitution = bounciness;
    }
}
