/*
 * Pins down how an Animator moves between the states of its controller: time steps, triggers, exit
 * times, behaviour callbacks, restart and allocation. Most tests build a controller, attach it
 * through Spawn and advance the Runtime by exact frames, so a switch can be checked to the frame.
 * ExitRaisingBehaviour supplies the counts and the order of enter and exit calls. The allocation
 * test steps the animator directly instead.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Animation;

namespace Zibbies.Tests.Engine.Animation;

public sealed class AnimatorTests
{
    // A power of two, so frame times add up exactly.
    private const float Frame = 1f / 16f;

    private static AnimationClip Clip(string name, float length, bool loop) => AnimationClip.Create(name, length).Looping(loop).Build();

    private static Animator Spawn(AnimatorController controller) =>
        new GameObject("animated").AddComponent<Animator>(a => a.Controller = controller);

    private static void Steps(Runtime runtime, int frames)
    {
        for (var i = 0; i < frames; i++) runtime.Step(Frame);
    }

    /// <summary>
    /// A 0.25 s frame counts as 0.1 s in both scaled and unscaled time, so a stall does not make
    /// animations jump; real time takes it whole.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.1f)]
    [InlineData(false, true, 0.1f)]
    [InlineData(true, false, 0.25f)]
    public void A_slow_frame_advances_only_a_wall_clock_animator_by_all_of_its_time(bool realTime, bool unscaled, float expected)
    {
        using var runtime = new Runtime();
        var controller = new AnimatorController();
        controller.AddState("A", Clip("a", 2f, loop: false));
        var animator = new GameObject("animated").AddComponent<Animator>(a =>
        {
            a.Controller = controller;
            a.UseRealTime = realTime;
            a.UseUnscaledTime = unscaled;
        });
        runtime.Step(Frame);
        // Measured after one ordinary frame, so the difference holds the slow frame alone.
        var before = animator.StateTime;
        runtime.Step(0.25f);
        Assert.Equal(expected, animator.StateTime - before, 4);
    }

    [Fact]
    public void A_trigger_moves_the_animator_along_once_and_is_used_up()
    {
        using var runtime = new Runtime();
        var controller = new AnimatorController().AddTrigger("Go");
        // Both directions wait for the same trigger. If it were not used up by the first
        // transition, the animator would swing back to A in the following steps.
        controller.AddState("A", Clip("a", 1f, loop: true)).TransitionTo("B").WhenTrigger("Go");
        controller.AddState("B", Clip("b", 1f, loop: true)).TransitionTo("A").WhenTrigger("Go");
        var animator = Spawn(controller);
        runtime.Step(Frame);
        Assert.True(animator.IsInState("A"));

        animator.SetTrigger("Go");
        runtime.Step(Frame);
        Assert.Equal("B", animator.CurrentStateName);
        Steps(runtime, 3);
        Assert.Equal("B", animator.CurrentStateName);
    }

    [Fact]
    public void Leaving_a_state_runs_the_base_exit_before_the_raise_and_both_before_the_next_state_enters()
    {
        using var runtime = new Runtime();
        var log = new List<string>();
        var onCover = new ExitRaisingBehaviour(() => log.Add("raise halftime"));
        // StateExited is raised by the base class, and the constructor's action runs after the
        // base call, so the log shows which came first.
        onCover.StateExited.Wire(() => log.Add("base exit"));
        var onUncover = new ExitRaisingBehaviour(() => log.Add("raise finished"));
        onUncover.StateEntered.Wire(() => log.Add("enter uncover"));
        var controller = new AnimatorController().AddTrigger("Unload");
        controller.AddState("Cover", Clip("cover", 0.5f, loop: false)).AddBehaviour(onCover).TransitionTo("Uncover").WhenTrigger("Unload");
        controller.AddState("Uncover", Clip("uncover", 0.5f, loop: false)).AddBehaviour(onUncover);
        var animator = Spawn(controller);
        runtime.Step(Frame);

        animator.SetTrigger("Unload");
        runtime.Step(Frame);

        // The order matters to listeners: work raised on leaving Cover is finished before Uncover
        // begins.
        Assert.Equal(["base exit", "raise halftime", "enter uncover"], log);
    }

    /// <summary>
    /// With a 1 s clip, an exit time of 0.5 is reached on frame 8; after 7 frames the normalized
    /// time is 0.4375 and A is still current. Looping makes no difference on the first pass.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 16)]
    [InlineData(false, 0.5f, 8)]
    [InlineData(true, 1f, 16)]
    [InlineData(true, 0.5f, 8)]
    public void An_exit_time_transition_switches_when_normalized_time_reaches_it(bool loop, float exitTime, int framesToReach)
    {
        using var runtime = new Runtime();
        var controller = new AnimatorController();
        controller.AddState("A", Clip("a", 1f, loop)).TransitionTo("B").AtExitTime(exitTime);
        // A state without a clip is allowed as a target.
        controller.AddState("B");
        var animator = Spawn(controller);

        Steps(runtime, framesToReach - 1);
        Assert.Equal("A", animator.CurrentStateName);
        Assert.Equal((framesToReach - 1) * Frame, animator.NormalizedTime, 5);
        runtime.Step(Frame);
        Assert.Equal("B", animator.CurrentStateName);
    }

    [Fact]
    public void A_looping_state_with_an_exit_time_waits_for_the_loop_to_come_round()
    {
        using var runtime = new Runtime();
        var controller = new AnimatorController().AddTrigger("Next");
        controller.AddState("A", Clip("a", 1f, loop: true)).TransitionTo("B").WhenTrigger("Next").AtExitTime(1f);
        controller.AddState("B");
        var animator = Spawn(controller);
        Steps(runtime, 4);

        animator.SetTrigger("Next");
        // Four frames before the trigger and eleven after make 15/16, or 0.9375, so the trigger
        // waits unspent. The sixteenth frame completes the loop and both conditions hold.
        Steps(runtime, 11);
        Assert.Equal("A", animator.CurrentStateName);
        runtime.Step(Frame);
        Assert.Equal("B", animator.CurrentStateName);
    }

    [Fact]
    public void Reactivating_the_object_restarts_at_the_default_state_without_exiting_the_abandoned_one()
    {
        using var runtime = new Runtime();
        var cover = new ExitRaisingBehaviour(() => { });
        var uncover = new ExitRaisingBehaviour(() => { });
        var controller = new AnimatorController().AddTrigger("Unload");
        controller.AddState("Cover", Clip("cover", 1f, loop: false)).AddBehaviour(cover).TransitionTo("Uncover").WhenTrigger("Unload");
        controller.AddState("Uncover", Clip("uncover", 1f, loop: false)).AddBehaviour(uncover);
        var animator = Spawn(controller);
        animator.Play("Uncover", 0.5f);
        runtime.Step(Frame);
        // Leaves a trigger pending that would take Cover to Uncover; after the restart it must not
        // do so.
        animator.SetTrigger("Unload");

        animator.GameObject.SetActive(false);
        animator.GameObject.SetActive(true);
        runtime.Step(Frame);

        Assert.Equal("Cover", animator.CurrentStateName);
        // One frame of a 1 s clip: the restart begins at zero, keeping neither the 0.5 start given
        // to Play nor the time since.
        Assert.Equal(Frame, animator.NormalizedTime, 5);
        // Cover is entered at the first start and again after reactivation; its one exit comes
        // from Play. Deactivating does not count as leaving Uncover, so its exit actions stay
        // silent.
        Assert.Equal(2, cover.Enters);
        Assert.Equal(1, cover.Exits);
        Assert.Equal(0, uncover.Exits);
    }

    [Fact]
    public void A_running_animator_allocates_nothing_per_frame()
    {
        using var runtime = new Runtime();
        var windmill = AnimationClip.Create("turn", 1f).Looping()
            .RotationZ("", k => k.At(0f, 0f).At(1f, 360f))
            .Scale("", k => k.At(0f, Vector3.One).At(0.5f, new Vector3(1.1f, 1.1f, 1f), KeyEasing.SineInOut).At(1f, Vector3.One))
            .Build();
        var controller = new AnimatorController().AddTrigger("Stop").AddFloat("WindSpeed", 1f);
        controller.AddState("Turning", windmill).WithSpeed(1f, "WindSpeed").AddBehaviour(new ExitRaisingBehaviour(() => { }))
            .TransitionTo("Still").WhenTrigger("Stop").AtExitTime(1f);
        // Checked but not met, since WindSpeed peaks at 1 + 63/64. It puts the cost of evaluating
        // an any-state condition into the measurement, as the unset Stop trigger does for an
        // ordinary one.
        controller.AddAnyStateTransition("Turning").WhenFloat("WindSpeed", ConditionMode.Greater, 100f);
        controller.AddState("Still");
        var animator = Spawn(controller);
        // Sixteen frames cover a full loop, so first-use allocations are over before counting
        // starts. Stepping the animator itself keeps the rest of the runtime out of the figure.
        for (var i = 0; i < 16; i++) animator.Step(Frame);

        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 64; i++)
        {
            animator.SetFloat("WindSpeed", 1f + i / 64f);
            animator.Step(Frame);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(animator.IsInState("Turning"));
    }
}
