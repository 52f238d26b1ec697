using System.Numerics;

namespace Zibbies.Game.Menus.World;

/// <summary>The device's rotation sensor as the parallax background reads it.</summary>
public interface IGyroscope
{
    bool Enabled { get; set; }

    /// <summary>Rotation rate about the device's axes in radians per second, with the sensor's bias removed.</summary>
    Vector3 RotationRateUnbiased { get; }
}
