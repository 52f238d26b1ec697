namespace Zibbies.Engine.Animation;

/// <summary>A track whose value comes from keys: eased between keys, held before the first and after the last.</summary>
public abstract class KeyframeTrack<T> : AnimationTrack
{
    private readonly Keyframe<T>[] keys;

    protected KeyframeTrack(string path, Keyframe<T>[] keys) : base(path)
    {
        if (keys.Length == 0) throw new ArgumentException($"An animation track at '{path}' needs at least one key.", nameof(keys));
        this.keys = keys;
    }

    public ReadOnlySpan<Keyframe<T>> Keys => keys;

    public override float EndTime => keys[^1].Time;

    /// <summary>Tracks of values that cannot be blended (sprites, on/off) jump at each key.</summary>
    protected virtual bool Stepped => false;

    public T Sample(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        var last = keys.Length - 1;
        if (time >= keys[last].Time) return keys[last].Value;
        var next = 1;
        while (keys[next].Time <= time) next++;
        ref readonly var a = ref keys[next - 1];
        ref readonly var b = ref keys[next];
        if (Stepped) return a.Value;
        var t = (time - a.Time) / (b.Time - a.Time);
        if (b.Ease != null) t = b.Ease(t);
        return Interpolate(a.Value, b.Value, t);
    }

    protected abstract T Interpolate(T from, T to, float t);
}
