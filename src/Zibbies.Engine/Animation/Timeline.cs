using Zibbies.Engine.Diagnostics;

namespace Zibbies.Engine.Animation;

/// <summary>
/// An authored sequence played once or looped: clip playbacks on objects, activation tracks and signals
/// (calls at times). Build it in the component's configure step so <see cref="PlayOnAwake"/> finds it
/// complete. Each step poses the objects first and then fires the signals passed, in time order.
/// A timeline that ends keeps <see cref="Time"/> at <see cref="Duration"/>; <see cref="Stop"/> rewinds to 0.
/// Disabling the component stops it.
/// </summary>
public sealed class Timeline : Component
{
    // A step that spans more loops than this (a tiny looped timeline, a long stall) gives up the extra loops.
    private const int MaxLoopsPerStep = 16;
    private readonly List<TimelineClip> clips = [];
    private readonly List<ActivationTrack> activations = [];
    private readonly List<TimelineSignal> signals = [];
    private readonly Func<bool> playbackStillCurrent;
    private float duration = -1f;
    private float time;
    private bool fresh;
    private int playVersion;
    private int firingVersion;

    public Timeline() => playbackStillCurrent = () => playVersion == firingVersion && IsPlaying;

    /// <summary>Length in seconds: as set, or the end of the last clip, interval or signal.</summary>
    public float Duration
    {
        get => duration >= 0f ? duration : ContentEnd();
        set => duration = value;
    }

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    public bool UseUnscaledTime { get; set; }

    /// <summary>True from <see cref="Play"/> until the timeline ends or is stopped, also while paused.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Invoked when the timeline ends by itself or is stopped while playing.</summary>
    public CallbackList Stopped { get; } = new();

    public IReadOnlyList<TimelineClip> Clips => clips;

    public IReadOnlyList<ActivationTrack> Activations => activations;

    public IReadOnlyList<TimelineSignal> Signals => signals;

    /// <summary>Seconds into the timeline. Setting it jumps there and poses the objects without firing signals.</summary>
    public float Time
    {
        get => time;
        set
        {
            time = Math.Clamp(value, 0f, Duration);
            fresh = false;
            Pose(time);
        }
    }

    /// <summary>Plays <paramref name="clip"/> on <paramref name="target"/> from <paramref name="start"/>; the duration defaults to one play of the clip.</summary>
    public Timeline AddClip(GameObject target, AnimationClip clip, float start, float duration = -1f, float speed = 1f)
    {
        speed = speed <= 0f ? 1f : speed;
        var length = duration >= 0f ? duration : clip.Length / speed;
        clips.Add(new TimelineClip(target, clip, start, length, speed));
        return this;
    }

    /// <summary>Keeps <paramref name="target"/> active from <paramref name="start"/> until <paramref name="end"/>; several intervals may share an object.</summary>
    public Timeline AddActivation(GameObject target, float start, float end, ActivationAfterStop afterStop = ActivationAfterStop.KeepAsIs)
    {
        var track = activations.Find(a => a.Target == target);
        if (track == null)
        {
            track = new ActivationTrack(target);
            activations.Add(track);
        }
        track.AddInterval(start, end);
        track.AfterStop = afterStop;
        return this;
    }

    public Timeline AddSignal(float at, Action action)
    {
        // Inserted after every signal at the same time, so equal times fire in the order they were added.
        var index = signals.Count;
        while (index > 0 && signals[index - 1].Time > at) index--;
        signals.Insert(index, new TimelineSignal(at, action));
        return this;
    }

    /// <summary>Starts from 0, or resumes when paused; does nothing while already playing.</summary>
    public void Play()
    {
        if (IsPlaying)
        {
            IsPaused = false;
            return;
        }
        playVersion++;
        IsPlaying = true;
        IsPaused = false;
        time = 0f;
        fresh = true;
        foreach (var track in activations) track.Remember();
        Pose(0f);
    }

    public void Pause()
    {
        if (IsPlaying) IsPaused = true;
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        time = 0f;
        Finish();
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        if (!IsPlaying || IsPaused) return;
        var clock = GameObject.Runtime.Clock;
        Advance(UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
    }

    internal void Advance(float deltaSeconds)
    {
        var version = playVersion;
        var end = Duration;
        var from = time;
        var to = from + MathF.Max(0f, deltaSeconds);
        var includeStart = fresh;
        fresh = false;
        if (to < end)
        {
            time = to;
            Evaluate(from, to, includeStart);
            return;
        }
        time = end;
        Evaluate(from, end, includeStart);
        if (version != playVersion || !IsPlaying) return;
        if (!Loop || end <= 0f)
        {
            Finish();
            return;
        }
        var remainder = to - end;
        for (var loops = 0; loops < MaxLoopsPerStep; loops++)
        {
            var step = MathF.Min(remainder, end);
            time = step;
            Evaluate(0f, step, includeStart: true);
            if (version != playVersion || !IsPlaying) return;
            remainder -= end;
            if (remainder < 0f) return;
        }
    }

    private void Evaluate(float from, float to, bool includeStart)
    {
        var version = playVersion;
        firingVersion = version;
        foreach (var track in activations) track.Apply(to);
        // Index loops: a signal may add signals or clips while the timeline runs.
        for (var i = 0; i < clips.Count; i++)
        {
            clips[i].Evaluate(from, to, includeStart, true, playbackStillCurrent);
            if (version != playVersion) return;
        }
        for (var i = 0; i < signals.Count; i++)
        {
            var signal = signals[i];
            if (signal.Time > to) break;
            if (signal.Time < from || (signal.Time == from && !includeStart)) continue;
            try
            {
                signal.Action();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"Timeline on '{Name}' signal at {signal.Time}");
            }
            if (version != playVersion || !IsPlaying) return;
        }
    }

    private void Pose(float at)
    {
        foreach (var track in activations) track.Apply(at);
        foreach (var clip in clips) clip.Evaluate(at, at, false, false, playbackStillCurrent);
    }

    private void Finish()
    {
        playVersion++;
        IsPlaying = false;
        IsPaused = false;
        foreach (var track in activations) track.ApplyAfterStop();
        Stopped.Invoke();
    }

    private float ContentEnd()
    {
        var end = 0f;
        foreach (var clip in clips) end = MathF.Max(end, clip.End);
        foreach (var track in activations) end = MathF.Max(end, track.End);
        foreach (var signal in signals) end = MathF.Max(end, signal.Time);
        return end;
    }
}
