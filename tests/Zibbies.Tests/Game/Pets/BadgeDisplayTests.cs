/*
 * Checks how a badge's on-screen display follows its progress: the pictures, lock and bar at rest,
 * and the bar fill, shake and particle burst when a reward arrives. The constructor builds one
 * display on a canvas and attaches a burst to it. The tests then keep one order: Initialize with a
 * badge, AddProgress, UpgradeBadgeVisual, and only then time on the headless host, because the bar
 * moves with simulated time. A reward counts one and a half times, so the expected bar is the
 * fraction of the total after that factor.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Particles;
using Zibbies.Engine.UI;
using Zibbies.Game.Data.Pets;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Pets;

namespace Zibbies.Tests.Game.Pets;

public sealed class BadgeDisplayTests : IDisposable
{
    private readonly TestRoster roster = new();
    private readonly BadgeDisplay display;
    private readonly ParticleSystem burst;

    public BadgeDisplayTests()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        display = BadgeDisplayBuilder.Create(canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, 200f);
        // The burst must start only when the display plays it, so it does not play on awake. Its
        // five seconds outlast the time a test simulates, so a burst that has begun still reads as
        // playing when it is checked.
        burst = new GameObject("Burst").AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.Looping = false;
            p.Duration = 5f;
        });
        display.changeBurstParticles = burst;
        roster.Host.Step();
    }

    public void Dispose() => roster.Dispose();

    private static Badge Music(float progress)
    {
        var badge = new Badge(BadgeType.Music) { progress = progress };
        badge.SetBadgeSpriteContainer(TestRoster.Container(BadgeType.Music));
        return badge;
    }

    private string Picture => display.badgeImage!.Sprite!.Name;

    private string Shadow => display.badgeShadowImage!.Sprite!.Name;

    private bool Locked => display.lockImage!.GameObject.ActiveSelf;

    private bool Shaking => display.badgeAnimator!.IsInState("Shake");

    /// <summary>
    /// Progress 1.25 means picture 1 and a bar of 0.25. At the cap of 4.999 the fraction would be
    /// 0.999, which three decimals tell apart from 1, so the last row proves a maxed-out badge
    /// shows a full bar.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 0f)]
    [InlineData(1.25f, false, 0.25f)]
    [InlineData(4.999f, false, 1f)]
    public void At_rest_the_bar_shows_the_level_fraction_and_the_lock_only_without_progress(float progress, bool locked, float bar)
    {
        var badge = Music(progress);
        display.Initialize(badge);
        Assert.Equal((locked, badge.BadgeSprite!.Name, badge.BadgeSprite.Name), (Locked, Picture, Shadow));
        Assert.Equal(bar, display.BarValue, 3);
    }

    [Fact]
    public void Passing_into_a_new_level_fills_the_bar_bursts_with_the_new_picture_and_fills_again()
    {
        var badge = Music(0.9f);
        display.Initialize(badge);
        // 0.2 counts as 0.3, so 0.9 becomes 1.2: level 0 turns into level 1 with 0.2 left on the
        // bar.
        badge.AddProgress(0.2f);
        display.UpgradeBadgeVisual();
        roster.Host.Step();
        Assert.True(Shaking);
        Assert.False(burst.IsPlaying);
        // Near the end of the first fill the old picture must still show; the swap waits for the
        // burst.
        roster.Host.RunSeconds(0.2f);
        Assert.True(display.BarValue > 0.9f);
        Assert.Equal("BadgeMusic0", Picture);
        roster.Host.RunSeconds(0.1f);
        Assert.True(burst.IsPlaying);
        // At the burst only the front picture has changed, and the shadow still holds the old
        // level.
        Assert.Equal(("BadgeMusic1", "BadgeMusic0"), (Picture, Shadow));
        roster.Host.RunSeconds(0.3f);
        Assert.Equal(0.2f, display.BarValue, 3);
        Assert.False(Locked);
    }

    [Fact]
    public void A_first_reward_hides_the_lock_and_bursts_at_the_start()
    {
        var badge = Music(0f);
        display.Initialize(badge);
        // The total becomes 0.15, still level 0, so this burst comes from the unlocking and not
        // from a new level. It is checked without a step in between.
        badge.AddProgress(0.1f);
        display.UpgradeBadgeVisual();
        Assert.False(Locked);
        Assert.True(burst.IsPlaying);
        roster.Host.RunSeconds(0.6f);
        Assert.Equal(0.15f, display.BarValue, 3);
    }

    [Fact]
    public void Growing_inside_a_level_only_fills_the_bar()
    {
        var badge = Music(2.2f);
        display.Initialize(badge);
        // 2.2 plus 0.3 gives 2.5, so both ends lie in level 2.
        badge.AddProgress(0.2f);
        display.UpgradeBadgeVisual();
        roster.Host.RunSeconds(0.6f);
        Assert.False(burst.IsPlaying);
        Assert.Equal(0.5f, display.BarValue, 3);
    }

    [Fact]
    public void A_maxed_out_badge_neither_shakes_nor_moves_its_bar_until_shown_again()
    {
        var badge = Music(4.8f);
        display.Initialize(badge);
        // 4.8 plus 1.5 is capped at 4.999. The bar stays at 0.8 until Initialize reads the badge
        // afresh.
        badge.AddProgress(1f);
        display.UpgradeBadgeVisual();
        roster.Host.RunSeconds(0.6f);
        Assert.False(Shaking);
        Assert.Equal(0.8f, display.BarValue, 3);
        display.Initialize(badge);
        Assert.Equal(1f, display.BarValue);
    }

    [Fact]
    public void Switching_the_display_off_stops_its_bar()
    {
        var badge = Music(0.2f);
        display.Initialize(badge);
        badge.AddProgress(0.4f);
        display.UpgradeBadgeVisual();
        roster.Host.RunSeconds(0.1f);
        display.GameObject.SetActive(false);
        var shown = display.BarValue;
        roster.Host.RunSeconds(0.6f);
        Assert.Equal(shown, display.BarValue);
        // The target is 0.2 plus 0.6, so a value below 0.8 shows the bar was stopped on its way
        // and had not simply finished.
        Assert.True(shown < 0.8f);
    }
}
