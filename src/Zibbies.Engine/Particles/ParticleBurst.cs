namespace Zibbies.Engine.Particles;

/// <summary><see cref="Count"/> particles at once when the emission cycle reaches <see cref="Time"/> (which must be below the duration).</summary>
public readonly record struct ParticleBurst(float Time, int Count);
