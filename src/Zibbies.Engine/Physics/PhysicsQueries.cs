/*
 * Answers ray casts and overlap tests by letting the physics library call back with candidate
 * fixtures, which are then filtered by layer and trigger setting. The library's callbacks carry no
 * query arguments, so each query first stores them in fields that the Report methods read. Overlap
 * queries run between Begin, which syncs and resets, and End, which sorts and hands over the
 * matches; rays go through CastRay and leave their hits in rayHits. Because this state is shared,
 * one query must finish before the next begins on the same instance.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using NVector2 = System.Numerics.Vector2;
using PoseTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Zibbies.Engine.Physics;

/// <summary>
/// Ray casts and overlap tests against the enabled colliders. Every query first brings the colliders to their
/// transforms, so it sees objects where the game code just put them. Results come in a stable order.
/// </summary>
internal sealed class PhysicsQueries
{
    /// <summary>Rays longer than this are cut (an endless ray has no end point to cast to).</summary>
    private const float LongestRay = 10000f;

    private readonly PhysicsWorld2D world;
    /// <summary>
    /// The three delegates are created once in the constructor, so a query allocates none.
    /// </summary>
    private readonly RayCastReportFixtureDelegate rayReport;
    private readonly QueryReportFixtureDelegate pointReport;
    private readonly QueryReportFixtureDelegate shapeReport;
    private readonly List<RaycastHit2D> rayHits = [];
    /// <summary>
    /// Gathers one query's matches apart from the caller's list, so sorting and trimming never
    /// touch entries already there.
    /// </summary>
    private readonly List<Collider2D> found = [];
    private readonly CircleShape circle = new(1f, 0f);
    private readonly ShapeOverlap overlap = new();
    private NVector2 rayOrigin;
    private float rayLength;
    private bool rayAll;
    private int mask;
    private bool includeTriggers;
    private bool firstOnly;
    private List<Collider2D> results = null!;
    private AVector2 point;
    private Shape probe = null!;
    private PoseTransform probePose;

    public PhysicsQueries(PhysicsWorld2D world)
    {
        this.world = world;
        rayReport = ReportRay;
        pointReport = ReportPoint;
        shapeReport = ReportShape;
    }

    public RaycastHit2D? Raycast(NVector2 origin, NVector2 direction, float distance, int layerMask)
    {
        CastRay(origin, direction, distance, layerMask, all: false);
        return rayHits.Count > 0 ? rayHits[0] : null;
    }

    public RaycastHit2D[] RaycastAll(NVector2 origin, NVector2 direction, float distance, int layerMask)
    {
        CastRay(origin, direction, distance, layerMask, all: true);
        // Stable sort by distance: a collider made of several pieces is reported once, at its nearest hit.
        var sorted = rayHits.Select((hit, index) => (hit, index)).OrderBy(h => h.hit.Distance).ThenBy(h => h.index).Select(h => h.hit);
        var seen = new HashSet<Collider2D>();
        // Add returns false for a collider already seen, so only its first, nearest hit passes.
        // ToArray runs the deferred query now, before another cast clears rayHits.
        return sorted.Where(h => seen.Add(h.Collider)).ToArray();
    }

    public int OverlapPoint(NVector2 worldPoint, int layerMask, bool triggers, bool onlyFirst, List<Collider2D> into)
    {
        Begin(layerMask, triggers, onlyFirst, into);
        point = worldPoint.ToAether();
        // The tiny box only gathers candidates from the tree; ReportPoint then tests the exact
        // point.
        var box = new AABB(point - new AVector2(0.001f), point + new AVector2(0.001f));
        world.World.QueryAABB(pointReport, ref box);
        return End();
    }

    public int OverlapCircle(NVector2 center, float radius, int layerMask, bool onlyFirst, List<Collider2D> into)
    {
        // Returns before Begin, so nothing is synced and the caller's list stays as it was.
        if (radius <= 0f) return 0;
        circle.Radius = radius;
        // The shared circle is centred on its own origin; the pose alone places it in the world.
        circle.Position = AVector2.Zero;
        var pose = new PoseTransform(center.ToAether(), 0f);
        var box = new AABB(center.ToAether() - new AVector2(radius), center.ToAether() + new AVector2(radius));
        return OverlapShape(circle, pose, box, layerMask, onlyFirst, into);
    }

    public int OverlapBox(NVector2 center, NVector2 size, float angleDegrees, int layerMask, bool onlyFirst, List<Collider2D> into)
    {
        // A negative size counts as its absolute value, while a side too thin for a polygon finds
        // nothing.
        var half = NVector2.Abs(size) * 0.5f;
        if (half.X < ShapeMath.MinSize || half.Y < ShapeMath.MinSize) return 0;
        var corners = new Vertices(4) { new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y) };
        var box = new PolygonShape(corners, 0f);
        var angle = angleDegrees * MathUtil.Deg2Rad;
        var pose = new PoseTransform(center.ToAether(), angle);
        var (cos, sin) = (MathF.Abs(MathF.Cos(angle)), MathF.Abs(MathF.Sin(angle)));
        // Half extents of the upright box around the turned one: size (4, 2) at 90 degrees has
        // half (2, 1), cos 0 and sin 1, giving a reach of (1, 2).
        var reach = new AVector2(half.X * cos + half.Y * sin, half.X * sin + half.Y * cos);
        var bounds = new AABB(center.ToAether() - reach, center.ToAether() + reach);
        return OverlapShape(box, pose, bounds, layerMask, onlyFirst, into);
    }

    private void CastRay(NVector2 origin, NVector2 direction, float distance, int layerMask, bool all)
    {
        world.SyncTransforms();
        rayHits.Clear();
        // The old hits are already cleared, so a near-zero direction or a useless distance yields
        // no hits instead of the previous ones. The negated test also rejects NaN, which a plain
        // distance <= 0 would let through.
        if (direction.LengthSquared() < 1e-12f || !(distance > 0f)) return;
        rayOrigin = origin;
        rayLength = MathF.Min(distance, LongestRay);
        rayAll = all;
        mask = layerMask;
        includeTriggers = world.QueriesHitTriggers;
        var end = origin + NVector2.Normalize(direction) * rayLength;
        world.World.RayCast(rayReport, origin.ToAether(), end.ToAether());
    }

    private float ReportRay(Fixture fixture, AVector2 at, AVector2 normal, float fraction)
    {
        // The return value steers the cast: -1 skips this fixture, 1 goes on at full length, and a
        // fraction cuts the ray there.
        if (!Accepts(fixture)) return -1f;
        // The fraction is relative to the whole ray, so 0.25 on a ray of length 40 is a distance
        // of 10.
        var hit = new RaycastHit2D((Collider2D)fixture.Tag, at.ToNumerics(), normal.ToNumerics(), fraction * rayLength, fraction);
        if (rayAll)
        {
            rayHits.Add(hit);
            return 1f;
        }
        // Keep only the nearest so far and shorten the ray to it.
        rayHits.Clear();
        rayHits.Add(hit);
        return fraction;
    }

    private int OverlapShape(Shape shape, PoseTransform pose, AABB box, int layerMask, bool onlyFirst, List<Collider2D> into)
    {
        Begin(layerMask, world.QueriesHitTriggers, onlyFirst, into);
        probe = shape;
        probePose = pose;
        world.World.QueryAABB(shapeReport, ref box);
        probe = null!;
        return End();
    }

    private void Begin(int layerMask, bool triggers, bool onlyFirst, List<Collider2D> into)
    {
        world.SyncTransforms();
        mask = layerMask;
        includeTriggers = triggers;
        firstOnly = onlyFirst;
        results = into;
        found.Clear();
    }

    private int End()
    {
        // The tree's visiting order means nothing to the game: report in the order the colliders were made.
        found.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        // Trimming after the sort makes the single result the matching collider with the lowest
        // Id, whatever order the tree visited.
        if (firstOnly && found.Count > 1) found.RemoveRange(1, found.Count - 1);
        // Appends without clearing, so the returned count covers only this query's matches, not
        // the whole list.
        results.AddRange(found);
        var count = found.Count;
        found.Clear();
        results = null!;
        return count;
    }

    private bool ReportPoint(Fixture fixture)
    {
        // A collider can own several fixtures, so one already found is skipped. Returning true
        // keeps the search going even when only the first is wanted, since a later candidate may
        // have a lower Id.
        if (!Accepts(fixture) || found.Contains((Collider2D)fixture.Tag)) return true;
        if (!fixture.TestPoint(ref point)) return true;
        found.Add((Collider2D)fixture.Tag);
        return true;
    }

    private bool ReportShape(Fixture fixture)
    {
        if (!Accepts(fixture) || found.Contains((Collider2D)fixture.Tag)) return true;
        fixture.Body.GetTransform(out var bodyPose);
        // One touching child is enough to report the collider, so the rest are not tested.
        for (var child = 0; child < fixture.Shape.ChildCount; child++)
        {
            if (!overlap.Test(probe, 0, ref probePose, fixture.Shape, child, ref bodyPose)) continue;
            found.Add((Collider2D)fixture.Tag);
            return true;
        }
        return true;
    }

    /// <summary>
    /// Fixtures whose Tag is not a collider are refused, which makes the casts of Tag in the Report
    /// methods valid.
    /// </summary>
    private bool Accepts(Fixture fixture) =>
        fixture.Tag is Collider2D collider
        && (includeTriggers || !fixture.IsSensor)
        && LayerMatrix.InMask(collider.GameObject.Layer, mask);
}
