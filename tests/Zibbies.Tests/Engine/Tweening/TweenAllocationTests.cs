/*
 * Checks that a varied set of endless tweens updates without allocating. The tweens are created
 * and run for a while first, so set-up cost stays outside the measured updates.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;

namespace Zibbies.Tests.Engine.Tweening;

public class TweenAllocationTests
{
    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        using var world = new TweenWorld();
        var t = world.Object().Transform;
        var child = new Zibbies.Engine.GameObject("child", t).Transform;
        var sprite = world.Object().AddComponent<SpriteRenderer>();
        var sum = 0f;
        // Endless loops keep the tweens alive, so the measurement covers steady running and loop
        // changes rather than endings.
        t.TweenPosition(new Vector3(5, 0, 0), 10f).Loops(-1, LoopMode.PingPong);
        child.RotateBy(360f, 1f).Loops(-1, LoopMode.Incremental).OnUpdate(() => sum += 1f);
        t.ShakeScale(0.2f, 10f).Loops(-1);
        child.PunchPosition(Vector3.One, 1f).Loops(-1);
        sprite.TweenAlpha(0f, 1f).Loops(-1, LoopMode.PingPong);
        new TweenSequence()
            .Then(Tween.Float(0, 1, 0.5f, v => sum += v))
            .Call(() => sum += 1f)
            .Then(child.TweenScale(2f, 0.5f))
            .Loops(-1);
        world.Run(0.5f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Updating the tweens directly leaves the rest of the frame out of the measurement.
        for (var i = 0; i < 300; i++) world.Runtime.Tweens.Update();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Two on the parent, two on the child, one on the sprite and the sequence make six; tweens
        // inside the sequence are not counted separately.
        Assert.Equal(6, world.Runtime.Tweens.ActiveCount);
    }
}
