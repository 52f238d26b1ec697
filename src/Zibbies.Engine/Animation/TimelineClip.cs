namespace Zibbies.Engine.Animation;

/// <summary>One playback of a clip on an object inside a timeline, from <see cref="Start"/> for <see cref="Duration"/> seconds.</summary>
public sealed class TimelineClip
{
    private ClipBinding? binding;

    internal TimelineClip(GameObject target, AnimationClip clip, float start, float duration, float speed)
    {
        Target = target;
        Clip = clip;
        Start = start;
        Duration = duration;
        Speed = speed;
    }

    public GameObject Target { get; }

    public AnimationClip Clip { get; }

    public float Start { get; }

    public float Duration { get; }

    public float Speed { get; }

    public float End => Start + Duration;

    /// <summary>Plays the part of this clip between two timeline times: pose at the later one, events passed.</summary>
    internal void Evaluate(float from, float to, bool includeStart, bool fireEvents, Func<bool> stillCurrent)
    {
        if (to < Start || from > End || Target.IsDestroyed) return;
        binding ??= new ClipBinding(Clip, Target);
        var localTo = (MathF.Min(to, End) - Start) * Speed;
        binding.Apply(localTo, Clip.Loop);
        if (!fireEvents) return;
        var localFrom = MathF.Max(0f, from - Start) * Speed;
        // The step that reaches the start (or a fresh play from it) also fires events at the clip's time 0.
        var atStart = from < Start || (includeStart && from == Start);
        binding.FireEvents(localFrom, localTo, Clip.Loop, atStart, stillCurrent);
    }
}
