/*
 * Pins the text that the profile writes for badges, pet records, stickers and the save time. Each
 * test changes the profile in memory, calls the matching Sync method, or sets the property in the
 * case of the time, and compares the whole stored string. Because field order, number format and
 * entry order all count, any change to the serialiser that would alter existing saves shows up
 * here.
 */
using Zibbies.Game.Data.Profile;
using Zibbies.Tests.Game.Pets;

namespace Zibbies.Tests.Game.Profile;

/// <summary>The exact stored text of every JSON key, character for character.</summary>
public sealed class StoredFormatTests : IDisposable
{
    private readonly TestRoster roster = new();

    public void Dispose() => roster.Dispose();

    [Fact]
    public void Badges_are_stored_in_area_order_with_floats_that_always_have_a_decimal_point()
    {
        // Two badges change, one to a whole number that must be written as 2.0 and one to a
        // fraction; the other six must stay at 0.0.
        roster.Profile.Badges.Single(b => b.BadgeType == BadgeType.Music).progress = 2f;
        roster.Profile.Badges.Single(b => b.BadgeType == BadgeType.Memory).progress = 4.999f;
        roster.Profile.SyncBadges();
        var expected = StoredTexts.DefaultBadges
            .Replace("{\"BadgeType\":4,\"Progress\":0.0}", "{\"BadgeType\":4,\"Progress\":2.0}")
            .Replace("{\"BadgeType\":7,\"Progress\":0.0}", "{\"BadgeType\":7,\"Progress\":4.999}");
        Assert.Equal(expected, roster.Store.GetString("Badges"));
        Assert.Equal(expected, roster.Profile.badgeDataJson);
    }

    [Fact]
    public void Pet_records_are_stored_in_roster_order_with_levels_as_numbers()
    {
        roster.Profile.Refresh();
        var beta = roster["beta"];
        // A full stage is worth 1, so 1.25 lifts beta from level 0 to level 1 and carries 0.25
        // over. The selected level moves up with it.
        beta.AddProgress(1.25f, out _);
        // Index 3 is badge type 7, since a pet lists its badges in its own order and not by
        // number.
        beta.badges[3].progress = 1.5f;
        roster.Profile.SyncZibbyData();
        var betaBadges = StoredTexts.FreshPetBadges.Replace("{\"BadgeType\":7,\"Progress\":0.0}", "{\"BadgeType\":7,\"Progress\":1.5}");
        var expected = "[" + string.Join(",",
            StoredTexts.Pet("alpha", 0, "0.0", true, 0),
            StoredTexts.Pet("beta", 1, "0.25", true, 1, betaBadges),
            StoredTexts.Pet("gamma", 0, "0.0", true, 0),
            StoredTexts.Pet("delta", 0, "0.0", false, 0),
            StoredTexts.Pet("omega", 0, "0.0", false, 0)) + "]";
        Assert.Equal(expected, roster.Store.GetString("ZibbyData"));
    }

    [Fact]
    public void Stickers_are_stored_as_an_array_of_ids_in_the_order_won()
    {
        roster.Profile.AddSticker("Rocket");
        roster.Profile.AddSticker("Apple");
        // Winning a sticker twice must keep both entries, so the list may not be treated as a set.
        roster.Profile.AddSticker("Rocket");
        roster.Profile.SyncStickers();
        Assert.Equal("[\"Rocket\",\"Apple\",\"Rocket\"]", roster.Store.GetString("Stickers"));
        Assert.Equal(["Rocket", "Apple", "Rocket"], roster.Profile.CollectedStickers);
    }

    [Fact]
    public void The_save_time_is_a_quoted_local_date_time_with_its_offset_and_no_trailing_zeros()
    {
        // A tick is 100 nanoseconds, so 1,234,500 ticks are 0.1234500 seconds, which must be
        // written as .12345.
        var moment = new DateTime(2024, 3, 5, 14, 7, 9, DateTimeKind.Local).AddTicks(1_234_500);
        roster.Profile.TimeSaved = moment;
        var offset = TimeZoneInfo.Local.GetUtcOffset(moment);
        // The custom TimeSpan format leaves out the minus sign, so it is added by hand for time
        // zones behind UTC.
        var sign = offset < TimeSpan.Zero ? "-" : "+";
        Assert.Equal($"\"2024-03-05T14:07:09.12345{sign}{offset:hh\\:mm}\"", roster.Store.GetString("TimeSaved"));
        Assert.Equal(moment, roster.Profile.TimeSaved);
    }
}
