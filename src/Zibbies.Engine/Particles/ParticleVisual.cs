namespace Zibbies.Engine.Particles;

public enum ParticleVisual : byte
{
    Circle,
    Square,
    Star,

    /// <summary>The system's sprite, its longer side as long as the particle's size.</summary>
    Sprite,

    /// <summary>Paper rectangles that spin and flip (squashed sideways over time, darker on the back).</summary>
    Confetti,
}
