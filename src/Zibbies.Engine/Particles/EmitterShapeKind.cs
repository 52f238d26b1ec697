namespace Zibbies.Engine.Particles;

public enum EmitterShapeKind : byte
{
    /// <summary>From the emitter's centre in every direction.</summary>
    Point,

    /// <summary>From inside a circle (or its rim), outwards from the centre.</summary>
    Circle,

    /// <summary>From a base across local x, within <see cref="EmitterShape.Angle"/> of local up.</summary>
    Cone,

    /// <summary>From inside a box, towards local up.</summary>
    Box,

    /// <summary>From a line along local x, towards local up.</summary>
    Edge,
}
