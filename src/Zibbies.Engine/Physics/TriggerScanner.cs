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
    private readonly QueryReportFixtureDelegate report;
    private ContactTracker tracker = null!;
    private Collider2D probeCollider = null!;
    private Fixture probe = null!;
    private int probeChild;

    public TriggerScanner(PhysicsWorld2D world)
    {
        this.world = world;
        report = Report;
    }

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
                for (probeChild = 0; probeChild < fixture.ProxyCount; probeChild++)
                {
                    fixture.GetAABB(out var box, probeChild);
                    world.World.QueryAABB(report, ref box);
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
        probe.Body.GetTransform(out var probeTransform);
        candidate.Body.GetTransform(out var candidateTransform);
        for (var child = 0; child < candidate.Shape.ChildCount; child++)
        {
            if (Collision.TestOverlap(probe.Shape, probeChild, candidate.Shape, child, ref probeTransform, ref candidateTransform))
            {
                tracker.Add(probeCollider, other, isTrigger: true);
                break;
            }
        }
        return true;
    }
}
