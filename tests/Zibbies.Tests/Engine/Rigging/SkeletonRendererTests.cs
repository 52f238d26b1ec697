/*
 * Checks what a figure looks like from outside: the order and colour of its drawn parts, its
 * bounds, its hit area and the memory its playback uses. The tests read either WorldBounds and
 * HitTest or the draw list the runtime collects. Their numbers rest on the fixture's unit squares
 * and its 60 pixels per unit.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;

namespace Zibbies.Tests.Engine.Rigging;

public class SkeletonRendererTests
{
    [Fact]
    public void Parts_draw_by_draw_order_then_in_the_order_they_were_added_with_the_tint_applied()
    {
        using var runtime = new Runtime();
        var figure = RigFixture.Spawn(runtime, RigFixture.Build(), "swing");
        figure.Color = new Color(1f, 1f, 1f, 0.5f);
        var list = new DrawList();
        runtime.CollectDrawList(list);

        var colours = list.From<Zibbies.Engine.Rigging.SkeletonRenderer>().Select(c => c.Color).ToArray();
        // The expected order is by draw order 0, 2, 5, 5. Alpha is set back to 1 here because the
        // figure's tint halves it, which the next check covers.
        Assert.Equal([RigFixture.Back, RigFixture.Eye, RigFixture.Front, RigFixture.Middle], colours.Select(c => c with { A = 1f }));
        Assert.All(colours, c => Assert.Equal(0.5f, c.A));
    }

    [Fact]
    public void Flipping_mirrors_the_figure_about_its_origin()
    {
        using var runtime = new Runtime();
        var figure = RigFixture.Spawn(runtime, RigFixture.Build(), "hold");
        figure.Transform.Position = new Vector3(2f, 0f, 0f);
        var plain = figure.WorldBounds;
        figure.FlipX = true;
        var flipped = figure.WorldBounds;

        Assert.Equal(plain.Width, flipped.Width, 3);
        // The figure stands at x = 2, so the distance from there to the old right edge becomes the
        // distance to the new left edge.
        Assert.Equal(2f - (plain.XMax - 2f), flipped.X, 3);
        Assert.Equal(plain.Y, flipped.Y, 3);

        var list = new DrawList();
        runtime.CollectDrawList(list);
        // The screen centre is at 640 pixels, and two units to the right at 60 pixels each make
        // 760.
        var centreX = 640f + 2f * 60f;
        var xs = list.Vertices.Select(v => v.Position.X).ToArray();
        // Only the root squares are left on the right side, half a unit or 30 pixels wide; the
        // small extra allows for rounding.
        Assert.True(xs.Max() <= centreX + 0.5f * 60f + 0.01f);
        // The arm's centre is now one unit to the left, so its squares reach beyond 60 pixels.
        Assert.True(xs.Min() < centreX - 60f);
    }

    [Fact]
    public void Bounds_follow_the_pose_and_the_object()
    {
        using var runtime = new Runtime();
        var figure = RigFixture.Spawn(runtime, RigFixture.Build());
        figure.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        figure.SetAnimation("lift", false);
        figure.Advance(0.5f);
        var bounds = figure.WorldBounds;
        // The root square starts at -0.5 and the scale doubles that. At the top, the lifted arm
        // ends at 2 + 0.5 = 2.5, which becomes 5.
        Assert.Equal(-1f, bounds.X, 3);
        Assert.Equal(-1f, bounds.Y, 3);
        Assert.Equal(5f, bounds.YMax, 3);
        // The raised arm covers x from 1 to 3 and y from 3 to 5 in world units, so this is its
        // centre and the next point lies to its right.
        Assert.True(figure.HitTest(new Vector2(2f, 4f)));
        Assert.False(figure.HitTest(new Vector2(4f, 4f)));
    }

    [Fact]
    public void Steady_playback_and_drawing_allocate_nothing()
    {
        using var runtime = new Runtime();
        var figure = RigFixture.Spawn(runtime, RigFixture.Build(), "swing");
        figure.State.SetAnimation(1, "blink", true);
        var list = new DrawList();
        // These frames let lists grow and code paths run once before memory is measured.
        for (var i = 0; i < 30; i++)
        {
            figure.Advance(1f / 60f);
            runtime.CollectDrawList(list);
        }

        // The counter covers this thread alone, so work on other threads does not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            figure.Advance(1f / 60f);
            runtime.CollectDrawList(list);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The limit is for the whole run: even one small object of 24 bytes per frame would add up
        // to 2400.
        Assert.True(allocated < 512, $"{allocated} bytes allocated over 100 frames");
    }
}
