using System.Numerics;
using Zibbies.Engine.Rendering;

namespace Zibbies.Engine.Particles;

/// <summary>One live particle, a plain value kept in the system's preallocated array.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation;
    public float AngularVelocity;
    public float Size;
    public Color Color;
    public float Age;
    public float Lifetime;

    /// <summary>Confetti flip: phase in radians and speed in radians per second.</summary>
    public float FlutterPhase;
    public float FlutterSpeed;
}
