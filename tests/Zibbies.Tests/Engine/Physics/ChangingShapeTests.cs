/*
 * Covers colliders whose transform changes while the simulation runs. One theory compares a
 * changed collider with a new one built under the same transform; the others check contact events,
 * the waking of a resting body and allocations. AddCollider supplies the shapes, and Changes
 * combines them with the transforms to try. Since shapes are brought up to date by stepping, a
 * test must run the runtime after changing a transform and before checking the result.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Zibbies.Engine;
using Zibbies.Engine.Physics;

namespace Zibbies.Tests.Engine.Physics;

/// <summary>
/// Colliders whose objects scale or turn out of the plane (cards turning over, pulsing buttons): their shapes
/// follow every step, they keep meeting what they reach, and a steady animation costs no allocation.
/// </summary>
public class ChangingShapeTests
{
    public enum Kind { Box, RoundedBox, Circle, Triangle, Pentagon, LShape }

    /// <summary>
    /// Some shapes have an offset from the object's origin, so scaling and turning must move the
    /// centre as well as resize the outline. The last arm is the L shape, the only concave outline.
    /// </summary>
    private static Collider2D AddCollider(GameObject obj, Kind kind) => kind switch
    {
        Kind.Box => obj.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(2f, 1f); c.Offset = new Vector2(0.3f, 0f); }),
        Kind.RoundedBox => obj.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(1f, 1.5f); c.EdgeRadius = 0.1f; }),
        Kind.Circle => obj.AddComponent<CircleCollider2D>(c => { c.Radius = 0.7f; c.Offset = new Vector2(0.2f, -0.4f); }),
        Kind.Triangle => obj.AddComponent<PolygonCollider2D>(c => c.Points = [new(0, 1), new(-1, -1), new(1, -1)]),
        Kind.Pentagon => obj.AddComponent<PolygonCollider2D>(c => c.Points = [new(1, 0), new(0.3f, 0.95f), new(-0.8f, 0.6f), new(-0.8f, -0.6f), new(0.3f, -0.95f)]),
        _ => obj.AddComponent<PolygonCollider2D>(c => c.Points = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)]),
    };

    /// <summary>
    /// Gives 36 cases: six kinds, with and without a body, under three changes. These are an uneven
    /// scale, a 63 degree turn about the vertical axis that narrows the width to about 0.45, and a
    /// mirroring scale combined with a tilt and a turn in the plane.
    /// </summary>
    public static TheoryData<Kind, bool, Vector3, Vector3> Changes()
    {
        var data = new TheoryData<Kind, bool, Vector3, Vector3>();
        foreach (var kind in Enum.GetValues<Kind>())
        {
            foreach (var onBody in new[] { false, true })
            {
                data.Add(kind, onBody, new Vector3(1.5f, 0.7f, 1f), Vector3.Zero);
                data.Add(kind, onBody, Vector3.One, new Vector3(0f, 63f, 0f));
                data.Add(kind, onBody, new Vector3(-1.2f, 0.9f, 1f), new Vector3(20f, 0f, 35f));
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_collider_that_scales_or_turns_gets_the_shape_a_new_one_there_would_have(Kind kind, bool onBody, Vector3 scale, Vector3 turn)
    {
        using var runtime = new Runtime();
        // Both objects get the same name-independent setup and position, so any difference in
        // shape can come only from the order of adding the collider and changing the transform.
        GameObject Make(string name)
        {
            var obj = new GameObject(name);
            obj.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
            if (onBody) obj.AddComponent<Rigidbody2D>(b => b.BodyType = BodyType2D.Kinematic);
            return obj;
        }
        var changed = AddCollider(Make("changed"), kind);
        // Steps once with the plain transform, so the collider has its first shape before the
        // change; otherwise both objects would take the same path.
        Build.Run(runtime, 0.1f);
        // Copied to an array, so the comparison at the end is with the fixtures from before the
        // change.
        var fixturesBefore = changed.Fixtures.ToArray();

        changed.Transform.LocalScale = scale;
        changed.Transform.LocalEulerAngles = turn;
        var fresh = Make("fresh");
        // Here the transform is set before the collider is added, so the shape is built for it
        // from the start and serves as the reference.
        fresh.Transform.LocalScale = scale;
        fresh.Transform.LocalEulerAngles = turn;
        var built = AddCollider(fresh, kind);
        Build.Run(runtime, 0.1f);

        Assert.Equal(built.Fixtures.Count, changed.Fixtures.Count);
        for (var i = 0; i < built.Fixtures.Count; i++) AssertSameShape(built.Fixtures[i].Shape, changed.Fixtures[i].Shape);
        // A single convex piece is changed where it is; a concave outline is cut up anew.
        if (kind != Kind.LShape) Assert.Equal(fixturesBefore, changed.Fixtures);
    }

    /// <summary>
    /// Values are compared exactly, without tolerance, so an updated shape has to be computed just
    /// as a new one is. Checking the type first ensures that the tuple patterns below see two
    /// shapes of one kind.
    /// </summary>
    private static void AssertSameShape(Shape expected, Shape actual)
    {
        Assert.Equal(expected.GetType(), actual.GetType());
        Assert.Equal(expected.Radius, actual.Radius);
        Assert.Equal(expected.MassData, actual.MassData);
        switch (expected, actual)
        {
            case (PolygonShape e, PolygonShape a):
                Assert.Equal(e.Vertices, a.Vertices);
                Assert.Equal(e.Normals, a.Normals);
                break;
            case (CircleShape e, CircleShape a):
                Assert.Equal(e.Position, a.Position);
                break;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_trigger_that_grows_meets_the_piece_it_reaches_and_leaves_it_when_it_shrinks(bool visitorHasBody)
    {
        using var runtime = new Runtime();
        var events = new List<string>();
        var zone = Build.Box("zone", Vector2.Zero, Vector2.One, trigger: true);
        Build.Log(zone, events);
        Build.Box("piece", new Vector2(2.5f, 0f), Vector2.One, visitorHasBody ? BodyType2D.Kinematic : null);
        Build.Run(runtime, 0.1f);

        // The piece's left edge is at 2, so a zone of width w touches it when w/2 reaches 2, at
        // width 4. Going on to 5 gives a clear overlap of 0.5, and the single entry shows that
        // reshaping on later steps does not report it again.
        for (var width = 1f; width <= 5f; width += 0.25f)
        {
            zone.Transform.LocalScale = new Vector3(width, 1f, 1f);
            Build.Run(runtime, Build.Frame);
        }
        Assert.Equal(["zone.enter:piece"], events);

        // Back at width 1 the zone ends at 0.5, well clear of the piece.
        zone.Transform.LocalScale = Vector3.One;
        Build.Run(runtime, 0.1f);
        Assert.Equal(["zone.enter:piece", "zone.exit:piece"], events);
    }

    [Fact]
    public void A_sleeping_box_is_lifted_by_the_platform_growing_under_it()
    {
        using var runtime = new Runtime();
        var platform = Build.Box("platform", new Vector2(0f, 0f), new Vector2(6f, 1f));
        var box = Build.Box("box", new Vector2(0f, 2f), Vector2.One, BodyType2D.Dynamic);
        Build.Run(runtime, 3f);
        // The box must be asleep before the platform grows, or the test would not show that a
        // changed shape wakes what rests on it.
        Assert.True(box.GetComponent<Rigidbody2D>()!.IsSleeping);

        // The platform grows from its centre, so its top rises by half of each step, 0.025. Should
        // rounding skip the final height, the top is at 0.975 and the box at 1.475, still within
        // the range.
        for (var height = 1f; height <= 2f; height += 0.05f)
        {
            platform.Transform.LocalScale = new Vector3(1f, height, 1f);
            Build.Run(runtime, Build.Frame);
        }
        Build.Run(runtime, 1f);

        // The platform's top is now at 1; the box rests on it.
        Assert.InRange(box.Transform.Position.Y, 1.45f, 1.55f);
    }

    [Fact]
    public void Colliders_that_pulse_and_turn_allocate_nothing_per_step()
    {
        using var runtime = new Runtime();
        var moving = new List<GameObject>();
        var x = -8f;
        // The L shape is not among these, since its outline is cut up anew when it changes.
        foreach (var kind in new[] { Kind.Box, Kind.RoundedBox, Kind.Circle, Kind.Pentagon })
        {
            foreach (var trigger in new[] { false, true })
            {
                var obj = new GameObject(kind + (trigger ? " trigger" : ""));
                obj.Transform.LocalPosition = new Vector3(x, 0f, 0f);
                AddCollider(obj, kind).IsTrigger = trigger;
                moving.Add(obj);
                // Each one has a neighbour to overlap. (Awake dynamic bodies are left out: the library's own
                // time-of-impact pass allocates for them.)
                Build.Box("neighbour", new Vector2(x + 0.8f, 0.5f), Vector2.One, trigger ? null : BodyType2D.Kinematic);
                // Spacing keeps the pairs apart, so an object overlaps mainly its own neighbour.
                x += 2.2f;
            }
        }
        // The pose depends only on the frame number: the width swings between 0.8 and 1.2 and the
        // turn between -50 and 50 degrees, so shapes keep changing throughout the measurement.
        void Animate(int frame)
        {
            var t = frame * Build.Frame;
            foreach (var obj in moving)
            {
                obj.Transform.LocalScale = new Vector3(1f + 0.2f * MathF.Sin(t * 3f), 1f, 1f);
                obj.Transform.LocalEulerAngles = new Vector3(0f, 50f * MathF.Sin(t * 2f), 0f);
            }
            runtime.Step(Build.Frame);
        }
        // Two simulated seconds of warm-up let buffers grow and first-time work finish. The
        // measured loop continues at frame 120, so the motion has no jump that could cause extra
        // work.
        for (var frame = 0; frame < 120; frame++) Animate(frame);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 120; frame < 240; frame++) Animate(frame);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
