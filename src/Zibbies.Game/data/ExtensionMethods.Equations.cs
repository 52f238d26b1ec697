namespace Zibbies.Game.Data;

public static partial class ExtensionMethods
{
    public enum EquationType
    {
        Addition = 0,
        Subtraction = 1,
        Division = 2,
        Multiplication = 3,
    }

    /// <summary>
    /// Two operands whose equation gives <paramref name="result"/>, for the one-digit exercises of the number
    /// games; see <see cref="OneDigitEquations"/>.
    /// </summary>
    public static bool CanGetEquation(int result, EquationType equationType, out int first, out int second) =>
        OneDigitEquations.TryMake(result, equationType, out first, out second);

    public static bool IsBetween(this int thisInt, int minInclusive, int maxInclusive) =>
        minInclusive <= thisInt && thisInt <= maxInclusive;
}
