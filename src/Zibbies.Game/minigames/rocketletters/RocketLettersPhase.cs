namespace Zibbies.Game.Minigames.RocketLetters;

/// <summary>Where a level of the rocket game is: catching in the sky, placing the letters, or passed.</summary>
public enum RocketLettersPhase
{
    Waiting,
    Catching,
    Placing,
    Passed,
}
