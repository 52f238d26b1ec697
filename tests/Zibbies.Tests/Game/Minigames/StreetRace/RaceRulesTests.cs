/*
 * Checks two rules of the races without playing one: how many answers a race takes, and which pet
 * may be the rival.
 */
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Minigames.Shared;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Minigames.StreetRace;

public sealed class RaceRulesTests
{
    /// <summary>
    /// The sum of both values decides: 4 + 1 = 5 still gives two answers, 4 + 2 = 6 gives three.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 2)]
    [InlineData(3, 2, 2)]
    [InlineData(4, 1, 2)]
    [InlineData(4, 2, 3)]
    [InlineData(6, 0, 3)]
    [InlineData(8, 4, 3)]
    public void A_race_is_two_answers_long_up_to_age_and_quick_hands_five_then_three(int age, int quickHands, int answers) =>
        Assert.Equal(answers, RaceDifficulty.FromAgeAndQuickHands(age, quickHands));

    [Fact]
    public void The_rival_is_never_of_the_childs_own_kind_even_when_every_pet_is_collected()
    {
        using var host = new HeadlessHost();
        var catalogue = ObjectDatabase.Instance;
        foreach (var pet in catalogue.allZibbies) pet.isCollected = true;
        var own = catalogue.allZibbies[0];

        // Sixty picks give a choice that varies between calls many chances to hit the child's own
        // pet.
        for (var i = 0; i < 60; i++) Assert.NotEqual(own.ZibbyID, RaceController.RivalFor(catalogue, own)!.ZibbyID);
    }
}
