/*
 * Checks the arithmetic of a single badge: how a reward changes its total, and how level, bar
 * fraction, picture and the maxed-out flag follow from that total.
 */
using Zibbies.Game.Data.Pets;
using Zibbies.Game.Data.Profile;

namespace Zibbies.Tests.Game.Pets;

public sealed class BadgeTests
{
    /// <summary>
    /// From 4.8 a reward of 1 would reach 6.3 and is held at 4.999, level 4. From 0.5 a reward of
    /// -1 would reach -1 and is held at 0, which locks the badge again.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.2f, 1.2f, 1, 0.2f, false)]
    [InlineData(4.8f, 1.0f, 4.999f, 4, 0.999f, true)]
    [InlineData(4.999f, 1.0f, 4.999f, 4, 0.999f, true)]
    [InlineData(0f, 0.1f, 0.15f, 0, 0.15f, false)]
    [InlineData(0.5f, -1f, 0f, 0, 0f, false)]
    [InlineData(2f, 0f, 2f, 2, 0f, false)]
    public void A_reward_adds_one_and_a_half_times_its_amount_within_zero_and_4_999(
        float start, float amount, float total, int level, float bar, bool maxed)
    {
        var badge = new Badge(BadgeType.Music) { progress = start };
        badge.SetBadgeSpriteContainer(TestRoster.Container(BadgeType.Music));
        badge.AddProgress(amount);
        Assert.Equal(total, badge.TotalProgress, 4);
        Assert.Equal((level, maxed, total > 0f), (badge.Level, badge.IsMaxedOut, badge.IsUnlocked));
        Assert.Equal(bar, badge.SliderProgress, 4);
        Assert.Equal($"BadgeMusic{level}", badge.BadgeSprite!.Name);
    }

    [Fact]
    public void With_four_pictures_the_level_never_passes_three()
    {
        // 4.5 would be level 4, but four pictures are numbered 0 to 3, so the level stops at 3.
        // Showing the last picture does not make the badge maxed out.
        var badge = new Badge(BadgeType.Art) { progress = 4.5f };
        badge.SetBadgeSpriteContainer(TestRoster.Container(BadgeType.Art, 4));
        Assert.Equal(3, badge.Level);
        Assert.False(badge.IsMaxedOut);
        Assert.Equal("BadgeArt3", badge.BadgeSprite!.Name);
    }
}
