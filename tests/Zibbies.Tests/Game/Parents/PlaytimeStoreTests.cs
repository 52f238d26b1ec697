/*
 * Checks how a pet profile saves play minutes by writing through the profile and reading the
 * roster's store by key, which makes the key names and the JSON text part of the contract. xUnit
 * builds a new instance for each test, so no two tests share a roster.
 */
using Zibbies.Game.Parents.Playtime;
using Zibbies.Tests.Game.Pets;

namespace Zibbies.Tests.Game.Parents;

public sealed class PlaytimeStoreTests : IDisposable
{
    private readonly TestRoster roster = new();

    public void Dispose() => roster.Dispose();

    [Fact]
    public void Played_minutes_go_into_today_and_into_a_small_dated_history()
    {
        var profile = roster.Profile;
        profile.AddMinutesPlayed(12, new DateTime(2026, 12, 24, 18, 0, 0));
        profile.AddMinutesPlayed(3, new DateTime(2026, 12, 25, 8, 0, 0));

        // The date changes between the calls, yet today's counter runs on to 12 + 3 = 15; only the
        // history splits by date.
        Assert.Equal(15, roster.Store.GetInt("TodayMinutesPlayed"));
        Assert.Equal("[{\"Day\":\"2026-12-24\",\"Minutes\":12},{\"Day\":\"2026-12-25\",\"Minutes\":3}]", roster.Store.GetString("PlaytimeHistory"));
        Assert.Equal([new PlaytimeDayRecord(new DateOnly(2026, 12, 24), 12), new PlaytimeDayRecord(new DateOnly(2026, 12, 25), 3)], profile.PlaytimeHistory);
    }

    [Fact]
    public void An_unreadable_history_is_kept_aside_and_reads_as_no_play()
    {
        roster.Store.SetString("PlaytimeHistory", "[{\"Day\":");
        // Reading the property is what parses the text, copies it to the second key and reports
        // the error.
        Assert.Empty(roster.Profile.PlaytimeHistory);
        Assert.Equal("[{\"Day\":", roster.Store.GetString("PlaytimeHistory.broken"));
        Assert.Single(roster.Errors);
    }

    [Fact]
    public void Todays_minutes_are_never_stored_below_zero()
    {
        roster.Profile.TodayMinutesPlayed = -5;
        Assert.Equal(0, roster.Store.GetInt("TodayMinutesPlayed"));
    }
}
