/*
 * Checks how saved pet records are matched by id to a roster that has changed since the save. The
 * roster is the usual one plus a late pet, and each test writes records straight into the store
 * before it loads the profile. Refresh shows how records reach the pets, and LoadPlayerSaveData
 * shows that missing records are added to the stored text.
 */
using Zibbies.Game.Data.Profile;
using Zibbies.Tests.Game.Pets;

namespace Zibbies.Tests.Game.Profile;

public sealed class PetRecordTests : IDisposable
{
    // "newbie" joined the game after the profile below was saved.
    private readonly TestRoster roster = new(ids: [.. TestRoster.Ids, "newbie"]);

    public void Dispose() => roster.Dispose();

    private void StoreRecords(params string[] records) => roster.Store.SetString("ZibbyData", "[" + string.Join(",", records) + "]");

    [Fact]
    public void Saved_pets_load_records_of_unknown_pets_are_ignored_and_a_new_pet_starts_fresh()
    {
        // The records are out of step with the roster on purpose: one belongs to no pet, and beta,
        // gamma, omega and newbie have none.
        StoreRecords(
            StoredTexts.Pet("ghost", 2, "0.5", true, 2),
            StoredTexts.Pet("alpha", 1, "0.25", true, 0),
            StoredTexts.Pet("delta", 2, "1.0", true, 1, leveled: true));
        roster.Store.SetString("CurrentZibbyName", "delta");
        roster.Profile.Refresh();

        var alpha = roster["alpha"];
        // Stored levels count from zero, so alpha's level 1 is Level.Two and its selected level 0
        // is Level.One.
        Assert.Equal((Level.Two, Level.One, 0.25f, true), (alpha.CurrentLevel, alpha.SelectedLevel, alpha.Progress, alpha.IsCollected));
        var delta = roster["delta"];
        Assert.Equal((Level.Three, 1f, true, true), (delta.CurrentLevel, delta.Progress, delta.IsCompletelyLeveled, delta.IsCollected));
        Assert.Same(delta, roster.Profile.currentZibby);
        // Beta and gamma are collected for a new player, but once a save exists a pet without a
        // record starts uncollected.
        foreach (var id in new[] { "beta", "gamma", "omega", "newbie" })
        {
            Assert.Equal((Level.One, 0f, false), (roster[id].CurrentLevel, roster[id].Progress, roster[id].IsCollected));
        }
        Assert.DoesNotContain(roster.Catalogue.allZibbies, z => z.ZibbyID == "ghost");
        Assert.Empty(roster.Errors);
    }

    [Fact]
    public void Loading_the_save_data_adds_records_for_pets_the_save_did_not_know()
    {
        StoreRecords(
            StoredTexts.Pet("alpha", 1, "0.25", true, 1),
            StoredTexts.Pet("beta", 0, "0.0", true, 0),
            StoredTexts.Pet("gamma", 0, "0.0", true, 0),
            StoredTexts.Pet("delta", 0, "0.0", false, 0),
            StoredTexts.Pet("omega", 0, "0.0", false, 0));
        roster.Profile.LoadPlayerSaveData();

        Assert.Contains("New zibbies added: 1", roster.Messages);
        Assert.EndsWith("," + StoredTexts.Pet("newbie", 0, "0.0", false, 0) + "]", roster.Store.GetString("ZibbyData"));
        Assert.Equal(Level.Two, roster["alpha"].CurrentLevel);

        // The first load stored the new record, so a second one finds nothing to add and the
        // message count stays at one.
        roster.Profile.LoadPlayerSaveData();
        Assert.Single(roster.Messages, m => m.StartsWith("New zibbies added", StringComparison.Ordinal));
    }
}
