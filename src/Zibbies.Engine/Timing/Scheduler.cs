/*
 * Holds calls against scaled clock time and runs those due, earliest first, through Safe.Run.
 * RunDue first copies them to a second list, so an action may add calls or cancel others during
 * the loop. Finished calls are only marked Cancelled, then removed in the closing sweep.
 */
using Zibbies.Engine.Diagnostics;

namespace Zibbies.Engine.Timing;

/// <summary>Runs scheduled calls when their time has come, in due order.</summary>
public sealed class Scheduler(Runtime runtime)
{
    private readonly List<ScheduledCall> calls = [];
    private readonly List<ScheduledCall> due = [];

    internal void Add(ScheduledCall call) => calls.Add(call);

    /// <summary>Runs an action after a delay, owned by nobody.</summary>
    public ScheduledCall After(float delaySeconds, Action action, string name = "")
    {
        var call = new ScheduledCall(null, name, action, runtime.Clock.Time + delaySeconds, 0f);
        calls.Add(call);
        return call;
    }

    internal void RunDue()
    {
        var now = runtime.Clock.Time;
        due.Clear();
        foreach (var call in calls)
        {
            if (!call.Cancelled && call.Due <= now) due.Add(call);
        }
        if (due.Count == 0)
        {
            if (calls.Count > 0) calls.RemoveAll(c => c.Cancelled);
            return;
        }
        due.Sort((a, b) => a.Due.CompareTo(b.Due));
        foreach (var call in due)
        {
            if (call.Cancelled) continue;
            if (call.Owner is { IsDestroyed: true })
            {
                call.Cancelled = true;
                continue;
            }
            // The period is added to the old due time, not to now, and once per pass: a call due
            // at 1 with repeat 0.5, run at 2.2, is next due at 1.5 and catches up over later
            // passes.
            if (call.Repeat > 0f) call.Due += call.Repeat;
            else
            {
                call.Cancelled = true;
                call.Owner?.ForgetScheduled(call);
            }
            Safe.Run(call.Action, $"Scheduled '{call.Name}' of {call.Owner?.ToString() ?? "runtime"}");
        }
        calls.RemoveAll(c => c.Cancelled);
    }
}
