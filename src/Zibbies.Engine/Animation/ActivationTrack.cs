/*
 * Derives an object's active flag from a list of time intervals. Remember stores the current flag
 * and must run before the first Apply, because Revert in ApplyAfterStop writes that stored flag
 * back. Apply and ApplyAfterStop skip a destroyed target.
 */
namespace Zibbies.Engine.Animation;

/// <summary>Keeps an object active inside its intervals [start, end) of a timeline and inactive outside them.</summary>
public sealed class ActivationTrack
{
    private readonly List<(float Start, float End)> intervals = [];
    private bool activeAtPlay;

    internal ActivationTrack(GameObject target) => Target = target;

    public GameObject Target { get; }

    public ActivationAfterStop AfterStop { get; set; }

    public float End
    {
        get
        {
            // Starting at 0 makes a track without intervals end at 0.
            var end = 0f;
            foreach (var interval in intervals) end = MathF.Max(end, interval.End);
            return end;
        }
    }

    internal void AddInterval(float start, float end) => intervals.Add((start, end));

    public bool IsActiveAt(float time)
    {
        foreach (var (start, end) in intervals)
        {
            // With intervals 1 to 2 and 2 to 3, time 2 fails the first test but passes the second,
            // so touching intervals leave no gap.
            if (time >= start && time < end) return true;
        }
        return false;
    }

    internal void Remember() => activeAtPlay = Target.ActiveSelf;

    internal void Apply(float time)
    {
        if (!Target.IsDestroyed) Target.SetActive(IsActiveAt(time));
    }

    internal void ApplyAfterStop()
    {
        if (Target.IsDestroyed) return;
        // KeepAsIs has no case, so the flag stays as it is.
        switch (AfterStop)
        {
            case ActivationAfterStop.Active:
                Target.SetActive(true);
                break;
            case ActivationAfterStop.Inactive:
                Target.SetActive(false);
                break;
            case ActivationAfterStop.Revert:
                Target.SetActive(activeAtPlay);
                break;
        }
    }
}
