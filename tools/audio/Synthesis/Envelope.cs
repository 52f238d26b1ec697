/*
 * Keeps break points sorted by time and finds a value by scanning them from the start, holding the
 * first value before them and the last one after them.
 */
namespace Zibbies.AudioTool.Synthesis;

/// <summary>A value over time given by (time, value) break points with straight lines between them.</summary>
public sealed class Envelope
{
    private readonly (double Time, double Value)[] points;

    public Envelope(params (double Time, double Value)[] points)
    {
        if (points.Length == 0)
        {
            throw new ArgumentException("An envelope needs at least one point");
        }
        // The stable sort keeps points with equal times in the given order, which makes a step: At
        // returns the earlier value at that moment and continues from the later one just after it.
        this.points = points.OrderBy(p => p.Time).ToArray();
    }

    public static Envelope Constant(double value) => new((0, value));

    /// <summary>Instant attack, then an exponential decay to a thousandth over <paramref name="seconds"/>.</summary>
    public static Envelope Decay(double seconds, double attack = 0.002)
    {
        var list = new List<(double, double)> { (0, 0), (attack, 1) };
        // Twenty-four straight pieces follow the curve; at i = 12 the level is 0.001^0.5, about
        // 0.032.
        for (int i = 1; i <= 24; i++)
        {
            double t = attack + seconds * i / 24;
            list.Add((t, Math.Pow(0.001, (double)i / 24)));
        }
        // One more millisecond takes the level from 0.001 to zero, so End is attack + seconds +
        // 0.001.
        list.Add((attack + seconds + 0.001, 0));
        return new Envelope([.. list]);
    }

    public double At(double time)
    {
        if (time <= points[0].Time)
        {
            return points[0].Value;
        }
        for (int i = 1; i < points.Length; i++)
        {
            if (time <= points[i].Time)
            {
                var (t0, v0) = points[i - 1];
                var (t1, v1) = points[i];
                return t1 > t0 ? v0 + (v1 - v0) * (time - t0) / (t1 - t0) : v1;
            }
        }
        return points[^1].Value;
    }

    public double End => points[^1].Time;
}
