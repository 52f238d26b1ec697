/*
 * Checks what a profile gives when the store is empty or holds odd values, and what it writes
 * back. The first test walks through all defaults after a Refresh, first as properties and then as
 * stored entries. The others take age, playtime limit and save time one by one, comparing the
 * value read with the value stored, since the two may differ.
 */
using Zibbies.Game.Data.Profile;
using Zibbies.Tests.Game.Pets;

namespace Zibbies.Tests.Game.Profile;

public sealed class FirstStartTests : IDisposable
{
    private readonly TestRoster roster = new();

    public void Dispose() => roster.Dispose();

    [Fact]
    public void An_empty_store_gives_the_documented_defaults_and_stores_the_ones_it_should()
    {
        var profile = roster.Profile;
        profile.Refresh();

        Assert.Equal("Kid", profile.PlayerName);
        Assert.Contains("PlayerName is null. Resetting to Kid", roster.Messages);
        Assert.Equal(3, profile.PlayerAge);
        // Either avatar is accepted, so the one returned is kept and later compared with the
        // stored name.
        var avatar = profile.Avatar;
        Assert.Contains(avatar!.Name, (string[])["AvatarFox", "AvatarCat"]);
        Assert.Equal(0, profile.StarCount);
        Assert.Equal(int.MaxValue, profile.DailyPlaytimeLimit);
        Assert.Empty(profile.CollectedStickers);
        Assert.Equal(roster.Catalogue.startingZibbies[0], profile.CurrentZibby);

        Assert.All(roster.Catalogue.allZibbies, z => Assert.Equal((Level.One, 0f, false), (z.CurrentLevel, z.Progress, z.IsCompletelyLeveled)));
        Assert.Equal([true, true, true, false, false], roster.Catalogue.allZibbies.Select(z => z.IsCollected));
        Assert.Equal(Enum.GetValues<BadgeType>(), profile.Badges.Select(b => b.BadgeType));
        Assert.All(profile.Badges, b => Assert.Equal(0f, b.TotalProgress));

        // The store is looked at after the properties, because reading one can itself write its
        // default.
        var store = roster.Store;
        Assert.Equal("Kid", store.GetString("PlayerName"));
        Assert.Equal(avatar.Name, store.GetString("AvatarName"));
        Assert.Equal(3, store.GetInt("PlayerAge"));
        Assert.Equal(int.MaxValue, store.GetInt("DailyPlaytimeLimit"));
        Assert.Equal("alpha", store.GetString("CurrentZibbyName"));
        Assert.Equal(StoredTexts.DefaultBadges, store.GetString("Badges"));
        Assert.StartsWith("[{\"ZibbyID\":\"alpha\",", store.GetString("ZibbyData"));
        // Stickers and star count read as empty and zero without leaving an entry.
        Assert.False(store.HasKey("Stickers"));
        Assert.False(store.HasKey("StarCount"));
        Assert.Empty(roster.Errors);
    }

    /// <summary>
    /// Age 2 reads as 3 and 11 as 8, but the store keeps 2 and 11. Zero is the exception: it ends
    /// up stored as 3.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 2)]
    [InlineData(11, 8, 11)]
    [InlineData(5, 5, 5)]
    [InlineData(0, 3, 3)]
    public void The_age_reads_within_three_to_eight_and_the_stored_value_stays_as_set(int set, int read, int stored)
    {
        roster.Profile.PlayerAge = set;
        Assert.Equal(read, roster.Profile.PlayerAge);
        Assert.Equal(stored, roster.Store.GetInt("PlayerAge"));
    }

    /// <summary>
    /// Here the limit itself is raised before storing: 10 and 0 both become 15, unlike the age,
    /// which is bounded on reading.
    /// </summary>
    [Theory]
    [InlineData(10, 15)]
    [InlineData(0, 15)]
    [InlineData(60, 60)]
    public void A_playtime_limit_is_stored_at_fifteen_minutes_or_more(int set, int stored)
    {
        roster.Profile.DailyPlaytimeLimit = set;
        Assert.Equal(stored, roster.Store.GetInt("DailyPlaytimeLimit"));
        Assert.Equal(stored, roster.Profile.DailyPlaytimeLimit);
    }

    [Fact]
    public void A_stored_limit_of_zero_means_no_limit()
    {
        // Written straight to the store, since the property would turn 0 into 15. Reading then
        // replaces the stored 0 with the largest int.
        roster.Store.SetInt("DailyPlaytimeLimit", 0);
        Assert.Equal(int.MaxValue, roster.Profile.DailyPlaytimeLimit);
        Assert.Equal(int.MaxValue, roster.Store.GetInt("DailyPlaytimeLimit"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_absent_or_empty_time_saved_becomes_now_and_is_stored(string? stored)
    {
        // Null stands for a missing entry, so nothing is written in that case.
        if (stored != null) roster.Store.SetString("TimeSaved", stored);
        var before = DateTime.Now;
        var saved = roster.Profile.TimeSaved;
        Assert.InRange(saved, before, DateTime.Now);
        // DateTime equality compares ticks, so the second read must return the first moment
        // exactly and not a new now.
        Assert.Equal(saved, roster.Profile.TimeSaved);
    }
}
