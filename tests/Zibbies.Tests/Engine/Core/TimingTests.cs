/*
 * Checks that routines, scheduled calls and awaited delays follow the host's manual clock instead
 * of real time. A test starts the work on a component, advances the host by seconds or steps, and
 * looks at what has been recorded so far. Starter launches async code from its Start callback, so
 * that code begins inside a host step and not in the test body.
 */
using System.Collections;
using Zibbies.Engine;
using Zibbies.Engine.Timing;
using Zibbies.Testing;

namespace Zibbies.Tests.Engine.Core;

public class TimingTests
{
    [Fact]
    public void Routine_waits_follow_the_manual_clock()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("o").AddComponent<Recorder>();
        var marks = new List<(string, float)>();
        var flag = false;
        IEnumerator Body()
        {
            marks.Add(("start", host.Time));
            yield return new WaitSeconds(0.5f);
            marks.Add(("half", host.Time));
            yield return new WaitUntil(() => flag);
            marks.Add(("flag", host.Time));
            yield return null;
            marks.Add(("next", host.Time));
        }
        owner.StartRoutine(Body());
        host.RunSeconds(1f);
        // After one second the routine has passed the half-second wait but is held by the flag, so
        // only "start" and "half" exist.
        Assert.Equal(2, marks.Count);
        // The small margin above 0.5 is there because a wait can end only on a step, not between
        // two.
        Assert.InRange(marks[1].Item2 - marks[0].Item2, 0.5f, 0.52f);
        flag = true;
        // One step lets the routine see the flag, and the second resumes it after the yielded
        // null.
        host.Step(2);
        Assert.Equal(["start", "half", "flag", "next"], marks.Select(m => m.Item1));
    }

    [Fact]
    public void Scheduled_calls_run_after_their_delay_and_can_be_cancelled_by_name()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("o").AddComponent<Recorder>();
        var calls = new List<string>();
        owner.Schedule("a", 1f, () => calls.Add("a"));
        owner.Schedule("b", 1f, () => calls.Add("b"));
        owner.CancelScheduled("b");
        // 0.9 s is short of the 1 s delay; the further 0.2 s brings the total to 1.1 s and past
        // it.
        host.RunSeconds(0.9f);
        Assert.Empty(calls);
        host.RunSeconds(0.2f);
        Assert.Equal(["a"], calls);
        Assert.False(owner.IsScheduled("a"));
    }

    [Fact]
    public void Async_code_resumes_on_the_main_thread_after_engine_delays()
    {
        using var host = new HeadlessHost();
        var mainThread = Environment.CurrentManagedThreadId;
        var resumedOn = -1;
        // -1 marks "not resumed yet", which the check after 0.2 s relies on, as the delay is 0.25
        // s.
        var resumedAt = -1f;
        async Task Work()
        {
            await GameTasks.Delay(250);
            resumedOn = Environment.CurrentManagedThreadId;
            resumedAt = host.Time;
        }
        Task? task = null;
        new GameObject("o").AddComponent<Starter>(s => s.Run = () => task = Work());
        host.RunSeconds(0.2f);
        Assert.Equal(-1, resumedOn);
        host.RunSeconds(0.1f);
        Assert.True(task!.IsCompleted);
        Assert.Equal(mainThread, resumedOn);
        Assert.InRange(resumedAt, 0.25f, 0.3f);
    }

    [Fact]
    public void Cancelled_delay_ends_the_awaiting_code()
    {
        using var host = new HeadlessHost();
        using var cancel = new CancellationTokenSource();
        var cancelled = false;
        async Task Work()
        {
            try
            {
                await GameTasks.Delay(1000, cancel.Token);
            }
            catch (OperationCanceledException)
            {
                cancelled = true;
            }
        }
        new GameObject("o").AddComponent<Starter>(s => s.Run = () => _ = Work());
        // Start must have run and reached the await before the token is cancelled; the later steps
        // give the continuation a chance to run.
        host.Step(2);
        cancel.Cancel();
        host.Step(2);
        Assert.True(cancelled);
    }

    [Fact]
    public void A_failing_async_continuation_is_logged_not_thrown()
    {
        using var host = new HeadlessHost();
        // An async void method has no task to hold its exception, so the exception goes to the
        // synchronization context; the test expects it among the host's errors.
        async void Explode()
        {
            await GameTasks.NextFrame();
            throw new InvalidOperationException("late failure");
        }
        new GameObject("o").AddComponent<Starter>(s => s.Run = Explode);
        host.Step(3);
        Assert.Contains(host.Errors, e => e.Message.Contains("late failure"));
    }

    private sealed class Starter : Component
    {
        public Action? Run { get; set; }

        protected override void Start() => Run?.Invoke();
    }
}
