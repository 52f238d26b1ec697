/*
 * Stores values that parse but break a limit, and checks that the profile pulls them to the
 * nearest allowed value. The helpers build otherwise valid texts with one field off, so the single
 * logged error can only come from that field. Each case names the key, the stored text, what to
 * read back and the expected number. A last test stores values at or inside the limits and expects
 * them to pass without an error.
 */
using Zibbies.Game.Data;
using Zibbies.Game.Data.Pets;
using Zibbies.Tests.Game.Pets;

namespace Zibbies.Tests.Game.Profile;

/// <summary>
/// A stored value that parses but lies outside its range is read back in range, logged once, and its stored text
/// kept aside under "&lt;key&gt;.broken".
/// </summary>
public sealed class OutOfRangeValueTests
{
    /// <summary>
    /// Swaps the progress of badge type 0 and leaves the other seven entries at 0.0. The search
    /// text must match the default text exactly, or Replace changes nothing and the case would test
    /// valid data.
    /// </summary>
    private static string PlayerBadges(string firstProgress) =>
        StoredTexts.DefaultBadges.Replace("{\"BadgeType\":0,\"Progress\":0.0}", "{\"BadgeType\":0,\"Progress\":" + firstProgress + "}", StringComparison.Ordinal);

    /// <summary>
    /// Builds a save with alpha as its one record. The defaults are all in range, so a caller
    /// overrides just the field under test. The other roster pets have no record, which by itself
    /// logs no error.
    /// </summary>
    private static string OnePet(int level = 1, string progress = "0.5", int selected = 1, string firstBadge = "0.0") =>
        "[" + StoredTexts.Pet("alpha", level, progress, true, selected,
            StoredTexts.FreshPetBadges.Replace("{\"BadgeType\":0,\"Progress\":0.0}", "{\"BadgeType\":0,\"Progress\":" + firstBadge + "}", StringComparison.Ordinal)) + "]";

    /// <summary>
    /// Levels are stored from zero, so 7 comes back as 2, the third and last stage, and -1 as 0.
    /// NaN becomes 0, while an infinity goes to the end of the range on its own side. A count such
    /// as 5000000003 does not fit an int and stops at int.MaxValue, and a playtime limit below 15
    /// is raised to 15.
    /// </summary>
    public static TheoryData<string, string, string, float> Cases() => new()
    {
        { "Badges", PlayerBadges("NaN"), "player badge", 0f },
        { "Badges", PlayerBadges("\"Infinity\""), "player badge", Badge.MaxProgress },
        { "Badges", PlayerBadges("-2.5"), "player badge", 0f },
        { "Badges", PlayerBadges("12.0"), "player badge", Badge.MaxProgress },
        { "ZibbyData", OnePet(level: 7), "pet level", 2f },
        { "ZibbyData", OnePet(level: -1), "pet level", 0f },
        { "ZibbyData", OnePet(selected: 9), "pet selected level", 2f },
        { "ZibbyData", OnePet(progress: "NaN"), "pet progress", 0f },
        { "ZibbyData", OnePet(progress: "3.0"), "pet progress", 1f },
        { "ZibbyData", OnePet(firstBadge: "\"-Infinity\""), "pet badge", 0f },
        { "StarCount", "-3", "stars", 0f },
        { "StarCount", "5000000003", "stars", int.MaxValue },
        { "TodayMinutesPlayed", "-5", "minutes", 0f },
        { "DailyPlaytimeLimit", "-5", "limit", 15f },
        { "DailyPlaytimeLimit", "3", "limit", 15f },
        { "DailyPlaytimeLimit", "9999999999", "limit", int.MaxValue },
    };

    /// <summary>
    /// Turns each value into a float so that one theory can compare them all. An int.MaxValue
    /// rounds the same way here and in the expected column, so the two stay equal. Names without an
    /// arm of their own, here "stars", read the star count.
    /// </summary>
    private static float Read(TestRoster roster, string what) => what switch
    {
        "player badge" => FirstPlayerBadge(roster),
        "pet level" => (int)roster["alpha"].CurrentLevel,
        "pet selected level" => (int)roster["alpha"].SelectedLevel,
        "pet progress" => roster["alpha"].Progress,
        "pet badge" => roster["alpha"].Badges.Single(b => b.BadgeType == 0).TotalProgress,
        "minutes" => roster.Profile.TodayMinutesPlayed,
        "limit" => roster.Profile.DailyPlaytimeLimit,
        _ => roster.Profile.StarCount,
    };

    private static float FirstPlayerBadge(TestRoster roster) => roster.Profile.Badges.Single(b => b.BadgeType == 0).TotalProgress;

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_out_of_range_value_is_read_in_range_logged_once_and_kept_aside(string key, string stored, string what, float expected)
    {
        using var roster = new TestRoster();
        // Number keys are written as long, since a value such as 9999999999 would not parse as an
        // int.
        if (key is "StarCount" or "TodayMinutesPlayed" or "DailyPlaytimeLimit") roster.Store.SetInt(key, long.Parse(stored, System.Globalization.CultureInfo.InvariantCulture));
        else roster.Store.SetString(key, stored);

        roster.Profile.Refresh();

        Assert.Equal(expected, Read(roster, what));
        var error = Assert.Single(roster.Errors);
        Assert.Contains($"\"{key}\"", error);
        // Number keys are kept aside as text too, with the same digits that were stored.
        Assert.Equal(stored, roster.Store.GetString(key + ".broken"));

        // What was stored back is in range: reading again changes nothing and reports nothing.
        roster.Profile.Refresh();
        Assert.Equal(expected, Read(roster, what));
        Assert.Single(roster.Errors);
    }

    [Fact]
    public void Values_in_range_are_left_as_stored()
    {
        using var roster = new TestRoster();
        var pet = OnePet(level: 2, progress: "1.0", selected: 2, firstBadge: "4.999");
        roster.Store.SetString("ZibbyData", pet);
        roster.Store.SetString("Badges", PlayerBadges("4.999"));
        roster.Store.SetInt("StarCount", 49);

        roster.Profile.Refresh();

        Assert.Empty(roster.Errors);
        Assert.Equal(49, roster.Profile.StarCount);
        // 4.999 is the top of the badge range and 1.0 the top of pet progress, so this also shows
        // that the limits themselves are allowed.
        Assert.Equal(Badge.MaxProgress, FirstPlayerBadge(roster));
        Assert.False(roster.Store.HasKey("ZibbyData.broken"));
        Assert.False(roster.Store.HasKey("Badges.broken"));
    }
}
