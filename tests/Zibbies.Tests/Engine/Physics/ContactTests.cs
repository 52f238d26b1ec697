/*
 * Checks which contact callbacks reach components when bodies drift, are moved by code, or vanish
 * inside a trigger. Each test builds a small scene inside a fresh Runtime, attaches logs that
 * write to one list, lets simulated time pass with Build.Run, and compares the whole list in
 * order. The last test swaps in a handler that throws and watches the log through a temporary
 * sink.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Physics;

namespace Zibbies.Tests.Engine.Physics;

public class ContactTests
{
    [Fact]
    public void A_trigger_reports_enter_then_exit_and_a_tag_filter_hides_other_visitors()
    {
        using var runtime = new Runtime();
        var events = new List<string>();
        var zone = Build.Box("zone", Vector2.Zero, new Vector2(2, 2), trigger: true);
        // The filter hides the rock from the zone's log only; the rock's own log has no filter and
        // still hears the zone.
        Build.Log(zone, events, onlyTag: "Player");
        // Two visitors pass through one after the other on parallel lines.
        foreach (var (name, tag, x, y) in new[] { ("pet", "Player", -4f, 0f), ("rock", "Untagged", -5f, 0.8f) })
        {
            // At 5 units per second the pet touches the zone's edge at x = -1.3 after about 0.54 s
            // and the rock at about 0.74 s. They leave at about 1.06 s and 1.26 s, which gives the
            // expected order.
            var visitor = Build.Ball(name, new Vector2(x, y), radius: 0.3f, gravityScale: 0f);
            visitor.Tag = tag;
            visitor.GetComponent<Rigidbody2D>()!.LinearVelocity = new Vector2(5, 0);
            Build.Log(visitor, events);
        }

        Build.Run(runtime, 2f);

        Assert.Equal(["zone.enter:pet", "pet.enter:zone", "rock.enter:zone", "zone.exit:pet", "pet.exit:zone", "rock.exit:zone"], events);
    }

    public enum Removal { DisableCollider, DeactivateObject, DestroyObject }

    [Theory]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.DeactivateObject)]
    [InlineData(Removal.DestroyObject)]
    public void Removing_a_visitor_while_inside_fires_exit(Removal removal)
    {
        using var runtime = new Runtime();
        var events = new List<string>();
        var zone = Build.Box("zone", Vector2.Zero, new Vector2(2, 2), trigger: true);
        Build.Log(zone, events);
        // The ball starts at the zone's centre and carries no log, so the journal holds the zone's
        // side alone.
        var visitor = Build.Ball("pet", Vector2.Zero, gravityScale: 0f);
        Build.Run(runtime, 0.1f);
        Assert.Equal(["zone.enter:pet"], events);

        switch (removal)
        {
            case Removal.DisableCollider: visitor.GetComponent<CircleCollider2D>()!.Enabled = false; break;
            case Removal.DeactivateObject: visitor.SetActive(false); break;
            case Removal.DestroyObject: GameObject.Destroy(visitor); break;
        }
        // The exit has to be raised by the steps after the removal, though the visitor no longer
        // takes part.
        Build.Run(runtime, 0.1f);

        Assert.Equal(["zone.enter:pet", "zone.exit:pet"], events);
    }

    public enum Mover { KinematicByTransform, KinematicByMovePosition, ColliderOnlyByTransform }

    [Theory]
    [InlineData(Mover.KinematicByTransform)]
    [InlineData(Mover.KinematicByMovePosition)]
    [InlineData(Mover.ColliderOnlyByTransform)]
    public void A_piece_moved_by_code_triggers_a_static_target(Mover mover)
    {
        using var runtime = new Runtime();
        var events = new List<string>();
        var target = Build.Box("target", new Vector2(3, 0), Vector2.One, trigger: true);
        Build.Log(target, events);
        // The collider-only case passes null as body type, so that piece can only be moved through
        // its transform.
        var piece = Build.Box("piece", new Vector2(-3, 0), Vector2.One, mover == Mover.ColliderOnlyByTransform ? null : BodyType2D.Kinematic);
        Build.Log(piece, events);
        // The pieces are six units apart here. A contact reported too early would stay in the list
        // and fail the final comparison.
        Build.Run(runtime, 0.1f);

        // The move is one jump onto the target, with no travel in between. The 0.2 offset in y
        // still leaves the unit boxes overlapping.
        if (mover == Mover.KinematicByMovePosition) piece.GetComponent<Rigidbody2D>()!.MovePosition(new Vector2(3, 0.2f));
        else piece.Transform.SetPositionXY(3, 0.2f);
        Build.Run(runtime, 0.1f);

        Assert.Equal(["target.enter:piece", "piece.enter:target"], events);
        // The exact position shows that touching the trigger did not push the piece aside.
        Assert.Equal(new Vector2(3, 0.2f), piece.XY());
    }

    [Fact]
    public void A_trigger_moved_by_code_finds_what_lies_at_its_new_place()
    {
        using var runtime = new Runtime();
        var events = new List<string>();
        var zone = Build.Box("zone", Vector2.Zero, Vector2.One, trigger: true);
        Build.Log(zone, events);
        Build.Box("piece", new Vector2(4f, 0f), Vector2.One);
        Build.Run(runtime, 0.1f);

        // Here the trigger itself jumps and the piece stays put: the zone lands 0.3 above the
        // piece's centre, so the two unit boxes overlap.
        zone.Transform.SetPositionXY(4f, 0.3f);
        Build.Run(runtime, 0.1f);

        Assert.Equal(["zone.enter:piece"], events);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_run()
    {
        using var runtime = new Runtime();
        var errors = new List<string>();
        void Sink(LogEntry entry)
        {
            // Matching the exception's message keeps unrelated errors out of the count, and the
            // lock protects the list if entries arrive on several threads.
            if (entry.Level == LogLevel.Error && entry.Exception?.Message == "handler failed") lock (errors) errors.Add(entry.Message);
        }
        Log.AddSink(Sink);
        try
        {
            var events = new List<string>();
            var zone = Build.Box("zone", Vector2.Zero, new Vector2(2, 2), trigger: true);
            // The throwing component is added before the log, on the same object, so both are due
            // the same enter callback.
            zone.AddComponent<Failing>();
            Build.Log(zone, events);
            Build.Ball("pet", Vector2.Zero, gravityScale: 0f);

            Build.Run(runtime, 0.1f);

            Assert.Equal(["zone.enter:pet"], events);
            Assert.Single(errors);
        }
        finally
        {
            // Sinks are registered on the static Log, so this one must come off even when an
            // assertion fails, or it would outlive the test.
            Log.RemoveSink(Sink);
        }
    }

    private sealed class Failing : Component, ITriggerEnter2D
    {
        public void OnTriggerEnter2D(Collider2D other) => throw new InvalidOperationException("handler failed");
    }
}
