namespace Zibbies.Game.Tracing;

/// <summary>Divisor of the mask's resolution and of the stamp density (the values are divisors, not ranks).</summary>
public enum Quality
{
    High = 1,
    Medium = 2,
    Low = 4,
}
