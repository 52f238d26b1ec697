/*
 * Checks when badge progress moves between the player's profile and the store. Rewards change the
 * badges in memory, SyncBadges writes them out, and Refresh reads the store again and drops
 * whatever was not written. The store's text is compared with StoredTexts.DefaultBadges, with
 * single entries replaced.
 */
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Tests.Game.Pets;

namespace Zibbies.Tests.Game.Profile;

public sealed class BadgeSavingTests : IDisposable
{
    private readonly TestRoster roster = new();

    public void Dispose() => roster.Dispose();

    private float Progress(BadgeType type) => roster.Profile.Badges.Single(b => b.BadgeType == type).TotalProgress;

    [Fact]
    public void Reading_the_badges_again_and_again_leaves_their_progress_alone()
    {
        // Plants 1.5 for Music by swapping its entry in the default text. SetInstance is then
        // called again so that the profile takes up the changed store.
        roster.Store.SetString("Badges", StoredTexts.DefaultBadges.Replace("{\"BadgeType\":4,\"Progress\":0.0}", "{\"BadgeType\":4,\"Progress\":1.5}"));
        roster.Profile.SetInstance();
        // If reading applied the reward factor again, 1.5 would become 2.25 on the next read.
        for (var read = 0; read < 5; read++) Assert.Equal(1.5f, Progress(BadgeType.Music));
        roster.Profile.Refresh();
        Assert.Equal(1.5f, Progress(BadgeType.Music));
        Assert.All(roster.Profile.Badges.Where(b => b.BadgeType != BadgeType.Music), b => Assert.Equal(0f, b.TotalProgress));
    }

    [Fact]
    public void A_reward_stays_in_memory_until_the_badges_are_synchronised()
    {
        roster.Profile.AddBadgeProgress(new BadgeUpgradeData(BadgeType.Logic, 0.2f, 0.2f));
        Assert.Equal(0.3f, Progress(BadgeType.Logic));
        // The reward of 0.2 counts as 0.3 in memory, while the stored text is still the default.
        Assert.Equal(StoredTexts.DefaultBadges, roster.Store.GetString("Badges"));
        Assert.Equal(0.3f, Progress(BadgeType.Logic));

        roster.Profile.SyncBadges();
        Assert.Contains("PlayerData::SyncBadges", roster.Messages);
        Assert.Equal(
            StoredTexts.DefaultBadges.Replace("{\"BadgeType\":2,\"Progress\":0.0}", "{\"BadgeType\":2,\"Progress\":0.3}"),
            roster.Store.GetString("Badges"));
        Assert.Equal("BadgeLogic0", roster.Profile.Badges.Single(b => b.BadgeType == BadgeType.Logic).BadgeSprite!.Name);
    }

    [Fact]
    public void A_refresh_replaces_unsaved_rewards_with_what_the_store_holds()
    {
        // This puts Art at 1.5 in memory only, so the refresh must bring it back to the stored 0.
        roster.Profile.AddBadgeProgress(new BadgeUpgradeData(BadgeType.Art, 1f, 1f));
        roster.Profile.Refresh();
        Assert.Equal(0f, Progress(BadgeType.Art));
    }
}
