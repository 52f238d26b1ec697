/*
 * Sorts its keys by time once, then answers each lookup by scanning for the segment that holds the
 * time.
 */
namespace Zibbies.Engine.Particles;

/// <summary>Values at times 0..1, blended linearly in between and held beyond the first and last key.</summary>
public sealed class FloatCurve
{
    private readonly (float Time, float Value)[] keys;

    public FloatCurve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one value.", nameof(keys));
        this.keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public static FloatCurve Linear(float from, float to) => new((0f, from), (1f, to));

    public float Evaluate(float t)
    {
        if (t <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            // Earlier keys lie strictly before t here, so the division below has a span above zero
            // even when keys share a time.
            if (t > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            // Linear(2, 6) at 0.25 gives 2 + 4 * 0.25 / 1 = 3.
            return a.Value + (b.Value - a.Value) * (t - a.Time) / (b.Time - a.Time);
        }
        return keys[^1].Value;
    }
}
