namespace Zibbies.Engine.Particles;

public enum SimulationSpace : byte
{
    /// <summary>Particles move with the emitter (an effect that is scaled or carried around as a whole).</summary>
    Local,

    /// <summary>Particles stay where they were emitted (a trail behind a moving boat).</summary>
    World,
}
