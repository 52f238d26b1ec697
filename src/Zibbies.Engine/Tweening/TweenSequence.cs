namespace Zibbies.Engine.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline and played as one tween: appended one after another,
/// joined to run together, or placed at a time. Loops, easing and killing apply to the whole.
/// Callbacks inside run only while the sequence plays forwards.
/// </summary>
public sealed class TweenSequence : Tween
{
    private readonly List<Entry> entries = [];
    private float lastAddedAt;
    private float shownAt;

    public TweenSequence()
        : base(0f)
    {
        // Easing a whole timeline would distort every tween in it, so sequences run straight by default.
        Easing = Ease.Linear;
    }

    public int Count => entries.Count;

    /// <summary>Plays <paramref name="tween"/> after everything added so far.</summary>
    public TweenSequence Then(Tween tween) => Place(Duration, tween);

    /// <summary>Plays <paramref name="tween"/> together with the one added last (same start time).</summary>
    public TweenSequence With(Tween tween) => Place(lastAddedAt, tween);

    /// <summary>Plays <paramref name="tween"/> at <paramref name="seconds"/> from the start of the sequence.</summary>
    public TweenSequence At(float seconds, Tween tween) => Place(MathF.Max(0f, seconds), tween);

    /// <summary>Leaves a pause after everything added so far.</summary>
    public TweenSequence Wait(float seconds)
    {
        Duration += MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Runs <paramref name="action"/> when the sequence reaches the end of everything added so far.</summary>
    public TweenSequence Call(Action action) => Place(Duration, new SequenceCall(action));

    /// <summary>Runs <paramref name="action"/> when the sequence reaches <paramref name="seconds"/>.</summary>
    public TweenSequence At(float seconds, Action action) => Place(MathF.Max(0f, seconds), new SequenceCall(action));

    /// <summary>A sequence moves whatever any tween in it moves, so stopping one object's tweens stops the timeline too.</summary>
    internal override bool Animates(Func<GameObject, bool> owns)
    {
        if (base.Animates(owns)) return true;
        foreach (var entry in entries)
        {
            if (entry.Tween.Animates(owns)) return true;
        }
        return false;
    }

    private TweenSequence Place(float at, Tween tween)
    {
        if (tween == this || tween.Parent != null) throw new InvalidOperationException("A tween can play in one sequence only.");
        if (tween.HasStarted || !tween.IsActive) throw new InvalidOperationException("Only a tween that has not begun can join a sequence.");
        tween.Parent = this;
        // Keep entries ordered by start time (ties in the order added), so callbacks fire in timeline order.
        var index = entries.Count;
        while (index > 0 && entries[index - 1].At > at) index--;
        entries.Insert(index, new Entry(tween, at));
        lastAddedAt = at;
        Duration = MathF.Max(Duration, at + tween.LengthInSequence);
        return this;
    }

    private protected override void Render(int loop, float fraction, bool fire)
    {
        var at = Math.Clamp(Progress(loop, fraction), 0f, 1f) * Duration;
        var forward = at >= shownAt;
        shownAt = at;
        if (forward)
        {
            for (var i = 0; i < entries.Count; i++) Drive(entries[i], at, fire);
        }
        else
        {
            // Backwards, later entries go first so that earlier tweens of the same value have the last word.
            for (var i = entries.Count - 1; i >= 0; i--) Drive(entries[i], at, false);
        }
    }

    private static void Drive(Entry entry, float at, bool fire)
    {
        var child = entry.Tween;
        if (!child.IsActive) return;
        if (child.TargetGone)
        {
            child.Finish();
            return;
        }
        child.SetTime(at - entry.At, fire);
    }

    private protected override void LoopStarted(int loop)
    {
        if (LoopMode == LoopMode.PingPong)
        {
            foreach (var entry in entries) entry.Tween.ForgetCompletion();
            return;
        }
        for (var i = entries.Count - 1; i >= 0; i--) entries[i].Tween.Rewind(LoopMode == LoopMode.Incremental);
        shownAt = IsInverted ? Duration : 0f;
    }

    internal override void Rewind(bool recapture)
    {
        base.Rewind(recapture);
        for (var i = entries.Count - 1; i >= 0; i--) entries[i].Tween.Rewind(recapture);
        shownAt = IsInverted ? Duration : 0f;
    }

    private protected override void Finished()
    {
        foreach (var entry in entries) entry.Tween.Finish();
    }

    private readonly record struct Entry(Tween Tween, float At);
}
