namespace Zibbies.Engine.Timing;

/// <summary>Steps every running routine once per frame, in the order they were started.</summary>
public sealed class RoutineRunner(Runtime runtime)
{
    private readonly List<Routine> routines = [];
    private readonly List<Routine> started = [];

    internal void Add(Routine routine) => started.Add(routine);

    public int Count => routines.Count + started.Count;

    /// <summary>Starts a routine that belongs to no component (stops only when it ends or is stopped).</summary>
    public Routine Start(System.Collections.IEnumerator body)
    {
        var routine = new Routine(null, body);
        Add(routine);
        return routine;
    }

    internal void StepAll()
    {
        // A routine started this frame takes its first step now, like one started from Update.
        routines.AddRange(started);
        started.Clear();
        for (var i = 0; i < routines.Count; i++)
        {
            var routine = routines[i];
            if (!routine.Step(runtime))
            {
                routine.Owner?.ForgetRoutine(routine);
                routines[i] = null!;
            }
        }
        routines.RemoveAll(r => r == null);
    }
}
