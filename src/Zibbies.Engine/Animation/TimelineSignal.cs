namespace Zibbies.Engine.Animation;

/// <summary>A call a timeline makes when its playback passes <see cref="Time"/>.</summary>
public readonly record struct TimelineSignal(float Time, Action Action);
