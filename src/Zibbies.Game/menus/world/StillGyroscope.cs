using System.Numerics;

namespace Zibbies.Game.Menus.World;

/// <summary>A computer has no rotation sensor: it reads zero, or whatever a test sets.</summary>
public sealed class StillGyroscope : IGyroscope
{
    public bool Enabled { get; set; }

    public Vector3 RotationRateUnbiased { get; set; }
}
