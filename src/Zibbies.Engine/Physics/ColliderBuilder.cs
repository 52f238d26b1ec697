using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Zibbies.Engine.Physics;

/// <summary>
/// Keeps a collider's fixtures in step with its component: which body they sit on, their shape
/// (offset, size and the transform's scale), material and layer filter. Work is only done when a
/// transform version, layer or setting changed.
/// </summary>
internal sealed class ColliderBuilder(PhysicsWorld2D world)
{
    private readonly List<Shape> shapes = [];

    public void Sync(Collider2D collider, bool rebind)
    {
        var version = collider.Transform.Version;
        var moved = version != collider.SyncedVersion;
        if (moved || rebind) Bind(collider, collider.FindRigidbody());
        if (collider.Attached == null) FollowOwnTransform(collider, moved);
        if (moved && !collider.ShapeDirty) FollowShape(collider);
        if (collider.ShapeDirty) Rebuild(collider);
        else if (collider.SyncedLayer != collider.GameObject.Layer || collider.SyncedFilter != world.Layers.Version) ApplyFilter(collider);
        collider.SyncedVersion = version;
    }

    /// <summary>Moves the fixtures to another body (a rigidbody, or the collider's own static body when null).</summary>
    public void Bind(Collider2D collider, Rigidbody2D? body)
    {
        if (body == collider.Attached && (body != null || collider.OwnBody != null)) return;
        DestroyFixtures(collider);
        collider.Attached?.Colliders.Remove(collider);
        collider.Attached = body;
        body?.Colliders.Add(collider);
        if (body != null) RemoveOwnBody(collider);
        else if (collider.OwnBody == null) CreateOwnBody(collider);
        collider.ShapeDirty = true;
    }

    public void Release(Collider2D collider)
    {
        DestroyFixtures(collider);
        collider.Attached?.Colliders.Remove(collider);
        collider.Attached = null;
        RemoveOwnBody(collider);
        collider.SyncedVersion = int.MinValue;
        collider.ShapeDirty = true;
    }

    public static void DestroyFixtures(Collider2D collider)
    {
        foreach (var fixture in collider.Fixtures)
        {
            if (fixture.Body is { World: not null } body) body.Remove(fixture);
        }
        if (collider.Fixtures.Count > 0 && collider.Attached != null) collider.Attached.MassDirty = true;
        collider.Fixtures.Clear();
    }

    private void Rebuild(Collider2D collider)
    {
        DestroyFixtures(collider);
        collider.ShapeDirty = false;
        var body = collider.Attached?.Body ?? collider.OwnBody;
        if (body == null) return;
        var toBody = collider.ComputeToBody();
        collider.BuiltToBody = toBody;
        shapes.Clear();
        collider.BuildShapes(toBody, shapes);
        foreach (var shape in shapes)
        {
            var fixture = body.CreateFixture(shape);
            collider.ApplyMaterial(fixture);
            collider.Fixtures.Add(fixture);
        }
        shapes.Clear();
        ApplyFilter(collider);
        if (collider.Attached != null) collider.Attached.MassDirty = true;
    }

    /// <summary>Marks the shape for a rebuild when a scale or a turn out of the plane changed it and it cannot be reshaped in place.</summary>
    private static void FollowShape(Collider2D collider)
    {
        var toBody = collider.ComputeToBody();
        if (ShapeMath.NearlyEqual(toBody, collider.BuiltToBody)) return;
        if (!Reshape(collider, toBody)) collider.ShapeDirty = true;
    }

    /// <summary>
    /// Gives the fixtures their new shape and keeps the fixtures themselves: a card that turns or pulses changes
    /// shape on every step, and a rebuild each time cost new shapes, fixtures and proxies.
    /// </summary>
    private static bool Reshape(Collider2D collider, in Matrix4x4 toBody)
    {
        if (collider.Fixtures.Count == 0 || collider.Fixtures[0].Body is not { World: not null } body) return false;
        if (!collider.ReshapeFixtures(toBody)) return false;
        collider.BuiltToBody = toBody;
        // Setting the body onto its own pose refreshes its fixtures' boxes in the broad phase and pairs up new
        // neighbours at once, as a new fixture would be paired at the start of the next step.
        var position = body.Position;
        body.SetTransform(ref position, body.Rotation);
        WakeTouching(collider, body);
        if (collider.Attached != null) collider.Attached.MassDirty = true;
        return true;
    }

    /// <summary>Wakes both sides of the collider's solid contacts, as recreating them did: a sleeping body would not notice the shape grow into it.</summary>
    private static void WakeTouching(Collider2D collider, Body body)
    {
        for (var edge = body.ContactList; edge != null; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (contact.FixtureA.Tag != collider && contact.FixtureB.Tag != collider) continue;
            if (contact.FixtureA.IsSensor || contact.FixtureB.IsSensor) continue;
            body.Awake = true;
            edge.Other.Awake = true;
        }
    }

    private void ApplyFilter(Collider2D collider)
    {
        var layer = collider.GameObject.Layer;
        var category = LayerMatrix.CategoryOf(layer);
        var collidesWith = world.Layers.CollidesWith(layer);
        foreach (var fixture in collider.Fixtures)
        {
            fixture.CollisionCategories = category;
            fixture.CollidesWith = collidesWith;
        }
        collider.SyncedLayer = layer;
        collider.SyncedFilter = world.Layers.Version;
    }

    private static void FollowOwnTransform(Collider2D collider, bool moved)
    {
        if (!moved || collider.OwnBody == null) return;
        var (position, angle) = ShapeMath.ReadPose(collider.Transform);
        var target = position.ToAether();
        var body = collider.OwnBody;
        if (body.Position != target || body.Rotation != angle) body.SetTransformIgnoreContacts(ref target, angle);
    }

    private void CreateOwnBody(Collider2D collider)
    {
        var (position, angle) = ShapeMath.ReadPose(collider.Transform);
        collider.OwnBody = world.World.CreateBody(position.ToAether(), angle, BodyType.Static);
        collider.OwnBody.Tag = collider;
    }

    private void RemoveOwnBody(Collider2D collider)
    {
        if (collider.OwnBody == null) return;
        if (collider.OwnBody.World != null) world.World.Remove(collider.OwnBody);
        collider.OwnBody = null;
    }
}
