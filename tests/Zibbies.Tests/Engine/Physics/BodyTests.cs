/*
 * Runs small physics scenes for a few simulated seconds and compares where the bodies end up with
 * values worked out from their sizes, gravity and joints. The scenes come from Build, which also
 * steps the runtime at its fixed frame. Where contacts matter, a log attached to an object writes
 * entries such as "box.hit:floor" to the test's list. Final positions are compared with a
 * tolerance, apart from the repeat-run test, which demands exact equality.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;

namespace Zibbies.Tests.Engine.Physics;

public class BodyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_box_falls_onto_a_static_floor_rests_there_and_reports_the_hit(bool edgeFloor)
    {
        using var runtime = new Runtime();
        var events = new List<string>();
        // The edge lies at 0.5, the same height as the top of the box floor, so one set of
        // expected numbers serves both cases.
        if (edgeFloor) new GameObject("floor").AddComponent<EdgeCollider2D>(e => e.Points = [new(-10, 0.5f), new(0, 0.5f), new(10, 0.5f)]);
        else Build.Box("floor", new Vector2(0, 0), new Vector2(20, 1));
        var box = Build.Box("box", new Vector2(0.3f, 4), Vector2.One, BodyType2D.Dynamic);
        // Physics works in the XY plane; the depth of 2 is set to check that moving the body
        // leaves Z alone.
        box.Transform.LocalPosition = box.Transform.LocalPosition with { Z = 2f };
        var log = Build.Log(box, events);

        Build.Run(runtime, 3f);

        var body = box.GetComponent<Rigidbody2D>()!;
        // The floor's top at 0.5 plus half the box's height gives a resting centre of 1.
        Assert.InRange(box.Transform.Position.Y, 0.99f, 1.05f);
        Assert.Equal(0.3f, box.Transform.Position.X, 0.01f);
        Assert.Equal(2f, box.Transform.Position.Z);
        Assert.Equal(0f, box.Transform.LocalEulerAngles.Z, 0.5f);
        Assert.True(body.IsSleeping);
        Assert.Equal(["box.hit:floor"], events);
        var hit = log.FirstCollision!;
        Assert.NotEmpty(hit.Contacts);
        Assert.All(hit.Contacts, c => Assert.Equal(1f, c.Normal.Y, 0.01f));
        // A fall from 4 to 1 gives about √(2 · 9.81 · 3) ≈ 7.7, so 5 leaves a wide margin but
        // rules out a speed read after the impact.
        Assert.True(hit.RelativeVelocity.Y > 5f, $"impact speed {hit.RelativeVelocity}");
    }

    [Fact]
    public void A_child_collider_moves_with_its_body_and_reports_to_the_body_object()
    {
        using var runtime = new Runtime();
        var events = new List<string>();
        Build.Box("floor", new Vector2(0, 0), new Vector2(20, 1));
        var cart = new GameObject("cart");
        cart.Transform.LocalPosition = new Vector3(0, 3, 0);
        // The expected positions depend on the wheel keeping its offset from the cart, which a
        // free rotation would change.
        cart.AddComponent<Rigidbody2D>(b => b.FreezeRotation = true);
        var wheel = new GameObject("wheel", cart.Transform);
        wheel.Transform.LocalPosition = new Vector3(1, -0.5f, 0);
        wheel.Transform.LocalScale = new Vector3(2, 2, 1);
        wheel.AddComponent<CircleCollider2D>(c => c.Radius = 0.25f);
        Build.Log(cart, events);

        Build.Run(runtime, 2f);

        Assert.Equal(["cart.hit:floor"], events);
        // The parent scale doubles the radius to 0.5, so the wheel rests at 0.5 + 0.5 = 1, and the
        // cart's origin sits 0.5 above it.
        Assert.Equal(1f, wheel.Transform.Position.Y, 0.03f);
        Assert.Equal(1.5f, cart.Transform.Position.Y, 0.03f);
        Assert.Equal(new Vector2(1, 1), wheel.GetComponent<Collider2D>()!.Bounds.Center, new Vector2Comparer(0.03f));
    }

    [Fact]
    public void The_same_scene_ends_in_exactly_the_same_place_every_run()
    {
        // Static, so it can share no state with the test: both runs build everything from scratch
        // in a runtime of their own.
        static Vector3[] Simulate()
        {
            using var runtime = new Runtime();
            Build.Box("floor", Vector2.Zero, new Vector2(20, 1));
            var pieces = new List<GameObject>();
            for (var i = 0; i < 6; i++)
            {
                var piece = i % 2 == 0 ? Build.Box($"b{i}", new Vector2(i * 0.3f, 2 + i * 1.1f), Vector2.One, BodyType2D.Dynamic) : Build.Ball($"c{i}", new Vector2(i * 0.25f, 2 + i * 1.1f));
                piece.Transform.LocalEulerAngles = new Vector3(0, 0, i * 17);
                pieces.Add(piece);
            }
            Build.Run(runtime, 2f);
            // Z is replaced by the rotation angle, so one vector comparison covers position and
            // turn.
            return pieces.Select(p => p.Transform.Position with { Z = p.Transform.LocalEulerAngles.Z }).ToArray();
        }

        Assert.Equal(Simulate(), Simulate());
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    public void Gravity_scale_sets_how_far_a_body_falls(float scale, float shareOfFreeFall)
    {
        using var runtime = new Runtime();
        var ball = Build.Ball("ball", new Vector2(0, 10), gravityScale: scale);

        Build.Run(runtime, 1f);

        // Distance fallen in one second, ½·g·t² ≈ 4.9. The tolerance of a tenth of it absorbs the
        // difference between stepped and exact motion.
        var freeFall = 0.5f * 9.81f;
        Assert.Equal(shareOfFreeFall * freeFall, 10f - ball.Transform.Position.Y, 0.1f * freeFall);
        Assert.Equal(0f, ball.Transform.Position.X);
    }

    [Fact]
    public void A_seesaw_beam_tips_towards_the_weight_and_stops_at_its_limit()
    {
        using var runtime = new Runtime();
        var beam = Build.Box("beam", Vector2.Zero, new Vector2(4, 0.2f), BodyType2D.Dynamic);
        var hinge = beam.AddComponent<HingeJoint2D>(h => { h.UseLimits = true; h.LowerAngle = -25; h.UpperAngle = 25; });
        // The weight starts just above the beam on its right side, so the beam turns clockwise and
        // the angle goes negative, down to the lower limit.
        var weight = Build.Box("weight", new Vector2(1.5f, 0.6f), new Vector2(0.5f, 0.5f), BodyType2D.Dynamic);
        weight.GetComponent<Rigidbody2D>()!.Mass = 3f;

        Build.Run(runtime, 3f);

        Assert.Equal(-25f, hinge.JointAngle, 1f);
        Assert.Equal(-25f, beam.Transform.LocalEulerAngles.Z, 1f);
        // The beam started at the origin, so its distance from there shows how well the hinge
        // holds it.
        Assert.True(beam.XY().Length() < 0.02f, $"pivot drifted to {beam.XY()}");
    }

    /// <summary>
    /// The first target is in free space and must be reached. The second lies below the floor, so
    /// the box must stop on it at height 1.
    /// </summary>
    [Theory]
    [InlineData(3f, 2f, 3f, 2f)]
    [InlineData(0f, -5f, 0f, 1f)]
    public void A_target_joint_drags_a_body_but_not_through_the_floor(float targetX, float targetY, float expectedX, float expectedY)
    {
        using var runtime = new Runtime();
        Build.Box("floor", new Vector2(0, 0), new Vector2(20, 1));
        var box = Build.Box("box", new Vector2(0, 1.5f), Vector2.One, BodyType2D.Dynamic);
        box.AddComponent<TargetJoint2D>(j => j.Target = new Vector2(targetX, targetY));

        Build.Run(runtime, 3f);

        Assert.True(Vector2.Distance(new Vector2(expectedX, expectedY), box.XY()) < 0.35f, $"box at {box.XY()}");
    }
}
