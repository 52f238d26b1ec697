/*
 * Interpolates float and Vector2 values out of time-sorted key lists. Both Sample overloads ask
 * Segment which key is being approached and how far along the eased way the time is, then blend
 * from the key before it. Segment's binary search relies on the time order that Insert keeps.
 * Sampling needs at least one key, since the first is read unconditionally.
 */
using System.Numerics;

namespace Zibbies.Engine.Rigging;

/// <summary>Samples sorted key lists. Before the first key the first value holds, after the last the last.</summary>
internal static class RigCurve
{
    public static float Sample(List<RigKey<float>> keys, float time)
    {
        var index = Segment(keys, time, out var t);
        if (index < 0) return keys[0].Value;
        if (index >= keys.Count) return keys[^1].Value;
        var from = keys[index - 1].Value;
        return from + (keys[index].Value - from) * t;
    }

    public static Vector2 Sample(List<RigKey<Vector2>> keys, float time)
    {
        var index = Segment(keys, time, out var t);
        if (index < 0) return keys[0].Value;
        if (index >= keys.Count) return keys[^1].Value;
        var from = keys[index - 1].Value;
        return from + (keys[index].Value - from) * t;
    }

    /// <summary>The index of the key being approached (-1 before the first, Count after the last) and the eased progress.</summary>
    private static int Segment<T>(List<RigKey<T>> keys, float time, out float t) where T : struct
    {
        t = 0f;
        if (time <= keys[0].Time) return -1;
        if (time >= keys[^1].Time) return keys.Count;
        int low = 1, high = keys.Count - 1;
        while (low < high)
        {
            // Narrows to the first key at or after the time: with keys at 0, 1, 2, 3 and time 1.5
            // it ends at index 2, progress 0.5.
            var mid = (low + high) / 2;
            if (keys[mid].Time < time) low = mid + 1;
            else high = mid;
        }
        var start = keys[low - 1].Time;
        var span = keys[low].Time - start;
        t = RigEasing.Apply(keys[low].Ease, span <= 0f ? 1f : (time - start) / span);
        return low;
    }

    public static void Insert<T>(List<RigKey<T>> keys, RigKey<T> key) where T : struct
    {
        var index = keys.Count;
        while (index > 0 && keys[index - 1].Time > key.Time) index--;
        // A key at an already used time replaces the old one, so times stay strictly increasing.
        if (index > 0 && keys[index - 1].Time == key.Time) keys[index - 1] = key;
        else keys.Insert(index, key);
    }
}
