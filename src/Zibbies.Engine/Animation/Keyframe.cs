namespace Zibbies.Engine.Animation;

/// <summary>
/// A value at a time of a clip. <see cref="Ease"/> shapes the way into this key from the previous one
/// (null is linear), so a key reads "arrive at this value by this time, like this".
/// </summary>
public readonly record struct Keyframe<T>(float Time, T Value, Func<float, float>? Ease = null);
