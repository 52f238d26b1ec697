/*
 * Evaluates a height for a time by bringing the time into the key range, finding the two keys
 * around it and blending them in Segment. The constructor sorts the keys by time, and the search
 * in Evaluate relies on that order.
 */
namespace Zibbies.Game.Parents.Localization;

/// <summary>A smooth curve through keys (cubic Hermite segments), used to bend a line of text.</summary>
public sealed class WarpCurve
{
    private readonly List<CurveKey> keys = [];

    public WarpCurve(params CurveKey[] keys)
    {
        this.keys.AddRange(keys.OrderBy(k => k.Time));
    }

    /// <summary>High at both ends, flat and zero in the middle: a smile-shaped line.</summary>
    public static WarpCurve Smile() => new(new CurveKey(0f, 2f), new CurveKey(0.5f, 0f), new CurveKey(1f, 2f));

    public IReadOnlyList<CurveKey> Keys => keys;

    public CurveWrap PreWrap { get; set; } = CurveWrap.Once;

    public CurveWrap PostWrap { get; set; } = CurveWrap.Once;

    public float Evaluate(float time)
    {
        if (keys.Count == 0) return 0f;
        if (keys.Count == 1) return keys[0].Value;
        var first = keys[0].Time;
        var last = keys[^1].Time;
        var span = last - first;
        // Outside the keys, Loop repeats the curve, while other modes, or a zero span, hold the
        // end key's value.
        if (time < first) time = PreWrap == CurveWrap.Loop && span > 0f ? Wrap(time, first, span) : first;
        else if (time > last) time = PostWrap == CurveWrap.Loop && span > 0f ? Wrap(time, first, span) : last;
        // Stops at the first key at or after time, or at the last key, so index - 1 is always
        // valid.
        var index = 1;
        while (index < keys.Count - 1 && keys[index].Time < time) index++;
        return Segment(keys[index - 1], keys[index], time);
    }

    private static float Wrap(float time, float first, float span)
    {
        // The remainder keeps the sign of time - first, so a negative one is moved up: with first
        // 0 and span 1, -0.25 becomes 0.75.
        var offset = (time - first) % span;
        return first + (offset < 0f ? offset + span : offset);
    }

    private static float Segment(CurveKey a, CurveKey b, float time)
    {
        var dt = b.Time - a.Time;
        // Keys sharing a time would divide by zero; the later one wins.
        if (dt <= 0f) return b.Value;
        var s = (time - a.Time) / dt;
        var s2 = s * s;
        var s3 = s2 * s;
        // Tangents are slopes per unit of time, so dt scales them to the segment's length.
        return (2f * s3 - 3f * s2 + 1f) * a.Value + (s3 - 2f * s2 + s) * dt * a.OutTangent
            + (-2f * s3 + 3f * s2) * b.Value + (s3 - s2) * dt * b.InTangent;
    }
}
