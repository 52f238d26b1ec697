/*
 * Feeds the profile unreadable JSON and checks how it recovers. Each case writes a bad text
 * straight into the roster's store, reads it through the profile, and expects one logged error,
 * the bad text under a side key and the default in its place. A second read then shows that the
 * recovery lasts.
 */
using Zibbies.Game.Data.Profile;
using Zibbies.Tests.Game.Pets;

namespace Zibbies.Tests.Game.Profile;

/// <summary>
/// A stored JSON value that cannot be read is logged, kept aside under "&lt;key&gt;.broken" and replaced by the
/// key's default, so it cannot break the refresh of every later synchronisation.
/// </summary>
public sealed class MalformedValueTests
{
    public static TheoryData<string, string> Cases() => new()
    {
        { "Badges", "[{\"BadgeType\":0,\"Progress\":" },
        { "Badges", "{\"not\":\"a list\"}" },
        { "ZibbyData", "[{\"ZibbyID\":\"alpha\",\"Level\":\"high\"}]" },
        { "ZibbyData", "null" },
        { "Stickers", "[\"Rocket\"," },
        { "TimeSaved", "\"yesterday-ish\"" },
    };

    /// <summary>
    /// TimeSaved is parsed when its property is read, so the getter alone triggers the recovery;
    /// the other keys are read by Refresh.
    /// </summary>
    private static void Read(PlayerData profile, string key)
    {
        if (key == "TimeSaved") _ = profile.TimeSaved;
        else profile.Refresh();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_malformed_value_is_logged_kept_aside_and_replaced_by_its_default(string key, string bad)
    {
        using var roster = new TestRoster();
        roster.Store.SetString(key, bad);

        Read(roster.Profile, key);

        var error = Assert.Single(roster.Errors);
        Assert.Contains($"\"{key}\"", error);
        Assert.Equal(bad, roster.Store.GetString(key + ".broken"));
        AssertDefault(roster, key);

        // The bad text is gone from the key after the first read, so reading again must not add a
        // second error.
        Read(roster.Profile, key);
        Assert.Single(roster.Errors);
    }

    [Fact]
    public void A_second_different_broken_text_does_not_overwrite_the_first()
    {
        using var roster = new TestRoster();
        roster.Store.SetString("Stickers", "[1,");
        roster.Profile.Refresh();
        roster.Store.SetString("Stickers", "[2,");
        roster.Profile.Refresh();
        // The first broken text keeps the plain side key and the next, different one gets a
        // numbered key, so both can still be recovered.
        Assert.Equal("[1,", roster.Store.GetString("Stickers.broken"));
        Assert.Equal("[2,", roster.Store.GetString("Stickers.broken.2"));
    }

    private static void AssertDefault(TestRoster roster, string key)
    {
        var store = roster.Store;
        switch (key)
        {
            case "Badges":
                Assert.Equal(StoredTexts.DefaultBadges, store.GetString("Badges"));
                Assert.All(roster.Profile.Badges, b => Assert.Equal(0f, b.TotalProgress));
                break;
            case "ZibbyData":
                Assert.StartsWith("[" + StoredTexts.Pet("alpha", 0, "0.0", true, 0), store.GetString("ZibbyData"));
                // Without readable records the first three pets of the roster, alpha, beta and
                // gamma, count as collected, as for a new player.
                Assert.Equal([true, true, true, false, false], roster.Catalogue.allZibbies.Select(z => z.IsCollected));
                break;
            case "Stickers":
                Assert.Empty(roster.Profile.CollectedStickers);
                Assert.False(store.HasKey("Stickers"));
                break;
            case "TimeSaved":
                // Arguments are evaluated left to right, so the upper bound is taken after
                // TimeSaved is read and cannot fall before it.
                Assert.InRange(roster.Profile.TimeSaved, DateTime.Now.AddMinutes(-1), DateTime.Now);
                Assert.StartsWith("\"20", store.GetString("TimeSaved"));
                break;
        }
    }
}
