/*
 * Drives the menu's sticker button with star events and checks the ring, the stored count and the
 * stickers awarded. Each test first brings the button up through ButtonWith with a chosen number
 * of stars, then raises the channel's star event as a game would. The last test follows the award
 * one step further, into the album and the profile.
 */
using Zibbies.Engine;
using Zibbies.Game.Pets.Stickers;

namespace Zibbies.Tests.Game.Rewards;

public sealed class StarRingTests : IDisposable
{
    private readonly RewardStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>The menu's button, switched on with a star count stored beforehand (as when the menu comes back).</summary>
    private StickerAlbumButton ButtonWith(int storedStars)
    {
        // Must be set before the button is switched on below, so that the button comes up with
        // this count.
        stage.Profile.StarCount = storedStars;
        // The in-game overlay has its own ring; this is the menu's.
        var button = GameObject.FindAll<StickerAlbumButton>(includeInactive: true)
            .First(b => b.GetComponentInParent<Zibbies.Game.Menus.Exit.ExitGameButtonCanvas>() == null);
        // Switching off first makes the later activation a real change, even if the button was
        // already showing.
        button.GameObject.SetActive(false);
        button.Enabled = true;
        button.GameObject.SetActive(true);
        return button;
    }

    /// <summary>
    /// One star is a fiftieth of the ring: 48 + 1 gives 49 and 0.98. Reaching 50 awards once and
    /// stores 0, and 52 + 1 also ends at 0, so the surplus is dropped. A stored 53 without a new
    /// star awards nothing and stays, with the ring capped at full.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 1, 0.02f)]
    [InlineData(48, 1, 0, 49, 0.98f)]
    [InlineData(49, 1, 1, 0, 1f)]
    [InlineData(52, 1, 1, 0, 1f)]
    [InlineData(53, 0, 0, 53, 1f)]
    public void Stars_fill_the_ring_and_fifty_or_more_award_stickers_with_the_ring_never_beyond_full(int stored, int stars, int awards, int storedAfter, float fill)
    {
        var awarded = 0;
        stage.Channels.AddStickersEvent.AddListener(_ => awarded++);
        var button = ButtonWith(stored);
        Assert.InRange(button.radialFillImage!.FillAmount, 0f, 1f);

        for (var i = 0; i < stars; i++) stage.Channels.StarGainedEvent.Invoke();
        // The ring fills over time, so its end value can be read only after the animation.
        stage.Host.RunSeconds(StickerAlbumButton.RingSeconds + 0.1f);

        Assert.Equal(awards, awarded);
        Assert.Equal(storedAfter, (int)stage.Store.GetInt("StarCount"));
        Assert.Equal(fill, button.radialFillImage.FillAmount, 3);
        // The star marker runs round once at most: it never passes the top.
        Assert.InRange(button.starPivot!.LocalEulerAngles.Z, -360.01f, 0.01f);
        Assert.Equal(awards > 0, button.IsShining);
    }

    [Fact]
    public void A_hidden_button_does_not_count_stars()
    {
        var button = ButtonWith(10);
        button.GameObject.SetActive(false);
        stage.Channels.StarGainedEvent.Invoke();
        Assert.Equal(10, (int)stage.Store.GetInt("StarCount"));
    }

    [Fact]
    public void Fifty_stars_win_four_new_stickers_that_shine_in_the_album()
    {
        ButtonWith(49);
        stage.Channels.StarGainedEvent.Invoke();
        var album = GameObject.FindFirst<StickerAlbum>()!;
        var won = album.stickers.Where(s => s.IsUnlocked).ToArray();
        Assert.Equal(4, won.Length);
        Assert.All(won, s => Assert.True(s.IsShining));
        // Both sides are sorted because only the set of stickers matters, not the order in which
        // they were won.
        Assert.Equal(won.Select(s => s.StickerID).Order(), stage.Profile.CollectedStickers.Order());
    }
}
