namespace Zibbies.Engine.Rigging;

/// <summary>A named moment in an animation (a footstep, a munch) reported when playback passes it.</summary>
public sealed record RigEvent(float Time, string Name);
