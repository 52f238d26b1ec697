/*
 * Checks the questions and resets that work on the whole list of pets: finding a pet by id,
 * drawing one at random, counting the owned ones and returning to the starting state. Each test
 * gets its own TestRoster, sets who is owned through Own or CollectAllZibbies, then calls the
 * catalogue. Results are read from the pets, from the log and from the CurrentZibbyName entry in
 * the memory store.
 */
using Zibbies.Game.Data.Profile;

namespace Zibbies.Tests.Game.Pets;

public sealed class RosterTests : IDisposable
{
    private readonly TestRoster roster = new();

    public void Dispose() => roster.Dispose();

    /// <summary>
    /// Sets the ownership of the whole roster, so pets not named lose theirs, including the
    /// starting ones. With no ids nobody is owned.
    /// </summary>
    private void Own(params string[] ids)
    {
        foreach (var pet in roster.Catalogue.allZibbies)
        {
            if (ids.Contains(pet.ZibbyID)) pet.Collect();
            else pet.UnCollect();
        }
    }

    /// <summary>
    /// A null or empty id gives the first pet and leaves it uncollected. A known id is collected on
    /// the way if needed. An unknown id falls back to a pet already owned, here gamma, which stands
    /// before omega in the roster.
    /// </summary>
    [Theory]
    [InlineData(null, "", "alpha", false, "")]
    [InlineData("", "", "alpha", false, "")]
    [InlineData("delta", "", "delta", true, "Current zibby is not collected, collecting it: delta")]
    [InlineData("beta", "beta", "beta", true, "")]
    [InlineData("ghost", "gamma,omega", "gamma", true, "Found other collected Zibby: gamma")]
    public void A_pet_id_resolves_to_a_collected_pet_except_for_no_id(string? id, string owned, string expected, bool collected, string log)
    {
        // Removing empty entries turns an empty string into no ids at all, where a plain split
        // would give one empty id.
        Own(owned.Split(',', StringSplitOptions.RemoveEmptyEntries));
        var pet = roster.Catalogue.GetZibbyByName(id);
        Assert.Equal((expected, collected), (pet!.ZibbyID, pet.IsCollected));
        if (log.Length > 0) Assert.Contains(log, roster.Messages);
        // Looking a pet up may collect it but must not make it the current pet in the store.
        Assert.False(roster.Store.HasKey("CurrentZibbyName"));
    }

    [Fact]
    public void An_unknown_id_with_no_pet_owned_collects_a_random_pet()
    {
        Own();
        var pet = roster.Catalogue.GetZibbyByName("ghost")!;
        Assert.True(pet.IsCollected);
        Assert.Equal(1, roster.Catalogue.CollectedZibbyCount());
        Assert.Contains("Current Zibby not found", roster.Messages);
        Assert.Contains("Got random Zibby and collected it: " + pet.ZibbyID, roster.Messages);
    }

    [Fact]
    public void Random_picks_draw_from_the_right_pets()
    {
        Own("beta");
        // One draw could be right by luck, so the draw is repeated thirty times.
        for (var i = 0; i < 30; i++)
        {
            Assert.Equal("beta", roster.Catalogue.GetRandomUnlockedZibby().ZibbyID);
            Assert.NotEqual("beta", roster.Catalogue.GetRandomUnlockableZibby().ZibbyID);
        }
        Own();
        // With nobody owned the unlocked draw still returns a pet, an uncollected one, so callers
        // cannot take ownership for granted. With everybody owned the unlockable draw likewise
        // still returns a member of the roster.
        Assert.False(roster.Catalogue.GetRandomUnlockedZibby().IsCollected);
        roster.Catalogue.CollectAllZibbies();
        Assert.True(roster.Catalogue.AreAllZibbiesCollected());
        Assert.Equal(5, roster.Catalogue.GetNumberOfUnlockedZibbies());
        Assert.Contains(roster.Catalogue.GetRandomUnlockableZibby(), roster.Catalogue.allZibbies);
    }

    [Fact]
    public void An_empty_roster_counts_as_all_collected()
    {
        roster.Catalogue.allZibbies.Clear();
        Assert.True(roster.Catalogue.AreAllZibbiesCollected());
        Assert.Equal(0, roster.Catalogue.CollectedZibbyCount());
    }

    [Fact]
    public void Resetting_to_defaults_owns_only_the_starting_pets_and_makes_the_first_current()
    {
        // Everything is owned and omega has progress first, so the reset has to take ownership and
        // progress away and not only grant the first three.
        roster.Catalogue.CollectAllZibbies();
        roster["omega"].AddProgress(0.5f, out _);
        roster.Catalogue.ResetZibbiesToDefault();
        Assert.Equal([true, true, true, false, false], roster.Catalogue.allZibbies.Select(z => z.IsCollected));
        Assert.Equal(0f, roster["omega"].Progress);
        Assert.Equal("alpha", roster.Store.GetString("CurrentZibbyName"));
    }

    /// <summary>
    /// An initial reset leaves nobody owned and stores no current pet. Otherwise the three starting
    /// pets are owned and alpha becomes current. Both return every pet to stage one.
    /// </summary>
    [Theory]
    [InlineData(true, 0, false)]
    [InlineData(false, 3, true)]
    public void Resetting_all_pets_owns_the_starting_pets_only_when_not_initial(bool initial, int owned, bool logged)
    {
        roster.Catalogue.CollectAllZibbies();
        roster.Catalogue.ResetAllZibbies(initial);
        Assert.Equal(owned, roster.Catalogue.CollectedZibbyCount());
        Assert.Equal(logged, roster.Messages.Contains("All Zibbies reset, first three unlocked : alpha, beta, gamma"));
        Assert.Equal(logged ? "alpha" : null, roster.Store.GetString("CurrentZibbyName"));
        Assert.All(roster.Catalogue.allZibbies, z => Assert.Equal(Level.One, z.CurrentLevel));
    }

    [Fact]
    public void The_current_pet_data_has_one_record_per_pet_in_roster_order()
    {
        var records = roster.Catalogue.GetCurrentZibbyData();
        Assert.Equal(TestRoster.Ids, records.Select(r => r.ZibbyID));
        Assert.All(records, r => Assert.Equal(8, r.BadgeData.Count));
    }
}
