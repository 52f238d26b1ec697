/*
 * Tests CanGetEquation, which picks two random operands for a wanted result and kind of sum, and
 * the small range helper IsBetween. One test draws many times and compares the exercises seen with
 * a full expected list, another checks the arithmetic for every result from 0 to 9, and a third
 * covers results outside that range. Each of them opens a HeadlessHost with a fixed seed first, so
 * the draws are repeatable.
 */
using Zibbies.Game.Data;
using Zibbies.Testing;
using static Zibbies.Game.Data.ExtensionMethods;

namespace Zibbies.Tests.Game.Data;

public class EquationTests
{
    /// <summary>
    /// Each row lists all exercises allowed for a result, not just examples. The limits show in
    /// what is missing: 2 by subtraction stops at 8-6 without 9-7, and 6 by division has no 24:4 or
    /// 30:5.
    /// </summary>
    public static TheoryData<int, EquationType, string> Outcomes => new()
    {
        { 7, EquationType.Subtraction, "8-1" },
        { 8, EquationType.Subtraction, "9-1" },
        { 9, EquationType.Subtraction, "9-0" },
        { 2, EquationType.Subtraction, "3-1 4-2 5-3 6-4 7-5 8-6" },
        { 5, EquationType.Addition, "4+1 3+2 2+3" },
        { 3, EquationType.Addition, "2+1" },
        { 2, EquationType.Addition, "1+1" },
        { 1, EquationType.Addition, "0+1 1+0" },
        { 0, EquationType.Addition, "0+0" },
        { 6, EquationType.Multiplication, "1x6 2x3 3x2 6x1" },
        { 0, EquationType.Multiplication, "1x0" },
        { 6, EquationType.Division, "6:1 12:2 18:3 36:6" },
        { 0, EquationType.Division, "0:1" },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Every_possible_exercise_comes_up_and_nothing_else(int result, EquationType type, string expected)
    {
        using var host = new HeadlessHost(seed: result * 10 + (int)type);
        var seen = new HashSet<string>();
        // The longest list has six exercises, so 200 draws leave ample room for each to appear. A
        // new row with many more outcomes may need more runs.
        for (var run = 0; run < 200; run++)
        {
            Assert.True(CanGetEquation(result, type, out var first, out var second));
            seen.Add(type switch
            {
                EquationType.Addition => $"{first}+{second}",
                EquationType.Subtraction => $"{first}-{second}",
                EquationType.Multiplication => $"{first}x{second}",
                _ => $"{second}:{first}",
            });
        }
        // Comparing the sorted sets fails both when an expected exercise never came up and when an
        // unexpected one did.
        Assert.Equal(expected.Split(' ').Order(), seen.Order());
    }

    [Fact]
    public void Every_result_below_ten_gives_a_true_one_digit_equation_with_non_negative_operands()
    {
        using var host = new HeadlessHost(seed: 11);
        foreach (var type in Enum.GetValues<EquationType>())
        {
            for (var result = 0; result <= 9; result++)
            {
                for (var run = 0; run < 30; run++)
                {
                    Assert.True(CanGetEquation(result, type, out var first, out var second));
                    Assert.True(first >= 0 && second >= 0, $"{type} {result}: {first}, {second}");
                    // Division is checked by multiplying back, so 12:2 = 6 holds because 2 * 6 =
                    // 12, and no rounding can hide a wrong operand. Only subtraction also limits
                    // its first operand to 9.
                    var holds = type switch
                    {
                        EquationType.Addition => first + second == result,
                        EquationType.Subtraction => first - second == result && first <= 9,
                        EquationType.Multiplication => first * second == result,
                        _ => first * result == second,
                    };
                    Assert.True(holds, $"{type} {result}: {first}, {second}");
                }
            }
        }
    }

    [Theory]
    [InlineData(10)]
    [InlineData(15)]
    [InlineData(-1)]
    public void Results_out_of_range_give_false_with_zero_operands(int result)
    {
        using var host = new HeadlessHost(seed: 1);
        foreach (var type in Enum.GetValues<EquationType>())
        {
            Assert.False(CanGetEquation(result, type, out var first, out var second));
            Assert.Equal((0, 0), (first, second));
        }
        // The message is expected for 10 and 15 but must be absent for -1, which is refused
        // without that log entry.
        Assert.Equal(result >= 10, host.HasLog("Result is 10 or bigger! => " + result));
    }

    /// <summary>
    /// The rows take both ends, 1 and 5, and the values one step outside them, 0 and 6.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 5, true)]
    [InlineData(1, 1, 5, true)]
    [InlineData(5, 1, 5, true)]
    [InlineData(6, 1, 5, false)]
    [InlineData(0, 1, 5, false)]
    public void IsBetween_includes_both_ends(int value, int min, int max, bool expected) =>
        Assert.Equal(expected, value.IsBetween(min, max));
}
