/*
 * Drags boxes with simulated fingers and checks where they end up, which events fire and what
 * becomes their parent. The Piece helper builds a draggable box and Drag performs a whole gesture
 * over ten frames, while the tests that need a finger still held, or two at once, press, move and
 * step by hand. The host is stepped once before the first touch so that the new components have
 * started. Counters wired to the events tell a valid release or enter from a failed one.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game.Data;
using Zibbies.Game.Framework.Touch;

namespace Zibbies.Tests.Game.Touch;

public sealed class DraggableTests : IDisposable
{
    private readonly TouchWorld world = new();

    public void Dispose() => world.Dispose();

    private Draggable Piece(Vector2 at, Action<Draggable>? configure = null) =>
        world.Box("piece", at, 1f).AddComponent<Draggable>(configure);

    private void Drag(Vector2 from, Vector2 to) => world.Host.DragWorld(from, to, frames: 10);

    /// <summary>
    /// The finger travels from (0.4, 0.4) to (3.5, 2.5), that is by (3.1, 2.1). A piece that keeps
    /// its grab offset moves by that much from the origin; a centred one ends on the finger itself.
    /// </summary>
    [Theory]
    [InlineData(false, 3.1f, 2.1f)]
    [InlineData(true, 3.5f, 2.5f)]
    public void The_piece_keeps_its_grab_offset_unless_it_centres_on_the_finger(bool centre, float x, float y)
    {
        var piece = Piece(Vector2.Zero, d => d.centerOnDrag = centre);
        world.Host.Step();

        Drag(new Vector2(0.4f, 0.4f), new Vector2(3.5f, 2.5f));

        Assert.False(piece.isDragging);
        Assert.Equal(x, piece.Transform.Position.X, 2);
        Assert.Equal(y, piece.Transform.Position.Y, 2);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_release_over_two_targets_drops_on_the_first_one_found(bool snap, bool parent)
    {
        // Both baskets cover the drop point (4.3, 0.3). The second one's centre is nearer, about
        // 0.28 away against 0.42, so landing on the first shows that the order of finding decides
        // and not the distance.
        var first = world.Box("first", new Vector2(4f, 0f), 2f, "Basket");
        var second = world.Box("second", new Vector2(4.5f, 0.5f), 2f, "Basket");
        var valid = 0;
        var piece = Piece(Vector2.Zero, d =>
        {
            d.actionOnRelease = true;
            d.releaseTag = "Basket";
            d.snapOnRelease = snap;
            d.parentOnRelease = parent;
            d.OnValidRelease.Wire(() => valid++);
        });
        world.Host.Step();

        var drop = new Vector2(4.3f, 0.3f);
        Drag(Vector2.Zero, drop);

        Assert.Equal(1, valid);
        Assert.Equal(parent ? first.Transform : null, piece.Transform.Parent);
        // The piece is grabbed at its exact centre, so without snapping it rests where the finger
        // let go.
        var expected = snap ? first.Transform.Position : new Vector3(drop, 0f);
        Assert.True(Vector3.Distance(expected, piece.Transform.Position) < 0.01f, $"at {piece.Transform.Position}");
        Assert.True(world.Host.HasLog("first Distance: "));
        Assert.False(world.Host.HasLog("second Distance: "));
        _ = second;
    }

    [Fact]
    public void A_release_that_misses_every_target_fails_and_a_listener_can_send_the_piece_home()
    {
        world.Box("basket", new Vector2(4f, 0f), 2f, "Basket");
        var home = new Vector3(-2f, -1f, 0f);
        var (valid, failed) = (0, 0);
        // Declared ahead of its value because the listener below captures it. The listener runs at
        // the release, long after the assignment.
        Draggable piece = null!;
        piece = Piece(home.ToVector2(), d =>
        {
            d.actionOnRelease = true;
            d.releaseTag = "Basket";
            d.OnValidRelease.Wire(() => valid++);
            d.OnFailedRelease.Wire(() =>
            {
                failed++;
                piece.Transform.Position = home;
            });
        });
        world.Host.Step();

        Drag(home.ToVector2(), new Vector2(0f, 3f));

        Assert.Equal((0, 1), (valid, failed));
        // Exact equality: once the listener has sent the piece home, the end of the drag must not
        // move it again.
        Assert.Equal(home, piece.Transform.Position);
    }

    [Fact]
    public void Two_fingers_drag_two_pieces_at_once()
    {
        var left = Piece(new Vector2(-3f, 0f));
        var right = Piece(new Vector2(3f, 0f));
        world.Host.Step();

        world.Press(new Vector2(-3f, 0f), finger: 0);
        world.Press(new Vector2(3f, 0f), finger: 1);
        // Both drags have to begin at the pressed points before the fingers move, or the grab
        // offsets would be wrong.
        world.Host.Step();
        for (var i = 1; i <= 10; i++)
        {
            world.MoveTo(new Vector2(-3f, 0.3f * i), finger: 0);
            // After ten rounds the left finger is at (-3, 3) and the right one at (3 - 2, -3) =
            // (1, -3).
            world.MoveTo(new Vector2(3f - 0.2f * i, -0.3f * i), finger: 1);
            world.Host.Step();
        }

        Assert.True(left.isDragging && right.isDragging);
        Assert.Equal(new Vector2(-3f, 3f), left.Transform.Position.ToVector2(), new Vector2Comparer(0.01f));
        Assert.Equal(new Vector2(1f, -3f), right.Transform.Position.ToVector2(), new Vector2Comparer(0.01f));
        world.Host.Release(0);
        world.Host.Release(1);
        world.Host.Step();
        Assert.False(left.isDragging || right.isDragging);
    }

    [Fact]
    public void Touching_a_tagged_object_while_dragging_ends_the_drag_and_snaps_onto_it()
    {
        var slot = world.Box("slot", new Vector2(4f, 0f), 1f, "Slot", trigger: true);
        var entered = 0;
        var piece = Piece(Vector2.Zero, d =>
        {
            d.actionOnEnter = true;
            d.enterTag = "Slot";
            d.snapOnEnter = true;
            d.parentOnEnter = true;
            d.OnValidEnter.Wire(() => entered++);
        });
        world.Host.Step();

        world.Press(Vector2.Zero);
        world.Host.Step();
        // The finger stays down, 0.2 above the slot's centre. A local position of zero under the
        // slot therefore shows that the piece snapped and no longer follows the finger.
        world.MoveTo(new Vector2(4f, 0.2f));
        world.Host.Step(3);

        Assert.Equal(1, entered);
        Assert.False(piece.isDragging);
        Assert.Equal(slot.Transform, piece.Transform.Parent);
        Assert.Equal(Vector3.Zero, piece.Transform.LocalPosition);
    }
}

internal sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

    /// <summary>
    /// Two vectors within the tolerance count as equal although their coordinates differ, so a hash
    /// made from the coordinates could tell them apart. A constant keeps equal values on equal
    /// hashes.
    /// </summary>
    public int GetHashCode(Vector2 value) => 0;
}
