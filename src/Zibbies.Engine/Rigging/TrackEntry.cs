using Zibbies.Engine.Diagnostics;

namespace Zibbies.Engine.Rigging;

/// <summary>
/// One animation playing (or queued) on a track of an <see cref="AnimationState"/>. Its callbacks fire
/// on the main loop while the state updates.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, RigAnimationBinding binding, bool loop)
    {
        TrackIndex = trackIndex;
        Binding = binding;
        Loop = loop;
    }

    internal RigAnimationBinding Binding { get; }

    /// <summary>Track time at which a queued entry takes over from the one before it; NaN until known.</summary>
    internal float StartAt = float.NaN;

    internal bool HasStarted;

    public int TrackIndex { get; }

    public RigAnimation Animation => Binding.Animation;

    public string AnimationName => Binding.Animation.Name;

    public bool Loop { get; }

    /// <summary>Seconds played, growing past the duration when looping.</summary>
    public float TrackTime { get; internal set; }

    /// <summary>Where in the animation playback is: wraps when looping, stops at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            var duration = Animation.Duration;
            if (duration <= 0f) return 0f;
            return Loop ? TrackTime % duration : MathF.Min(TrackTime, duration);
        }
    }

    public float TimeScale { get; set; } = 1f;

    /// <summary>How strongly the entry applies over what lies below it (0..1).</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Seconds of cross-fade from the entry it replaced (or, on an empty overlay track, of fading in).</summary>
    public float MixDuration { get; set; }

    public float MixTime { get; internal set; }

    /// <summary>Seconds to wait after the previous entry ends before this queued one starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>A non-looping entry that reached its end.</summary>
    public bool IsComplete { get; internal set; }

    public TrackEntry? Next { get; internal set; }

    public TrackEntry? MixingFrom { get; internal set; }

    public event Action<TrackEntry>? Started;

    /// <summary>Raised at the end of every loop, or once at the end of a non-looping entry.</summary>
    public event Action<TrackEntry>? Completed;

    public event Action<TrackEntry, RigEvent>? EventRaised;

    internal void RaiseStarted() => Raise(Started, "Rig animation start");

    internal void RaiseCompleted() => Raise(Completed, "Rig animation complete");

    internal void RaiseEvent(RigEvent rigEvent)
    {
        if (EventRaised == null) return;
        try
        {
            EventRaised(this, rigEvent);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "Rig animation event");
        }
    }

    private void Raise(Action<TrackEntry>? handler, string where)
    {
        if (handler == null) return;
        try
        {
            handler(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, where);
        }
    }

    public override string ToString() => $"{AnimationName} on track {TrackIndex}";
}
