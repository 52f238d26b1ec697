using System.Globalization;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;

namespace Zibbies.Game.Data;

internal static class OneDigitEquations
{
    /// <summary>
    /// Two operands whose equation gives <paramref name="result"/>, for the one-digit exercises of the number
    /// games: Addition first + second, Subtraction first − second (first never above 9), Division second ÷ first,
    /// Multiplication first × second. Results of 10 or more, and negative results, give false with both at 0.
    /// </summary>
    public static bool TryMake(int result, ExtensionMethods.EquationType equationType, out int first, out int second)
    {
        first = 0;
        second = 0;
        if (result >= 10)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Result is 10 or bigger! => {0}", result));
            return false;
        }
        if (result < 0)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Result is negative! => {0}", result));
            return false;
        }
        var random = GameRandom.Shared;
        switch (equationType)
        {
            case ExtensionMethods.EquationType.Addition:
                // R(1, result − 1) has no room below 2: 1 splits as 0 + 1 or 1 + 0, and 0 only as 0 + 0.
                var addend = result <= 1 ? random.Range(0, result + 1) : random.Range(1, result - 1);
                first = result - addend;
                second = addend;
                return true;
            case ExtensionMethods.EquationType.Subtraction:
                // Keeps the first operand at most 8; for 9 only 9 − 0 stays within one digit.
                var subtrahend = result >= 9 ? 0 : random.Range(1, 9 - result);
                first = result + subtrahend;
                second = subtrahend;
                return true;
            case ExtensionMethods.EquationType.Division:
                first = RandomDivisor(result, random);
                second = first * result;
                return true;
            case ExtensionMethods.EquationType.Multiplication:
                first = RandomDivisor(result, random);
                second = result == 0 ? 0 : result / first;
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// A uniform choice among the d in 1 … result that divide result (1 for 0): the same outcome as drawing
    /// R(1, result + 1) until it divides, without the open-ended loop.
    /// </summary>
    private static int RandomDivisor(int result, GameRandom random)
    {
        if (result == 0) return 1;
        Span<int> divisors = stackalloc int[result];
        var count = 0;
        for (var d = 1; d <= result; d++)
        {
            if (result % d == 0) divisors[count++] = d;
        }
        return divisors[random.Range(0, count)];
    }
}
