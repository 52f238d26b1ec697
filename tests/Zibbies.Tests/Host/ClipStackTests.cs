/*
 * Checks that nested drawing clips only ever narrow. Push returns the clip now in force, and Pop
 * returns the one in force again, or null when none is left.
 */
using Zibbies.Engine.Rendering;
using Zibbies.Host.Raylib.Rendering;

namespace Zibbies.Tests.Host;

public class ClipStackTests
{
    [Fact]
    public void Nested_clips_are_the_intersection_and_pop_restores_the_outer_one()
    {
        var clips = new ClipStack();

        var outer = clips.Push(new RectF(0, 0, 100, 100));
        // This clip reaches from 50 to 150 on both axes, but the outer one ends at 100, which
        // leaves 50 by 50.
        var inner = clips.Push(new RectF(50, 50, 100, 100));
        var restored = clips.Pop();

        Assert.Equal(new RectF(0, 0, 100, 100), outer);
        Assert.Equal(new RectF(50, 50, 50, 50), inner);
        Assert.Equal(outer, restored);
        Assert.Null(clips.Pop());
    }

    [Fact]
    public void Disjoint_clips_leave_nothing_visible_and_unmatched_pops_are_ignored()
    {
        var clips = new ClipStack();
        clips.Push(new RectF(0, 0, 10, 10));

        var inner = clips.Push(new RectF(20, 20, 10, 10));
        clips.Pop();
        clips.Pop();
        clips.Pop();

        // The area is compared, so a width or a height of zero will do. Three pops against two
        // pushes must leave the depth at 0, not -1.
        Assert.Equal(0f, inner.Width * inner.Height);
        Assert.Equal(0, clips.Depth);
    }
}
