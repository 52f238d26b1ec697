namespace Zibbies.Engine.Animation;

public enum TransformProperty : byte
{
    LocalPosition,
    LocalScale,

    /// <summary>Degrees; values past 360 wind on, so a key at 720 spins twice.</summary>
    LocalEulerAngles,
}
