/*
 * Checks the player name rule against the current name "Kid" with one table of names and expected
 * problems, ending in None for a name that may be used.
 */
using Zibbies.Game.Parents.Area;

namespace Zibbies.Tests.Game.Parents;

public sealed class PlayerNameRuleTests
{
    /// <summary>
    /// The two 15 and 16 letter names mark the upper edge. "1" breaks two rules and must report
    /// Length, so the length is judged before the letters. "kid" passes, because the comparison
    /// with the current name minds upper and lower case.
    /// </summary>
    [Theory]
    [InlineData("Ana", PlayerNameProblem.None)]
    [InlineData("Al", PlayerNameProblem.None)]
    [InlineData("Maximilianusxyz", PlayerNameProblem.None)]
    [InlineData("Đurđa", PlayerNameProblem.None)]
    [InlineData("ČćŠšŽžĐđ", PlayerNameProblem.None)]
    [InlineData("Мила", PlayerNameProblem.None)]
    [InlineData("A", PlayerNameProblem.Length)]
    [InlineData("", PlayerNameProblem.Length)]
    [InlineData("Maximilianusxyzw", PlayerNameProblem.Length)]
    [InlineData("Ana1", PlayerNameProblem.LettersOnly)]
    [InlineData("Ana Marija", PlayerNameProblem.LettersOnly)]
    [InlineData("Ana-Marija", PlayerNameProblem.LettersOnly)]
    [InlineData("Kid", PlayerNameProblem.SameAsBefore)]
    [InlineData("kid", PlayerNameProblem.None)]
    [InlineData("1", PlayerNameProblem.Length)]
    public void A_name_has_two_to_fifteen_letters_of_any_alphabet_and_differs_from_the_current_one(string name, PlayerNameProblem problem) =>
        Assert.Equal(problem, PlayerNameRule.Check(name, "Kid"));
}
