namespace Zibbies.Game.Minigames.FillingBottles;

/// <summary>Where a bottle is in its motion.</summary>
public enum BottleState
{
    /// <summary>Standing at its place.</summary>
    Idle = 0,

    /// <summary>Lifted, waiting for the bottle to pour into.</summary>
    InAir = 1,

    /// <summary>Tilted over another bottle, its top colour flowing across.</summary>
    Pouring = 2,
}
