/*
 * Leaves the app halfway through a meal, by shutdown or by pause, and reads the store to see that
 * the experience eaten so far and the pet's badge reward were written. The counterpart pauses with
 * the panel closed and expects the number of pet saves to stay the same.
 */
using System.Globalization;

namespace Zibbies.Tests.Game.Rewards;

public sealed class QuitWhileFeedingTests : IDisposable
{
    private readonly RewardStage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_the_app_in_the_middle_of_a_meal_keeps_the_experience_and_the_pet_badges(bool quit)
    {
        stage.Open();
        stage.Feed(stage.Food[0]);
        stage.Feed(stage.Food[1]);
        var eaten = stage.Pet.Progress;
        Assert.True(eaten > 0f);

        if (quit) stage.Host.Runtime.Shutdown();
        else stage.Host.Runtime.SetPaused(true);

        var saved = stage.Store.GetString("ZibbyData");
        // The round-trip format in the invariant culture gives the number as the save spells it,
        // with a point on any machine.
        Assert.Contains("\"Progress\":" + eaten.ToString("R", CultureInfo.InvariantCulture), saved);
        // The game's reward to the pet's memory badge (0.2 × 1.5) is in the save too.
        Assert.Contains("{\"BadgeType\":7,\"Progress\":0.3", saved);
    }

    [Fact]
    public void Leaving_with_the_panel_closed_saves_nothing_extra()
    {
        var before = stage.PetSaves;
        stage.Host.Runtime.SetPaused(true);
        Assert.Equal(before, stage.PetSaves);
    }
}
