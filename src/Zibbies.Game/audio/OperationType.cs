namespace Zibbies.Game.Audio;

/// <summary>The arithmetic of a spoken sum.</summary>
public enum OperationType
{
    Addition = 0,
    Subtraction = 1,
    Division = 2,
    Multiplication = 3,
}
