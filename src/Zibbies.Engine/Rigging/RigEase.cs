namespace Zibbies.Engine.Rigging;

/// <summary>How a key is approached from the key before it.</summary>
public enum RigEase : byte
{
    Linear,

    /// <summary>Keeps the previous value until the key's time, then jumps.</summary>
    Hold,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,

    /// <summary>Overshoots a little and settles: lively landings and pops.</summary>
    OutBack,
}
