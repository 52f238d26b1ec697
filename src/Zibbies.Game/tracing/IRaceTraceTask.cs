namespace Zibbies.Game.Tracing;

/// <summary>A race's tracing task: only the child's own figure finishes the race when traced.</summary>
public interface IRaceTraceTask : ITraceTask
{
    bool IsPlayer { get; }
}
