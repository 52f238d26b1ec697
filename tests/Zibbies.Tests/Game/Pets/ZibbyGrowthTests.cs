/*
 * Checks how one pet grows and is restored: experience and stages, the stage chosen for display,
 * its badges, its names, and loading from a saved record. Most tests take alpha from a fresh
 * TestRoster and put it into a starting state, either by writing its fields through PetAt or by
 * loading a record. They then make one call and compare the public properties.
 */
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Pets;
using Zibbies.Game.Data.Profile;

namespace Zibbies.Tests.Game.Pets;

public sealed class ZibbyGrowthTests : IDisposable
{
    private readonly TestRoster roster = new();

    public void Dispose() => roster.Dispose();

    /// <summary>
    /// Writes the fields directly, past the rules of AddProgress and ChangeLevel. The shown stage
    /// starts at one whatever stage is reached, so a test can see whether a gained stage pulls it
    /// along.
    /// </summary>
    private Zibby PetAt(Level level, float progress)
    {
        var pet = roster["alpha"];
        pet.currentLevel = level;
        pet.selectedLevel = Level.One;
        pet.progress = progress;
        return pet;
    }

    /// <summary>
    /// 0.5 plus 0.7 gives 1.2: the next stage is reached and 0.2 carried over. 0.5 plus 2.5 gives
    /// 3, yet only one stage is gained and 2 stays as progress. At stage three the progress stops
    /// at 1 and the pet is completely leveled, without counting as a gained level. Zero and
    /// negative amounts change nothing.
    /// </summary>
    [Theory]
    [InlineData(Level.One, 0.99f, 0.02f, Level.Two, 0.01f, Level.Two, true, false)]
    [InlineData(Level.Two, 0.5f, 0.7f, Level.Three, 0.2f, Level.Three, true, false)]
    [InlineData(Level.Three, 0.99f, 0.02f, Level.Three, 1f, Level.One, false, true)]
    [InlineData(Level.One, 0.5f, 0.2f, Level.One, 0.7f, Level.One, false, false)]
    [InlineData(Level.One, 0.5f, 0f, Level.One, 0.5f, Level.One, false, false)]
    [InlineData(Level.One, 0.5f, -0.3f, Level.One, 0.5f, Level.One, false, false)]
    [InlineData(Level.One, 0.5f, 2.5f, Level.Two, 2f, Level.Two, true, false)]
    public void Feeding_fills_the_stage_and_moves_at_most_one_stage_on(
        Level level, float progress, float amount, Level newLevel, float newProgress, Level shown, bool gained, bool leveled)
    {
        var pet = PetAt(level, progress);
        pet.AddProgress(amount, out var hasGainedLevel);
        Assert.Equal((newLevel, shown, gained, leveled), (pet.CurrentLevel, pet.SelectedLevel, hasGainedLevel, pet.IsCompletelyLeveled));
        Assert.Equal(newProgress, pet.Progress, 5);
    }

    [Fact]
    public void A_completely_levelled_pet_takes_no_more_experience()
    {
        var pet = PetAt(Level.Three, 0.99f);
        // The first feeding completes the pet, 0.99 plus 0.02 being held at 1; the second must
        // then leave progress and flag as they are.
        pet.AddProgress(0.02f, out _);
        pet.AddProgress(0.5f, out var gained);
        Assert.Equal((1f, true, false), (pet.Progress, pet.IsCompletelyLeveled, gained));
    }

    /// <summary>
    /// Asking for a stage beyond the one reached is ignored and the shown stage stays. Going back
    /// to an earlier one is allowed.
    /// </summary>
    [Theory]
    [InlineData(Level.Two, Level.Three, Level.Two)]
    [InlineData(Level.Two, Level.One, Level.One)]
    [InlineData(Level.Two, Level.Two, Level.Two)]
    [InlineData(Level.One, Level.Two, Level.One)]
    public void Only_a_reached_stage_can_be_shown(Level reached, Level asked, Level shown)
    {
        var pet = PetAt(reached, 0f);
        pet.selectedLevel = reached;
        pet.ChangeLevel(asked);
        Assert.Equal(shown, pet.SelectedLevel);
    }

    /// <summary>
    /// A record is taken only if the pet is collected and it has exactly eight badges; seven or
    /// nine reset the pet as well.
    /// </summary>
    [Theory]
    [InlineData(true, 8, false)]
    [InlineData(true, 7, true)]
    [InlineData(true, 9, true)]
    [InlineData(false, 8, true)]
    public void A_record_that_does_not_fit_resets_the_pet(bool collected, int badgeCount, bool resets)
    {
        var pet = roster["alpha"];
        // The badge types run from 7 down to 0 with progress 0 to 0.7, an order unlike the reset
        // order, so the test can see that the record's own order is kept. A ninth badge wraps
        // round to type 7 again.
        var record = new ZibbyData
        {
            ZibbyID = "alpha",
            Level = Level.Three,
            SelectedLevel = Level.Two,
            Progress = 0.4f,
            IsCollected = collected,
            BadgeData = Enumerable.Range(0, badgeCount).Select(i => new BadgeData((BadgeType)(7 - i % 8), i / 10f)).ToList(),
        };
        pet.LoadZibbyData(record);
        if (resets)
        {
            Assert.Equal((Level.One, Level.One, 0f, false), (pet.CurrentLevel, pet.SelectedLevel, pet.Progress, pet.IsCollected));
            Assert.Equal(Zibby.ResetBadgeOrder, pet.Badges.Select(b => b.BadgeType));
            return;
        }
        Assert.Equal((Level.Three, Level.Two, 0.4f, true), (pet.CurrentLevel, pet.SelectedLevel, pet.Progress, pet.IsCollected));
        Assert.Equal(record.BadgeData.Select(b => (b.BadgeType, b.Progress)), pet.Badges.Select(b => (b.BadgeType, b.TotalProgress)));
        // All loaded totals lie below 1, so each badge must show the level 0 picture of its own
        // area. This also proves that loaded badges receive their sprites.
        Assert.All(pet.Badges, b => Assert.Equal($"Badge{b.BadgeType}0", b.BadgeSprite!.Name));
    }

    [Fact]
    public void A_reset_pet_is_unowned_at_stage_one_with_eight_fresh_badges_in_its_own_order()
    {
        var pet = roster["alpha"];
        // Loads a changed state first, so that the reset has something to undo.
        pet.LoadZibbyData(new ZibbyData(pet) { Level = Level.Two, IsCollected = true, IsCompletelyLeveled = true });
        pet.ResetToDefaults();
        Assert.Equal((Level.One, Level.One, 0f, false, false), (pet.CurrentLevel, pet.SelectedLevel, pet.Progress, pet.IsCompletelyLeveled, pet.IsCollected));
        Assert.Equal(
            [BadgeType.Art, BadgeType.Letters, BadgeType.Logic, BadgeType.Memory, BadgeType.Music, BadgeType.Numbers, BadgeType.Shapes, BadgeType.QuickHands],
            pet.Badges.Select(b => b.BadgeType));
        Assert.All(pet.Badges, b => Assert.Equal(0f, b.TotalProgress));
    }

    [Fact]
    public void A_pet_reward_goes_to_the_first_badge_of_its_area_at_one_and_a_half_times()
    {
        var pet = roster["alpha"];
        pet.AddBadgeProgress(new BadgeUpgradeData(BadgeType.Memory, 0.2f, 0.2f));
        // Memory stands at index 3 in the reset order, and 0.2 counts as 0.3. The other seven
        // badges must stay at zero.
        Assert.Equal(0.3f, pet.Badges[3].TotalProgress);
        Assert.Equal(7, pet.Badges.Count(b => b.TotalProgress == 0f));
    }

    /// <summary>
    /// Stage values outside the three known ones, here 7 and -1, give the name of stage one and do
    /// not throw.
    /// </summary>
    [Theory]
    [InlineData(Level.One, Level.One, "alpha 1", "alpha 1")]
    [InlineData(Level.Three, Level.Two, "alpha 3", "alpha 2")]
    [InlineData((Level)7, (Level)(-1), "alpha 1", "alpha 1")]
    public void Names_follow_the_stage_reached_and_the_stage_shown(Level reached, Level shown, string name, string selectedName)
    {
        var pet = roster["alpha"];
        pet.currentLevel = reached;
        pet.selectedLevel = shown;
        Assert.Equal((name, selectedName), (pet.ZibbyName, pet.SelectedZibbyName));
    }
}
