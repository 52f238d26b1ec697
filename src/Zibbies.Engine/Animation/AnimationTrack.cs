namespace Zibbies.Engine.Animation;

/// <summary>
/// One animated property of a clip. The target is found from the animated object by <see cref="Path"/>,
/// child names separated by '/' ("" is the object itself).
/// </summary>
public abstract class AnimationTrack(string path)
{
    public string Path { get; } = path;

    /// <summary>Time of the last key.</summary>
    public abstract float EndTime { get; }

    /// <summary>Picks the thing this track drives on the object at <see cref="Path"/>, or null when it has none.</summary>
    internal abstract object? Resolve(GameObject target);

    /// <summary>Sets the property on a resolved target to the value at <paramref name="time"/>.</summary>
    internal abstract void Apply(object target, float time);
}
