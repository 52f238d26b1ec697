/*
 * Checks playback of the small rig from RigFixture: looping, holding, queueing, cross-fading, a
 * second track, events and unknown names. Each test spawns a figure and moves its time on with
 * Advance, so the results depend only on the seconds passed in. Poses are read back through the
 * fixture's arm helpers, and the expected numbers follow from its key times.
 */
using Zibbies.Engine;
using Zibbies.Engine.Rigging;

namespace Zibbies.Tests.Engine.Rigging;

public class AnimationStateTests
{
    /// <summary>
    /// The arm turns from 0 to 90 degrees by 0.5 s and back by 1 s. Later times wrap: 1.25 s is
    /// read as 0.25 s and gives 45, and 2.5 s as 0.5 s and gives 90.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 45f)]
    [InlineData(0.5f, 90f)]
    [InlineData(0.75f, 45f)]
    [InlineData(1.25f, 45f)]
    [InlineData(2.5f, 90f)]
    public void A_looping_pose_interpolates_between_keys_and_wraps(float seconds, float expectedDegrees)
    {
        using var runtime = new Runtime();
        var figure = RigFixture.Spawn(runtime, RigFixture.Build(), "swing");
        figure.Advance(seconds);
        Assert.Equal(expectedDegrees, RigFixture.ArmRotation(figure), 2);
    }

    [Fact]
    public void Eased_keys_start_slowly_and_a_non_looping_animation_holds_its_last_pose()
    {
        using var runtime = new Runtime();
        var rig = RigFixture.Build();
        var figure = RigFixture.Spawn(runtime, rig, "hold");
        // The starting pose must be in place before any Advance.
        Assert.Equal(40f, RigFixture.ArmRotation(figure), 3);

        figure.SetAnimation("lift", false);
        figure.Advance(0.25f);
        // The lift rises 2 units in 0.5 s along linear keys, so half the time gives a height of 1.
        Assert.Equal(1f, RigFixture.ArmPosition(figure).Y, 3);
        figure.Advance(1f);
        // Time is now 1.25 s, well past the end, and the last key still holds.
        Assert.Equal(2f, RigFixture.ArmPosition(figure).Y, 3);
        // Move keys are offsets from the rest pose, so the arm keeps its own x of 1.
        Assert.Equal(1f, RigFixture.ArmPosition(figure).X, 3);
        Assert.True(figure.State.GetCurrent(0)!.IsComplete);
    }

    [Fact]
    public void A_queued_animation_starts_when_the_one_before_ends()
    {
        using var runtime = new Runtime();
        var figure = RigFixture.Spawn(runtime, RigFixture.Build());
        var lift = figure.SetAnimation("lift", false)!;
        var completions = 0;
        lift.Completed += _ => completions++;
        figure.AddAnimation("swing", true);

        figure.Advance(0.4f);
        Assert.Equal("lift", figure.CurrentAnimationName);
        // The total of 0.6 s runs 0.1 s past the end of the lift. That remainder is carried into
        // the swing: 0.1 / 0.5 * 90 = 18 degrees.
        figure.Advance(0.2f);
        Assert.Equal("swing", figure.CurrentAnimationName);
        Assert.Equal(18f, RigFixture.ArmRotation(figure), 2);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void An_animation_queued_behind_a_loop_waits_for_the_end_of_that_loop_and_its_delay()
    {
        using var runtime = new Runtime();
        var figure = RigFixture.Spawn(runtime, RigFixture.Build(), "swing");
        figure.Advance(0.3f);
        // The loop under way ends at 1.0 s and the delay adds 0.5 s, so the change is due at 1.5
        // s. The checks at 1.4 s and 1.6 s sit on either side of it.
        figure.AddAnimation("hold", true, delay: 0.5f);
        figure.Advance(1.1f);
        Assert.Equal("swing", figure.CurrentAnimationName);
        figure.Advance(0.2f);
        Assert.Equal("hold", figure.CurrentAnimationName);
    }

    [Fact]
    public void Switching_cross_fades_and_bones_the_new_animation_leaves_alone_drift_back_to_rest()
    {
        using var runtime = new Runtime();
        var figure = RigFixture.Spawn(runtime, RigFixture.Build(), "hold");
        // The mix time has to be set before the switch it should apply to, since the fixture sets
        // it to 0.
        figure.State.DefaultMix = 0.2f;
        figure.SetAnimation("lift", false);

        figure.Advance(0.1f);
        // Halfway through the 0.2 s fade the held 40 degrees count half. The lift is at 0.4 by
        // then and also counts half, which gives the 0.2 below.
        Assert.Equal(20f, RigFixture.ArmRotation(figure), 2);
        Assert.Equal(0.2f, RigFixture.ArmPosition(figure).Y, 2);
        figure.Advance(0.15f);
        // The lift has no rotation keys, so after the fade the arm is back at its rest angle.
        Assert.Equal(0f, RigFixture.ArmRotation(figure), 3);
        Assert.Null(figure.State.GetCurrent(0)!.MixingFrom);
    }

    [Fact]
    public void A_blink_overlay_closes_and_opens_the_eyes_while_the_body_keeps_moving()
    {
        using var runtime = new Runtime();
        var figure = RigFixture.Spawn(runtime, RigFixture.Build(), "swing");
        // Track 1 plays on top of the swing, which stays on track 0.
        figure.State.SetAnimation(1, "blink", false);

        figure.Advance(0.02f);
        Assert.Equal("eye", figure.ShownVisual("eye"));
        // The closed eye is shown from 0.05 s to 0.15 s, and this brings the time to 0.1 s.
        figure.Advance(0.08f);
        Assert.Equal("closed", figure.ShownVisual("eye"));
        Assert.Equal(18f, RigFixture.ArmRotation(figure), 2);
        // At 0.22 s the blink of 0.2 s is over, and its track must be empty again.
        figure.Advance(0.12f);
        Assert.Equal("eye", figure.ShownVisual("eye"));
        Assert.Null(figure.State.GetCurrent(1));
        Assert.Equal("swing", figure.CurrentAnimationName);
    }

    [Fact]
    public void Events_fire_each_time_playback_passes_them()
    {
        using var runtime = new Runtime();
        var figure = RigFixture.Spawn(runtime, RigFixture.Build(), "swing");
        var heard = new List<string>();
        figure.State.EventRaised += (_, e) => heard.Add(e.Name);
        // In 2.2 s the one-second loop passes its event at 0.5 s and 1.5 s, so two are heard.
        for (var i = 0; i < 22; i++) figure.Advance(0.1f);
        Assert.Equal(["step", "step"], heard);
    }

    [Fact]
    public void Unknown_names_are_refused_without_breaking_playback()
    {
        using var runtime = new Runtime();
        var figure = RigFixture.Spawn(runtime, RigFixture.Build(), "swing");
        Assert.Null(figure.SetAnimation("fly", true));
        Assert.Equal("swing", figure.CurrentAnimationName);
        Assert.False(figure.HasAnimation("fly"));

        var broken = new RigDefinition("broken");
        broken.AddBone("root");
        // The animation refers to a bone the rig does not have. Adding it is accepted; the error
        // comes from Freeze.
        broken.AddAnimation("wave", 1f).Bone("hand").Rotate(0f, 10f);
        Assert.Throws<InvalidOperationException>(() => broken.Freeze());
    }
}
