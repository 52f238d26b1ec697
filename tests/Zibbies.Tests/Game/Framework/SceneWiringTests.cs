/*
 * Checks three components that connect scene objects to behaviour: a collider that filters by tag,
 * a button that turns by a set angle, and a listener that passes a channel's events on. Each test
 * builds its objects in its own headless host, acts on them directly and counts or measures the
 * result.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Physics;
using Zibbies.Game.Framework.Events;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Framework;

public class SceneWiringTests
{
    [Fact]
    public void Collider_events_react_only_to_the_authored_tag()
    {
        using var host = new HeadlessHost();
        var entered = new List<string>();
        var target = new GameObject("basket");
        target.AddComponent<BoxCollider2D>(c => { c.IsTrigger = true; c.Size = new Vector2(2, 2); });
        target.AddComponent<ColliderEvents>(e =>
        {
            e.collisionTag = "Fruit";
            e.shouldTriggerExitEvent = true;
            e.onTriggerEnter.Wire(() => entered.Add("enter"));
            e.onTriggerExit.Wire(() => entered.Add("exit"));
        });
        GameObject Piece(string name, string tag, float x)
        {
            var piece = new GameObject(name) { Tag = tag };
            piece.Transform.Position = new Vector3(x, 0, 0);
            // Kinematic bodies are not pulled by gravity, so a piece moves only when the test sets
            // its position.
            piece.AddComponent<Rigidbody2D>(b => b.BodyType = BodyType2D.Kinematic);
            piece.AddComponent<CircleCollider2D>(c => c.Radius = 0.3f);
            return piece;
        }
        var apple = Piece("apple", "Fruit", 5);
        var rock = Piece("rock", "Untagged", -5);
        // Lets physics see both pieces outside first. The basket reaches 1 unit from its centre
        // and a piece has radius 0.3, so at 5 units they are well apart.
        host.Step(2);

        apple.Transform.Position = Vector3.Zero;
        rock.Transform.Position = Vector3.Zero;
        host.RunSeconds(0.1f);
        apple.Transform.Position = new Vector3(5, 0, 0);
        host.RunSeconds(0.1f);

        // The apple alone accounts for both entries; an event from the rock would add a third.
        Assert.Equal(["enter", "exit"], entered);
    }

    [Fact]
    public void Canned_rotation_ignores_presses_while_it_turns()
    {
        using var host = new HeadlessHost();
        var button = new GameObject("button").AddComponent<TweenEvents>(t => t.rotateAmount = 90f);
        button.Rotate();
        // Dropped because the first turn is still running: the angle ends at 90, not 180.
        button.Rotate();
        host.RunSeconds(0.6f);
        Assert.Equal(90f, button.Transform.LocalEulerAngles.Z, 1);
        button.Rotate();
        host.RunSeconds(0.6f);
        Assert.Equal(180f, button.Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void Listener_component_invokes_its_list_only_while_enabled()
    {
        using var host = new HeadlessHost();
        var channel = new AssetEvent("ping");
        var heard = 0;
        var listener = new GameObject("l").AddComponent<AssetEventListener>(l =>
        {
            l.assetEvent = channel;
            l.listenerEvent.Wire(() => heard++);
        });
        // No host step comes before this, so the listener has to be subscribed as soon as it is
        // added.
        channel.Invoke();
        listener.Enabled = false;
        channel.Invoke();
        Assert.Equal(1, heard);
    }
}
