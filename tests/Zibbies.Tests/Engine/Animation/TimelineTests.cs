/*
 * Checks that a Timeline fires its signals and drives activation and clip tracks as its playhead
 * moves. Both tests configure the timeline while adding the component, then step the Runtime in
 * frames of 1/16 s, which add up exactly. They run past the last event to see the end state as
 * well.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Animation;

namespace Zibbies.Tests.Engine.Animation;

public sealed class TimelineTests
{
    private const float Frame = 1f / 16f;

    [Fact]
    public void Signals_fire_in_time_order_at_their_times_and_the_end_is_reported_once()
    {
        using var runtime = new Runtime();
        var fired = new List<(string Name, float Time)>();
        var stopped = 0;
        // Declared first because the signal lambdas capture the variable; they read it when they
        // fire, after AddComponent has returned.
        Timeline timeline = null!;
        // Added out of order on purpose: "lights" must come first, while "ship" and "shake" share
        // 0.5 s and keep the order they were added in.
        timeline = new GameObject("intro").AddComponent<Timeline>(t => t
            .AddSignal(0.5f, () => fired.Add(("ship", timeline.Time)))
            .AddSignal(0.25f, () => fired.Add(("lights", timeline.Time)))
            .AddSignal(0.5f, () => fired.Add(("shake", timeline.Time)))
            .AddSignal(1f, () => fired.Add(("menu", timeline.Time))));
        timeline.Stopped.AddListener(() => stopped++);

        // 24 frames are 1.5 s, well past the last signal, so a repeated stop report would show.
        for (var i = 0; i < 24; i++) runtime.Step(Frame);

        Assert.Equal([("lights", 0.25f), ("ship", 0.5f), ("shake", 0.5f), ("menu", 1f)], fired);
        Assert.Equal(1, stopped);
        Assert.False(timeline.IsPlaying);
    }

    [Fact]
    public void Activation_and_clip_tracks_follow_the_playhead()
    {
        using var runtime = new Runtime();
        var lines = new GameObject("speed lines", active: false);
        var ship = new GameObject("ship");
        var starts = 0;
        var fly = AnimationClip.Create("fly", 1f)
            .Position("", k => k.At(0f, Vector3.Zero).At(1f, new Vector3(4f, 0f, 0f)))
            .Event(0f, () => starts++)
            .Build();
        new GameObject("director").AddComponent<Timeline>(t => t
            .AddActivation(lines, 0.25f, 0.75f, ActivationAfterStop.Revert)
            .AddClip(ship, fly, 0.5f));

        var samples = new List<(bool Lines, float ShipX)>();
        foreach (var frames in new[] { 2, 6, 4, 12 })
        {
            for (var i = 0; i < frames; i++) runtime.Step(Frame);
            samples.Add((lines.ActiveSelf, ship.Transform.LocalPosition.X));
        }

        // Times 0.125, 0.5, 0.75 and 1.5 (the end).
        Assert.Equal([(false, 0f), (true, 0f), (false, 1f), (false, 4f)], samples);
        Assert.Equal(1, starts);
    }
}
