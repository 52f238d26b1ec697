namespace Zibbies.Game.Minigames.Shared;

/// <summary>What a pooled letter is doing: waiting in the pool, falling toward a vehicle, lying loose to be dragged, or placed.</summary>
public enum CatchingLetterMode
{
    Pooled,
    Falling,
    Loose,
    Placed,
}
