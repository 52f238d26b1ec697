using Zibbies.Game.Minigames.FillingBottles;

namespace Zibbies.Tests.Game.Minigames.FillingBottles;

public sealed class BottleLayersTests
{
    [Theory]
    [InlineData("0012", "0000", "0002", "0001")] // into an empty bottle
    [InlineData("0112", "0001", "0002", "0111")] // the top run flows together onto its colour
    [InlineData("1112", "0011", "0012", "1111")] // only as far as there is room
    [InlineData("0012", "0021", "0012", "0021")] // onto another colour: refused
    [InlineData("0011", "2222", "0011", "2222")] // into a full bottle: refused
    [InlineData("0000", "0000", "0000", "0000")] // nothing to pour
    public void A_pour_moves_whole_layers_or_nothing(string from, string into, string fromAfter, string intoAfter)
    {
        var (source, target) = BottleLayers.Pour(from, into);

        Assert.Equal((fromAfter, intoAfter), (source, target));
        Assert.Equal(Liquid(from) + Liquid(into), Liquid(source) + Liquid(target));
    }

    [Theory]
    [InlineData(new[] { "0011", "0022", "0000" }, true)]
    [InlineData(new[] { "0011", "0001", "0000" }, false)] // one colour in two bottles
    [InlineData(new[] { "0012", "0000" }, false)]
    public void A_shelf_is_solved_when_each_colour_has_one_bottle_to_itself(string[] bottles, bool solved) =>
        Assert.Equal(solved, BottleLayers.IsSolved(bottles));

    [Fact]
    public void Every_authored_puzzle_can_be_solved_and_the_check_names_one_that_cannot()
    {
        Assert.Empty(BottlePuzzleCheck.Problems());
        Assert.Equal("cannot be solved", BottlePuzzleCheck.ProblemOf(["1212", "2121"]));
        Assert.Equal("is solved before the first pour", BottlePuzzleCheck.ProblemOf(["0011", "0000"]));
        Assert.StartsWith("has 5 layers", BottlePuzzleCheck.ProblemOf(["1111", "0001", "0000"]));
    }

    private static int Liquid(string layers) => layers.Count(c => c != BottleLayers.Empty);
}
