namespace Zibbies.Engine.Tweening;

/// <summary>
/// Runs one value from a start to an end: the start is read when the tween begins (after its delay)
/// unless a from-value is given; a relative tween's end is the start plus the given change.
/// </summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T>? getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private readonly Func<T, T, T> add;
    private readonly T end;
    private T from = default!;
    private bool hasFrom;

    internal ValueTween(Func<T>? getter, Action<T> setter, T end, float seconds, Func<T, T, float, T> lerp, Func<T, T, T> add)
        : base(seconds)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.lerp = lerp;
        this.add = add;
    }

    public bool IsRelative { get; internal set; }

    /// <summary>The value the tween started from (valid once it has begun).</summary>
    public T StartValue { get; private set; } = default!;

    /// <summary>The value the tween ends on (valid once it has begun).</summary>
    public T EndValue { get; private set; } = default!;

    /// <summary>Starts from <paramref name="value"/>; with <paramref name="applyNow"/> the target shows it at once, through any delay.</summary>
    internal ValueTween<T> WithStart(T value, bool applyNow = false)
    {
        from = value;
        hasFrom = true;
        if (applyNow) setter(value);
        return this;
    }

    private protected override void Begin()
    {
        StartValue = hasFrom || getter == null ? from : getter();
        EndValue = IsRelative ? add(StartValue, end) : end;
    }

    private protected override void Render(int loop, float fraction, bool fire) =>
        setter(lerp(StartValue, EndValue, Progress(loop, fraction) + Increments(loop)));
}
