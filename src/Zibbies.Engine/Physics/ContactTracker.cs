using System.Numerics;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Zibbies.Engine.Physics;

/// <summary>
/// Remembers which colliders touch after each step and turns the difference to the step before into
/// enter, stay and exit callbacks. A collider that is disabled, destroyed or deactivated simply drops out
/// of the set, so its partners get their exit after the next step.
/// </summary>
internal sealed class ContactTracker
{
    private readonly PhysicsWorld2D world;
    private readonly TriggerScanner triggers;
    private readonly ContactDispatcher dispatcher = new();
    private readonly List<ContactEvent> events = [];
    private readonly List<ContactPoint2D> points = [];
    private Dictionary<long, ContactPair> current = [];
    private Dictionary<long, ContactPair> previous = [];

    public ContactTracker(PhysicsWorld2D world)
    {
        this.world = world;
        triggers = new TriggerScanner(world);
    }

    public bool IsTouching(Collider2D a, Collider2D b) => current.ContainsKey(PhysicsWorld2D.PairKey(a, b));

    public void Add(Collider2D a, Collider2D b, bool isTrigger) =>
        current.TryAdd(PhysicsWorld2D.PairKey(a, b), new ContactPair(a, a.Attached, b, b.Attached, isTrigger));

    /// <summary>Gathers this step's touching pairs and prepares their callbacks (before any game code runs).</summary>
    public void Collect()
    {
        (previous, current) = (current, previous);
        current.Clear();
        var head = world.World.ContactManager.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled) continue;
            if (contact.FixtureA.Tag is Collider2D a && contact.FixtureB.Tag is Collider2D b) Add(a, b, isTrigger: false);
        }
        triggers.Scan(world.Colliders, this);
        events.Clear();
        foreach (var (key, pair) in current) Queue(pair, previous.ContainsKey(key) ? ContactPhase.Stay : ContactPhase.Enter);
        foreach (var (key, pair) in previous)
        {
            if (!current.ContainsKey(key)) Queue(pair, ContactPhase.Exit);
        }
    }

    public void Dispatch()
    {
        for (var i = 0; i < events.Count; i++) dispatcher.Deliver(events[i]);
        events.Clear();
    }

    private void Queue(in ContactPair pair, ContactPhase phase)
    {
        QueueSide(pair.A, pair.BodyA, pair.B, pair.BodyB, phase, pair.IsTrigger);
        QueueSide(pair.B, pair.BodyB, pair.A, pair.BodyA, phase, pair.IsTrigger);
    }

    private void QueueSide(Collider2D self, Rigidbody2D? selfBody, Collider2D other, Rigidbody2D? otherBody, ContactPhase phase, bool isTrigger)
    {
        if (!ContactDispatcher.HasReceiver(self, selfBody, phase, isTrigger)) return;
        var collision = isTrigger ? null : Describe(self, selfBody, other, otherBody, phase);
        events.Add(new ContactEvent(self, selfBody, other, phase, isTrigger, collision));
    }

    /// <summary>Copies the touching points now: the solver reuses its contact objects once game code changes the world.</summary>
    private Collision2D Describe(Collider2D self, Rigidbody2D? selfBody, Collider2D other, Rigidbody2D? otherBody, ContactPhase phase)
    {
        points.Clear();
        if (phase != ContactPhase.Exit && self.Fixtures.Count > 0)
        {
            for (var edge = self.Fixtures[0].Body.ContactList; edge != null; edge = edge.Next)
            {
                var contact = edge.Contact;
                if (!contact.IsTouching) continue;
                bool selfIsA;
                if (contact.FixtureA.Tag == self && contact.FixtureB.Tag == other) selfIsA = true;
                else if (contact.FixtureB.Tag == self && contact.FixtureA.Tag == other) selfIsA = false;
                else continue;
                contact.GetWorldManifold(out var normal, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> worldPoints);
                // The solver's normal points from A to B; ours points from the other collider towards this one.
                var towardsSelf = (selfIsA ? -normal : normal).ToNumerics();
                for (var i = 0; i < contact.Manifold.PointCount; i++) points.Add(new ContactPoint2D(worldPoints[i].ToNumerics(), towardsSelf));
            }
        }
        var relative = (otherBody?.VelocityBeforeStep ?? Vector2.Zero) - (selfBody?.VelocityBeforeStep ?? Vector2.Zero);
        return new Collision2D(self, other, otherBody, points.ToArray(), relative);
    }
}
