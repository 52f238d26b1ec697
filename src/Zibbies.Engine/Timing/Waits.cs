namespace Zibbies.Engine.Timing;

/// <summary>Something a routine can yield to wait on; it resumes once <see cref="KeepWaiting"/> is false.</summary>
public abstract class RoutineWait
{
    public abstract bool KeepWaiting(Runtime runtime);

    internal virtual void Begin(Runtime runtime) { }
}

/// <summary>Waits the given seconds of scaled game time.</summary>
public sealed class WaitSeconds(float seconds) : RoutineWait
{
    private float until;

    public float Seconds { get; } = seconds;

    internal override void Begin(Runtime runtime) => until = runtime.Clock.Time + Seconds;

    public override bool KeepWaiting(Runtime runtime) => runtime.Clock.Time < until;
}

/// <summary>Waits the given seconds of unscaled time.</summary>
public sealed class WaitRealSeconds(float seconds) : RoutineWait
{
    private float until;

    internal override void Begin(Runtime runtime) => until = runtime.Clock.UnscaledTime + seconds;

    public override bool KeepWaiting(Runtime runtime) => runtime.Clock.UnscaledTime < until;
}

public sealed class WaitUntil(Func<bool> condition) : RoutineWait
{
    public override bool KeepWaiting(Runtime runtime) => !condition();
}

public sealed class WaitWhile(Func<bool> condition) : RoutineWait
{
    public override bool KeepWaiting(Runtime runtime) => condition();
}

/// <summary>Waits for a task (for example an engine delay or an asset load) to finish.</summary>
public sealed class WaitForTask(Task task) : RoutineWait
{
    public override bool KeepWaiting(Runtime runtime) => !task.IsCompleted;
}
