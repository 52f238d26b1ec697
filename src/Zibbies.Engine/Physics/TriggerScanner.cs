using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Zibbies.Engine.Physics;

/// <summary>
/// Finds what overlaps each trigger after a step. The solver only pairs shapes when one of them is dynamic;
/// this pass also pairs static and kinematic ones, because children drag such pieces over drop targets.
/// Colliders of one object or one body never trigger each other.
/// </summary>
internal sealed class TriggerScanner
{
    private readonly PhysicsWorld2D world;
    private ContactTracker tracker = null!;
    private Collider2D probeCollider = null!;
    private Fixture probe = null!;
    private int probeChild;

    private readonly Dictionary<long, ((int, int) Versions, bool Overlaps)> restingPairs = [];
    private readonly ShapeOverlap overlap = new();

    public TriggerScanner(PhysicsWorld2D world)
    {
        this.world = world;
        proxyReport = ReportProxy;
    }

    // The world's area query wraps its callback in a new closure on every call; asking the broad phase
    // directly with a cached callback keeps the per-step scan from allocating.
    private readonly nkast.Aether.Physics2D.Collision.BroadPhaseQueryCallback proxyReport;

    private bool ReportProxy(int proxyId) => Report(world.World.ContactManager.BroadPhase.GetProxy(proxyId).Fixture);

    public void Scan(IReadOnlyList<Collider2D> colliders, ContactTracker into)
    {
        tracker = into;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!collider.IsTrigger) continue;
            probeCollider = collider;
            foreach (var fixture in collider.Fixtures)
            {
                if (!fixture.Body.Enabled) continue;
                probe = fixture;
                // The fixture's own box is the one it was created with: the library never writes the moved one back.
                fixture.Body.GetTransform(out var pose);
                for (probeChild = 0; probeChild < fixture.ProxyCount; probeChild++)
                {
                    fixture.Shape.ComputeAABB(out var box, ref pose, probeChild);
                    world.World.ContactManager.BroadPhase.Query(proxyReport, ref box);
                }
            }
        }
        probe = null!;
        probeCollider = null!;
        tracker = null!;
    }

    private bool Report(Fixture candidate)
    {
        if (candidate.Tag is not Collider2D other || other == probeCollider) return true;
        if (candidate.Body == probe.Body || other.GameObject == probeCollider.GameObject) return true;
        if (tracker.IsTouching(probeCollider, other)) return true;
        if ((probe.CollidesWith & candidate.CollisionCategories) == 0 || (candidate.CollidesWith & probe.CollisionCategories) == 0) return true;
        if (world.IsIgnored(probeCollider, other)) return true;
        // Two colliders without bodies only change when their transforms do; their overlap is remembered so a
        // menu full of resting triggers skips the exact test.
        var resting = probeCollider.Attached == null && other.Attached == null;
        var key = (PhysicsWorld2D.PairKey(probeCollider, other) * 31) ^ probeChild;
        var versions = (probeCollider.Transform.Version, other.Transform.Version);
        bool overlaps;
        if (resting && restingPairs.TryGetValue(key, out var known) && known.Versions == versions)
        {
            overlaps = known.Overlaps;
        }
        else
        {
            overlaps = Overlaps(candidate);
            if (resting) restingPairs[key] = (versions, overlaps);
        }
        if (overlaps) tracker.Add(probeCollider, other, isTrigger: true);
        return true;
    }

    private bool Overlaps(Fixture candidate)
    {
        probe.Body.GetTransform(out var probeTransform);
        candidate.Body.GetTransform(out var candidateTransform);
        for (var child = 0; child < candidate.Shape.ChildCount; child++)
        {
            if (overlap.Test(probe.Shape, probeChild, ref probeTransform, candidate.Shape, child, ref candidateTransform)) return true;
        }
        return false;
    }
}
