/*
 * Turns clock time into tasks that finish on a later frame. Delay records a due time and the
 * starting frame, and CompleteDue completes entries once both have passed. Cancellation is posted
 * to the runtime's context instead of being applied on the cancelling thread, and a later
 * CompleteDue sweeps the cancelled entry out.
 */
namespace Zibbies.Engine.Timing;

/// <summary>Engine-clock delays: tasks that complete when unscaled game time has advanced far enough.</summary>
public sealed class DelayQueue(Runtime runtime)
{
    private readonly List<(float Due, int Frame, TaskCompletionSource Source, CancellationTokenRegistration Registration)> pending = [];

    public int Count => pending.Count;

    public Task Delay(int milliseconds, CancellationToken token = default)
    {
        if (token.IsCancellationRequested) return Task.FromCanceled(token);
        var source = new TaskCompletionSource();
        var registration = token.CanBeCanceled
            ? token.Register(() => runtime.Context.Post(_ => source.TrySetCanceled(token), null))
            : default;
        pending.Add((runtime.Clock.UnscaledTime + Math.Max(0, milliseconds) / 1000f, runtime.Clock.FrameCount, source, registration));
        return source.Task;
    }

    internal void CompleteDue()
    {
        if (pending.Count == 0) return;
        var now = runtime.Clock.UnscaledTime + 1e-6f;
        for (var i = 0; i < pending.Count; i++)
        {
            var entry = pending[i];
            if (entry.Source.Task.IsCompleted)
            {
                entry.Registration.Dispose();
                pending[i] = default;
                continue;
            }
            // Every delay lasts at least until the next frame, so a zero delay means "next frame".
            if (entry.Due > now || entry.Frame >= runtime.Clock.FrameCount) continue;
            entry.Registration.Dispose();
            // The slot is cleared first and the list compacted only after the loop, because a
            // continuation may run inside TrySetResult and call Delay, which appends to this list.
            pending[i] = default;
            entry.Source.TrySetResult();
        }
        pending.RemoveAll(e => e.Source == null);
    }
}
