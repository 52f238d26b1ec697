using Zibbies.Engine.Diagnostics;

namespace Zibbies.Engine.Tweening;

/// <summary>
/// A change over time on the engine clock: a value tween, a shake, a punch or a sequence of them.
/// A tween plays as soon as it is created (unless made <c>Paused()</c>), waits its delay, reads its
/// start value when it begins, and leaves the system when it completes or is killed.
/// Options are set with the fluent methods of <see cref="TweenSetup"/>.
/// </summary>
public abstract partial class Tween
{
    // A frame that jumps over many short loops closes at most this many of them one by one.
    private const int MaxLoopsClosedPerStep = 64;

    private double time;
    // Play position last shown; a tween whose position has not moved does not write again, so inside a
    // sequence only the tweens whose time is passing touch a value that several of them animate.
    private double shownPosition = double.NaN;
    private int loopIndex;
    private bool started;
    private bool completed;
    private bool killed;
    private TaskCompletionSource? done;
    private object? target;

    internal Action? onStart;
    internal Action? onUpdate;
    internal Action? onStepComplete;
    internal Action? onComplete;
    internal Action? onKill;

    private protected Tween(float duration)
    {
        Runtime = Runtime.Current;
        Duration = MathF.Max(0f, duration);
        Easing = Runtime.Tweens.DefaultEase;
        Runtime.Tweens.Add(this);
    }

    public Runtime Runtime { get; }

    /// <summary>Seconds of one loop, the delay not included.</summary>
    public float Duration { get; private protected set; }

    public float StartDelay { get; internal set; }

    /// <summary>Number of loops; -1 loops forever.</summary>
    public int LoopCount { get; internal set; } = 1;

    public LoopMode LoopMode { get; internal set; }

    public Ease Easing { get; internal set; }

    /// <summary>A custom curve used instead of <see cref="Easing"/> when set.</summary>
    public Func<float, float>? Curve { get; internal set; }

    /// <summary>Runs the curve backwards: the tween shows its end first and arrives at its start.</summary>
    public bool IsInverted { get; internal set; }

    /// <summary>Plays on real time, unaffected by the game's time scale (menus, pause screens).</summary>
    public bool UsesUnscaledTime { get; internal set; }

    public bool IsPaused { get; private set; }

    /// <summary>The object this tween animates; killing by target matches it.</summary>
    public object? Target => target;

    /// <summary>The sequence this tween plays in, if any; such a tween is driven by its sequence.</summary>
    public TweenSequence? Parent { get; internal set; }

    public bool IsActive => !killed;

    public bool IsPlaying => !killed && !IsPaused;

    public bool HasStarted => started;

    /// <summary>True once the tween has played to its end (not when it was only killed).</summary>
    public bool IsComplete => completed;

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => (float)Math.Clamp(time - StartDelay, 0d, LoopCount < 0 ? double.MaxValue : (double)Duration * LoopCount);

    /// <summary>Loops played to their end so far.</summary>
    public int CompletedLoops => completed ? EffectiveLoops : loopIndex;

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public float TotalLength => LoopCount < 0 ? float.PositiveInfinity : StartDelay + Duration * LoopCount;

    internal bool Registered { get; set; }

    internal object? TargetKey { get; private set; }

    private GameObject? OwnerObject { get; set; }

    private Component? OwnerComponent { get; set; }

    /// <summary>Length inside a sequence, where an endless loop counts once.</summary>
    internal float LengthInSequence => StartDelay + Duration * Math.Max(1, LoopCount);

    private int EffectiveLoops => Duration <= 0f || (LoopCount < 0 && Parent != null) ? Math.Max(1, LoopCount) : LoopCount;

    /// <summary>The target's object is gone, so the tween would only animate a corpse.</summary>
    internal bool TargetGone =>
        (OwnerComponent != null && OwnerComponent.IsDestroyed) || (OwnerObject != null && OwnerObject.IsDestroyed);

    /// <summary>Whether this tween moves an object that <paramref name="owns"/> claims; a tween without an object belongs to none.</summary>
    internal virtual bool Animates(Func<GameObject, bool> owns) => OwnerObject is { } owner && owns(owner);

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Plays again from the beginning (delay included), keeping the start values read the first time.</summary>
    public void Restart()
    {
        if (Parent != null) return;
        if (killed)
        {
            killed = false;
            completed = false;
            if (done != null && done.Task.IsCompleted) done = null;
            Runtime.Tweens.Add(this);
        }
        Rewind(false);
        IsPaused = false;
    }

    /// <summary>Jumps to the end, runs the completion callbacks and ends the tween.</summary>
    public void Complete() => Kill(true);

    /// <summary>Ends the tween where it is, or at its end with <paramref name="complete"/>; OnKill runs either way.</summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (complete) JumpToEnd();
        Finish();
    }

    /// <summary>Completes when the tween completes or is killed; awaiting code resumes on the main loop.</summary>
    public Task WhenDone()
    {
        if (killed) return Task.CompletedTask;
        done ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        return done.Task;
    }

    internal void SetTarget(object? value)
    {
        target = value;
        TargetKey = value == null ? null : TweenManager.KeyOf(value);
        OwnerComponent = value as Component;
        OwnerObject = value switch
        {
            GameObject gameObject => gameObject,
            Component component => component.GameObject,
            Transform transform => transform.GameObject,
            _ => null,
        };
    }

    internal void Advance(float deltaSeconds)
    {
        SetTime(time + deltaSeconds, true);
        if (completed) Finish();
    }

    /// <summary>Shows the tween as it is <paramref name="newTime"/> seconds after it began (delay included).</summary>
    internal void SetTime(double newTime, bool fire)
    {
        if (killed) return;
        var forward = newTime >= time;
        time = newTime;
        if (newTime < StartDelay)
        {
            if (started && !forward && shownPosition != 0d)
            {
                loopIndex = 0;
                Show(0, 0f, 0d, false);
            }
            return;
        }
        if (!started)
        {
            started = true;
            Begin();
            if (fire) Invoke(onStart, "Tween OnStart");
        }

        var loops = EffectiveLoops;
        var played = newTime - StartDelay;
        int loop;
        float fraction;
        bool finished;
        if (Duration <= 0f)
        {
            loop = loops - 1;
            fraction = 1f;
            finished = true;
        }
        else
        {
            loop = (int)Math.Min(played / Duration, int.MaxValue - 1);
            finished = loops >= 0 && loop >= loops;
            if (finished)
            {
                loop = loops - 1;
                fraction = 1f;
            }
            else
            {
                fraction = (float)((played - (double)loop * Duration) / Duration);
            }
        }

        if (forward)
        {
            // Close every loop passed since the last frame, so what happens at a loop's end happens once and in order.
            var closed = 0;
            while (loopIndex < loop && !killed)
            {
                if (fire && closed++ < MaxLoopsClosedPerStep) Show(loopIndex, 1f, (loopIndex + 1d) * Duration, true);
                loopIndex++;
                LoopStarted(loopIndex);
                if (fire) Invoke(onStepComplete, "Tween OnStepComplete");
            }
        }
        else
        {
            loopIndex = loop;
        }
        if (killed) return;

        var position = finished ? (double)Duration * Math.Max(1, loops) : played;
        if (position != shownPosition)
        {
            Show(loop, fraction, position, fire && forward);
            if (fire) Invoke(onUpdate, "Tween OnUpdate");
        }
        if (finished && forward && fire && !completed && !killed)
        {
            completed = true;
            Invoke(onStepComplete, "Tween OnStepComplete");
            Invoke(onComplete, "Tween OnComplete");
        }
    }

    /// <summary>Back to the beginning; with <paramref name="recapture"/> the start values are read again when it begins.</summary>
    internal virtual void Rewind(bool recapture)
    {
        if (started && !recapture) Show(0, 0f, 0d, false);
        if (recapture) shownPosition = double.NaN;
        time = 0d;
        loopIndex = 0;
        completed = false;
        if (recapture) started = false;
    }

    /// <summary>Lets a finished child play its callbacks again when its sequence plays it again.</summary>
    internal void ForgetCompletion() => completed = false;

    /// <summary>Takes the tween out of the system: OnKill, then the completion task.</summary>
    internal void Finish()
    {
        if (killed) return;
        killed = true;
        Finished();
        Invoke(onKill, "Tween OnKill");
        done?.TrySetResult();
    }

    private void JumpToEnd()
    {
        if (!started)
        {
            started = true;
            time = StartDelay;
            Begin();
            Invoke(onStart, "Tween OnStart");
        }
        var loops = EffectiveLoops;
        var last = loops < 0 ? loopIndex : loops - 1;
        if (loops >= 0) time = StartDelay + (double)Duration * loops;
        loopIndex = last;
        Show(last, 1f, (last + 1d) * Duration, true);
        if (completed) return;
        completed = true;
        Invoke(onComplete, "Tween OnComplete");
    }

    private void Show(int loop, float fraction, double position, bool fire)
    {
        shownPosition = position;
        Render(loop, fraction, fire);
    }

    /// <summary>Progress of the value along the curve: loop direction, inversion and easing applied.</summary>
    private protected float Progress(int loop, float fraction)
    {
        if (LoopMode == LoopMode.PingPong && (loop & 1) == 1) fraction = 1f - fraction;
        if (IsInverted) fraction = 1f - fraction;
        return Curve != null ? Curve(fraction) : EaseCurves.Evaluate(Easing, fraction);
    }

    /// <summary>Whole changes already added by earlier loops of an incremental tween.</summary>
    private protected int Increments(int loop) => LoopMode == LoopMode.Incremental ? loop : 0;

    /// <summary>Reads the start values; called once when the delay has passed.</summary>
    private protected virtual void Begin() { }

    /// <summary>Applies the state at <paramref name="fraction"/> of loop <paramref name="loop"/>.</summary>
    private protected abstract void Render(int loop, float fraction, bool fire);

    private protected virtual void LoopStarted(int loop) { }

    private protected virtual void Finished() { }

    private protected static void Invoke(Action? callback, string where)
    {
        if (callback != null) Safe.Run(callback, where);
    }
}
