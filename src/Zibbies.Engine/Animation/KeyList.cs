namespace Zibbies.Engine.Animation;

/// <summary>Collects the keys of one track while a clip is built; keys may be given in any order.</summary>
public sealed class KeyList<T>
{
    private readonly List<Keyframe<T>> keys = [];

    /// <summary>Adds a key; <paramref name="ease"/> shapes the approach from the previous key (null is linear).</summary>
    public KeyList<T> At(float time, T value, Func<float, float>? ease = null)
    {
        keys.Add(new Keyframe<T>(time, value, ease));
        return this;
    }

    internal Keyframe<T>[] ToSortedArray()
    {
        // OrderBy is stable: two keys at the same time stay in the order given, making a jump at that instant.
        return keys.OrderBy(k => k.Time).ToArray();
    }
}
