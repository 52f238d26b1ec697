/*
 * Drives a stack of iterators, advancing the top one, until the stack empties, Stop is called, the
 * owner is destroyed or inactive, or an iterator throws. Step first checks whatever the routine is
 * waiting on, then calls MoveNext repeatedly until a yielded value has to wait for a later frame.
 * A yielded iterator is pushed, and its parent resumes once it ends.
 */
using System.Collections;
using Zibbies.Engine.Diagnostics;

namespace Zibbies.Engine.Timing;

/// <summary>
/// A frame routine: an iterator stepped once per frame after Update. Yield null for the next frame,
/// a <see cref="RoutineWait"/>, another iterator (run inline), a <see cref="Routine"/> or a task.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private RoutineWait? wait;
    private Routine? waitingOn;
    private Task? waitingTask;

    internal Routine(Component? owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>Steps the routine; returns false once it has finished or stopped.</summary>
    internal bool Step(Runtime runtime)
    {
        if (!IsRunning) return false;
        // An inactive owner ends the routine for good; enabling the owner again does not resume
        // it.
        if (Owner != null && (Owner.IsDestroyed || !Owner.IsActiveAndEnabled))
        {
            IsRunning = false;
            return false;
        }
        if (wait != null)
        {
            if (wait.KeepWaiting(runtime)) return true;
            wait = null;
        }
        if (waitingOn != null)
        {
            if (waitingOn.IsRunning) return true;
            waitingOn = null;
        }
        if (waitingTask != null)
        {
            if (!waitingTask.IsCompleted) return true;
            waitingTask = null;
        }
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"Routine of {Owner?.ToString() ?? "runtime"}");
                IsRunning = false;
                return false;
            }
            if (!moved)
            {
                // Ending a nested iterator costs no frame, since the parent moves on within the
                // same step.
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return true;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case RoutineWait next:
                    next.Begin(runtime);
                    // A wait that is already over, such as WaitSeconds(0), continues in the same
                    // frame, so a loop must also yield something that really waits, or Step does
                    // not return.
                    if (!next.KeepWaiting(runtime)) continue;
                    wait = next;
                    return true;
                case Routine other:
                    if (!other.IsRunning) continue;
                    waitingOn = other;
                    return true;
                case Task task:
                    // Only completion counts: a failed or cancelled task also lets the routine go
                    // on, and its exception is not observed here.
                    if (task.IsCompleted) continue;
                    waitingTask = task;
                    return true;
                default:
                    return true;
            }
        }
        IsRunning = false;
        return false;
    }
}
