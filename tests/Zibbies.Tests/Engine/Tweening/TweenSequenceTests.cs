/*
 * Plays sequences on simulated frames and checks the order of their steps, how they loop and how
 * they play backwards. A test builds a TweenWorld first, chains steps onto a sequence, then
 * advances time with Run or a single Step. Callbacks append to a log or a counter, so order and
 * number of calls can be compared after the frames have passed.
 */
using System.Numerics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Tweening;

namespace Zibbies.Tests.Engine.Tweening;

public class TweenSequenceTests
{
    [Fact]
    public void Steps_and_callbacks_run_in_timeline_order()
    {
        using var world = new TweenWorld();
        var log = new List<string>();
        var tree = world.Object().Transform;
        var leaf = world.Object().AddComponent<SpriteRenderer>();
        var xWhenScaleStarts = float.NaN;

        // The move fills 0 to 0.5 s, the scale and the fade both start at 0.5, and the wait ends
        // at 1.25. At takes an absolute time, so "early" fires at 0.1 although it is chained last.
        new TweenSequence()
            .Then(tree.TweenLocalPosition(new Vector3(2, 0, 0), 0.5f).OnComplete(() => log.Add("moved")))
            .Call(() => log.Add("call 1"))
            .Then(tree.TweenScale(2f, 0.5f).OnStart(() => { log.Add("scaling"); xWhenScaleStarts = tree.LocalPosition.X; }))
            .With(leaf.TweenAlpha(0f, 0.25f).OnComplete(() => log.Add("faded")))
            .Wait(0.25f)
            .Call(() => log.Add("call 2"))
            .At(0.1f, () => log.Add("early"))
            .OnComplete(() => log.Add("done"));

        world.Run(0.6f);
        Assert.Equal(["early", "moved", "call 1", "scaling"], log);
        world.Run(0.7f);
        Assert.Equal(["early", "moved", "call 1", "scaling", "faded", "call 2", "done"], log);
        // X is already 2 when the scale starts, so a finished step has written its end value
        // before the next one begins.
        Assert.Equal(2f, xWhenScaleStarts, 4);
        Assert.Equal(new Vector3(2f), tree.LocalScale);
        Assert.Equal(0f, leaf.Color.A);
    }

    [Fact]
    public void A_single_long_frame_still_fires_everything_in_order()
    {
        using var world = new TweenWorld();
        var log = new List<string>();
        new TweenSequence()
            .Call(() => log.Add("a"))
            .Then(Tween.Float(0, 1, 0.01f, _ => { }).OnComplete(() => log.Add("b")))
            .Call(() => log.Add("c"))
            .Then(new TweenSequence().Call(() => log.Add("nested")).Wait(0.01f))
            .Call(() => log.Add("d"));
        // One step of 0.1 s spans the whole 0.02 s timeline, nested sequence included, so order
        // cannot come from frame boundaries.
        world.Runtime.Step(0.1f);
        Assert.Equal(["a", "b", "c", "nested", "d"], log);
    }

    /// <summary>
    /// One pass lasts 0.5 s and moves by (1, 1, 0). Three incremental passes add up to 3,
    /// restarting ones end at 1, and a ping-pong pair returns to 0 with its callback run only on
    /// the way out.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, 3, 1f, 3)]
    [InlineData(LoopMode.PingPong, 2, 0f, 1)]
    [InlineData(LoopMode.Incremental, 3, 3f, 3)]
    public void Loops_of_a_sequence_repeat_its_steps(LoopMode mode, int loops, float expected, int expectedCalls)
    {
        using var world = new TweenWorld();
        var t = world.Object().Transform;
        var calls = 0;
        var sequence = new TweenSequence()
            .Then(t.TweenLocalPosition(new Vector3(1, 0, 0), 0.25f).Relative())
            .Call(() => calls++)
            .Then(t.TweenLocalPosition(new Vector3(0, 1, 0), 0.25f).Relative())
            .Loops(loops, mode);
        world.Run(1.6f);
        Assert.Equal(new Vector3(expected, expected, 0), t.LocalPosition);
        Assert.Equal(expectedCalls, calls);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Playing_back_shows_each_step_in_reverse()
    {
        using var world = new TweenWorld();
        var t = world.Object().Transform;
        new TweenSequence()
            .Then(t.TweenLocalPosition(new Vector3(1, 0, 0), 0.25f).Ease(Ease.Linear))
            .Then(t.TweenLocalPosition(new Vector3(1, 1, 0), 0.25f).Ease(Ease.Linear))
            .Loops(2, LoopMode.PingPong);
        // After 0.6 s the way back is 0.1 s old, which is 0.4 s on the timeline: Y is 0.15 / 0.25
        // = 0.6 and X is still 1. Another 0.25 s leads to 0.15 s, where X is 0.6.
        world.Run(0.6f);
        Assert.Equal(1f, t.LocalPosition.X, 3);
        Assert.InRange(t.LocalPosition.Y, 0.5f, 0.7f);
        world.Run(0.25f);
        Assert.InRange(t.LocalPosition.X, 0.5f, 0.7f);
        Assert.Equal(0f, t.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_tween_can_play_in_one_sequence_only()
    {
        using var world = new TweenWorld();
        var tween = Tween.Float(0, 1, 1, _ => { });
        new TweenSequence().Then(tween);
        Assert.Throws<InvalidOperationException>(() => new TweenSequence().Then(tween));
    }
}
