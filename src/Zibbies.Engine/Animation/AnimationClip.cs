namespace Zibbies.Engine.Animation;

/// <summary>
/// An authored animation: tracks of keys over <see cref="Length"/> seconds and events at times.
/// Clips are plain data shared by every animator and timeline that plays them; build one with
/// <see cref="Create"/>.
/// </summary>
public sealed class AnimationClip
{
    /// <summary>Shortest allowed length, so normalised time never divides by zero.</summary>
    public const float MinimumLength = 1e-4f;

    internal AnimationClip(string name, float length, bool loop, AnimationTrack[] tracks, AnimationEvent[] events)
    {
        Name = name;
        Length = MathF.Max(MinimumLength, length);
        Loop = loop;
        Tracks = tracks;
        Events = events;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<AnimationTrack> Tracks { get; }

    /// <summary>Events sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events { get; }

    /// <summary>Starts building a clip; a negative length means "as long as the last key or event".</summary>
    public static AnimationClipBuilder Create(string name, float length = -1f) => new(name, length);

    public override string ToString() => Name;
}
