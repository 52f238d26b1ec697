/*
 * Checks the static Physics2D queries and a collider's own point test against small scenes with
 * easy coordinates. The tests place boxes or a polygon in a fresh Runtime and query at once,
 * mostly without stepping, so the answers must reflect the current state of the objects. Expected
 * values follow from box edges, which lie half a size from the centre.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;

namespace Zibbies.Tests.Engine.Physics;

public class QueryTests
{
    [Fact]
    public void A_ray_hits_the_nearest_collider_the_mask_allows()
    {
        using var runtime = new Runtime();
        var near = Build.Box("near", new Vector2(3, 0), Vector2.One);
        near.Layer = 3;
        Build.Box("middle", new Vector2(6, 0), Vector2.One);
        Build.Box("far", new Vector2(9, 0), Vector2.One);

        // The direction has length 2 on purpose: the distance must come back as 2.5 world units,
        // not as a multiple of the direction. The near box's left edge is at 3 - 0.5 = 2.5.
        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(2, 0))!.Value;
        Assert.Equal("near", hit.Collider.Name);
        Assert.Equal(new Vector2(2.5f, 0), hit.Point);
        Assert.Equal(new Vector2(-1, 0), hit.Normal);
        Assert.Equal(2.5f, hit.Distance, 0.001f);

        // Inverting the mask of layer 3 hides the near box alone, so the ray goes on to the next
        // one.
        Assert.Equal("middle", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, layerMask: ~Physics2D.MaskOf(3))!.Value.Collider.Name);
        Assert.Equal(["near", "middle", "far"], Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX).Select(h => h.Collider.Name));
        // A reach of 2 stops short of the edge at 2.5.
        Assert.Null(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, distance: 2f));
        Assert.Null(Physics2D.Raycast(Vector2.Zero, -Vector2.UnitX));
    }

    [Theory]
    [InlineData(Physics2D.AllLayers, "low,high")]
    [InlineData(1 << 5, "high")]
    [InlineData(1 << 0, "low")]
    [InlineData(1 << 7, "")]
    public void Overlap_point_respects_layers_and_skips_inactive_objects_and_disabled_colliders(int mask, string expected)
    {
        using var runtime = new Runtime();
        Build.Box("low", Vector2.Zero, Vector2.One);
        Build.Box("high", Vector2.Zero, Vector2.One, BodyType2D.Kinematic).Layer = 5;
        // This box and the next cover the queried point too, so they would show up in the
        // all-layers case if inactive objects or disabled colliders were counted.
        Build.Box("asleep", Vector2.Zero, Vector2.One).SetActive(false);
        Build.Box("off", Vector2.Zero, Vector2.One).GetComponent<Collider2D>()!.Enabled = false;

        var found = Physics2D.OverlapPointAll(new Vector2(0.2f, 0.2f), mask).Select(c => c.Name);

        Assert.Equal(expected, string.Join(",", found));
    }

    [Fact]
    public void Queries_see_transforms_and_scales_changed_since_the_last_step()
    {
        using var runtime = new Runtime();
        var piece = Build.Box("piece", Vector2.Zero, Vector2.One);
        runtime.Step(Build.Frame);

        // No step follows this move or the scaling below, so each query has to pick up the change
        // itself.
        piece.Transform.SetPositionXY(10, 10);
        // The box now ends at x = 10.5, which puts 10.4 inside and 10.8 outside.
        Assert.Equal("piece", Physics2D.OverlapPoint(new Vector2(10.4f, 10))?.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(10.8f, 10)));

        piece.Transform.LocalScale = new Vector3(2, 1, 1);
        // Doubling the width moves the right edge to 11, so the point missed before is now
        // covered.
        Assert.Equal("piece", Physics2D.OverlapPoint(new Vector2(10.8f, 10))?.Name);
        // The second value of Bounds2D is half the size: a 2 by 1 box gives (1, 0.5).
        Assert.Equal(new Bounds2D(new Vector2(10, 10), new Vector2(1, 0.5f)), piece.GetComponent<Collider2D>()!.Bounds);
        // The circle reaches left to 12 - 1.1 = 10.9 and touches the edge at 11; the box query
        // below begins at x = 12 and misses.
        Assert.Equal(["piece"], Physics2D.OverlapCircleAll(new Vector2(12, 10), 1.1f).Select(c => c.Name));
        Assert.Empty(Physics2D.OverlapBoxAll(new Vector2(12.5f, 10), Vector2.One));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(2.5f, 0.5f, true)]
    [InlineData(0.5f, 2.5f, true)]
    [InlineData(2f, 2f, false)]
    public void A_concave_outline_covers_only_its_own_area(float x, float y, bool inside)
    {
        using var runtime = new Runtime();
        var shape = new GameObject("L");
        // The outline is an L with arms one unit wide. The point (2, 2) is within its 3 by 3
        // bounding square but in the notch, so a test by bounds alone would wrongly accept it.
        var collider = shape.AddComponent<PolygonCollider2D>(p => p.Points = [new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3)]);

        Assert.Equal(inside, collider.OverlapPoint(new Vector2(x, y)));
    }
}
