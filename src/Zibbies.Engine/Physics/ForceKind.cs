namespace Zibbies.Engine.Physics;

/// <summary>Whether a push acts over the next physics step or changes the velocity at once.</summary>
public enum ForceKind
{
    /// <summary>A force in newtons, integrated over the next step.</summary>
    Force,

    /// <summary>An impulse (mass × velocity change) applied immediately.</summary>
    Impulse,
}
