/*
 * Pins the arithmetic behind the daily playtime limit: the day rules, the slider's table of limits
 * and the dated history. The tests call static methods with a fixed time, so no store, engine or
 * real clock takes part. History is passed along by value: each Add returns the list that the next
 * call must receive.
 */
using Zibbies.Game.Parents.Playtime;

namespace Zibbies.Tests.Game.Parents;

public sealed class PlaytimeRuleTests
{
    /// <summary>
    /// Midday keeps small shifts on the same date: two hours later is still 24 December.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 12, 24, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// 14 * 60 + 10 seconds is 14 minutes 10 seconds and counts as 15; an hour backwards gives 0,
    /// not -60.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 1)]
    [InlineData(60, 1)]
    [InlineData(61, 2)]
    [InlineData(14 * 60 + 10, 15)]
    [InlineData(-3600, 0)]
    public void A_stretch_counts_whole_minutes_rounded_up_and_a_clock_set_back_counts_nothing(int seconds, int minutes) =>
        Assert.Equal(minutes, PlaytimeDay.MinutesBetween(Noon, Noon.AddSeconds(seconds)));

    /// <summary>
    /// The bounds differ by direction: exactly 24 hours after the start is already a new day, while
    /// exactly 24 hours before it is not, and only -25 is.
    /// </summary>
    [Theory]
    [InlineData(23, false)]
    [InlineData(24, true)]
    [InlineData(100, true)]
    [InlineData(-1, false)]
    [InlineData(-24, false)]
    [InlineData(-25, true)]
    public void A_new_day_starts_after_a_whole_day_or_when_the_day_began_more_than_a_day_ahead(int hoursSinceDayBegan, bool newDay) =>
        Assert.Equal(newDay, PlaytimeDay.StartsNewDay(Noon, Noon.AddHours(hoursSinceDayBegan)));

    [Theory]
    [InlineData(15, 15, false)]
    [InlineData(16, 15, true)]
    [InlineData(0, 15, false)]
    [InlineData(int.MaxValue - 1, int.MaxValue, false)]
    public void Only_more_than_the_limit_is_over_it(int today, int limit, bool over) =>
        Assert.Equal(over, PlaytimeDay.IsOverLimit(today, limit));

    /// <summary>
    /// 25 of 30 leaves 5 and is near; 31 leaves -1, which is over the limit and no longer near it.
    /// </summary>
    [Theory]
    [InlineData(25, 30, true)]
    [InlineData(24, 30, false)]
    [InlineData(30, 30, true)]
    [InlineData(31, 30, false)]
    [InlineData(1000, int.MaxValue, false)]
    public void The_pet_gets_sleepy_with_five_minutes_or_less_left(int today, int limit, bool sleepy) =>
        Assert.Equal(sleepy, PlaytimeDay.IsNearLimit(today, limit, 5));

    [Fact]
    public void Adding_minutes_never_overflows_nor_goes_below_zero()
    {
        // A plain int sum would wrap round to a negative number here, so the result stops at
        // int.MaxValue.
        Assert.Equal(int.MaxValue, PlaytimeDay.Add(int.MaxValue - 1, 5));
        // The negative total is raised to 0 before adding: -7 and 5 give 5, not -2.
        Assert.Equal(5, PlaytimeDay.Add(-7, 5));
    }

    [Theory]
    [InlineData(0, 15, "15 m")]
    [InlineData(1, 30, "30 m")]
    [InlineData(2, 60, "1:00 h")]
    [InlineData(3, 90, "1:30 h")]
    [InlineData(4, 120, "2:00 h")]
    [InlineData(5, 180, "3:00 h")]
    [InlineData(6, int.MaxValue, "no limit")]
    public void Every_slider_step_has_its_limit_and_label_and_a_stored_limit_finds_its_step(int step, int limit, string label)
    {
        Assert.Equal(limit, PlaytimeSteps.LimitFor(step));
        Assert.Equal(label, PlaytimeSteps.LabelFor(step, "no limit"));
        Assert.Equal(step, PlaytimeSteps.StepFor(limit));
    }

    /// <summary>
    /// 45 lies between 30 and 60, so it opens at step 1. 0 is below the smallest limit and still
    /// gets step 0, and from 210 on the slider shows no limit.
    /// </summary>
    [Theory]
    [InlineData(210, 6)]
    [InlineData(209, 5)]
    [InlineData(45, 1)]
    [InlineData(0, 0)]
    public void A_stored_limit_off_the_table_opens_the_slider_at_the_longest_step_within_it(int limit, int step) =>
        Assert.Equal(step, PlaytimeSteps.StepFor(limit));

    [Fact]
    public void The_history_adds_to_the_day_and_shows_the_fortnight_ending_today()
    {
        var history = PlaytimeHistory.Add([], Noon, 10);
        history = PlaytimeHistory.Add(history, Noon.AddHours(2), 5);
        history = PlaytimeHistory.Add(history, Noon.AddDays(13), 3);
        // Both adds on 24 December merge into one record, 10 + 5 = 15; thirteen days later is 6
        // January.
        Assert.Equal([new PlaytimeDayRecord(new DateOnly(2026, 12, 24), 15), new PlaytimeDayRecord(new DateOnly(2027, 1, 6), 3)], history);
        // Fourteen entries, oldest first, with 0 for each day without a record.
        Assert.Equal([15, .. new int[12], 3], PlaytimeHistory.LastDays(history, Noon.AddDays(13)));
        // With the window ending on 24 December, the January record lies after it and is left out.
        Assert.Equal([.. new int[13], 15], PlaytimeHistory.LastDays(history, Noon));
    }

    [Fact]
    public void The_history_keeps_only_the_newest_fourteen_days_even_when_the_clock_was_set_back()
    {
        List<PlaytimeDayRecord> history = [];
        // Twenty days are added, so the six oldest, 24 to 29 December, must drop out.
        for (var day = 0; day < 20; day++) history = PlaytimeHistory.Add(history, Noon.AddDays(day), day + 1);
        Assert.Equal(14, history.Count);
        Assert.Equal(new DateOnly(2026, 12, 30), history[0].Day);

        // 24 November is older than all fourteen kept days, so the new record is the one dropped.
        var setBack = PlaytimeHistory.Add(history, Noon.AddDays(-30), 4);
        Assert.Equal(history, setBack);
    }
}
