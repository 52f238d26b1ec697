/*
 * Opens the reward panel with hand-made badge rewards and follows them into the profile, the store
 * and the bars on the pet's card. Granting, saving and showing happen at different times: the
 * profile changes on opening, the player's badges are stored at once, the pet's are not yet, and
 * the bars fill only when the card is reached after feeding.
 */
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Pets.Evolution;

namespace Zibbies.Tests.Game.Rewards;

public sealed class RewardCardsTests : IDisposable
{
    private readonly RewardStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Gives both amounts of the upgrade the same value, so a test need not care which one is used.
    /// </summary>
    private static BadgeUpgradeData Reward(BadgeType type, float amount) => new(type, amount, amount);

    [Fact]
    public void Rewards_are_granted_when_the_panel_opens_and_only_the_player_badges_are_saved_at_once()
    {
        var game = RewardStage.Game(pet: [Reward(BadgeType.Art, 0.1f)], player: [Reward(BadgeType.Logic, 0.2f)]);
        stage.Open(game);

        // The profile receives one and a half times the listed amount: 0.1 becomes 0.15 for the
        // pet and 0.2 becomes 0.3 for the player.
        Assert.Equal(0.15f, stage.Pet.Badges.Find(b => b.BadgeType == BadgeType.Art)!.TotalProgress, 4);
        Assert.Equal(0.3f, stage.Profile.Badges.Find(b => b.BadgeType == BadgeType.Logic)!.TotalProgress, 4);
        Assert.Contains("{\"BadgeType\":2,\"Progress\":0.3", stage.Store.GetString("Badges"));
        Assert.True(stage.Host.HasLog("Upgraded Player Badges"));
        // The pet's reward is in memory only at this point.
        Assert.DoesNotContain("\"Progress\":0.15", stage.Store.GetString("ZibbyData"));
        // The cards first show the badges as they were before the game.
        Assert.Equal(0f, Array.Find(stage.Manager.zibbyBadgeDisplays, d => d.Badge!.BadgeType == BadgeType.Art)!.BarValue);
    }

    [Fact]
    public void A_game_without_a_player_list_saves_no_player_badges()
    {
        var before = stage.Store.GetString("Badges");
        stage.Open(RewardStage.Game(player: []));
        Assert.Equal(before, stage.Store.GetString("Badges"));
        Assert.False(stage.Host.HasLog("Upgraded Player Badges"));
    }

    [Fact]
    public void The_badges_on_a_card_fill_in_the_order_of_the_rewards_three_quarters_of_a_second_apart()
    {
        var game = RewardStage.Game(pet: [Reward(BadgeType.Music, 0.2f), Reward(BadgeType.Art, 0.2f)]);
        stage.Open(game);
        RewardHands.FeedAll(stage.Host);
        Assert.True(stage.Host.RunUntil(() => stage.Manager.exitFeedingZibbyButton!.GameObject.ActiveSelf, 120));
        stage.Host.RunSeconds(ButtonAttention.PopSeconds);
        stage.Tap(stage.Manager.exitFeedingZibbyButton);
        var opened = stage.Host.Time;
        var displays = stage.Manager.zibbyBadgeDisplays;
        var music = Array.Find(displays, d => d.Badge!.BadgeType == BadgeType.Music)!;
        var art = Array.Find(displays, d => d.Badge!.BadgeType == BadgeType.Art)!;

        Assert.False(stage.Manager.closeZibbyCardButton!.GameObject.ActiveSelf);
        // Just short of the 0.75 second gap: the first bar is moving and the second has not begun.
        stage.Host.RunUntil(() => stage.Host.Time - opened >= 0.7f);
        Assert.True(stage.Manager.closeZibbyCardButton.GameObject.ActiveSelf);
        Assert.True(music.BarValue > 0f);
        Assert.Equal(0f, art.BarValue);
        // By now both bars have had time to reach 0.2 × 1.5 = 0.3, and without a tap the panel
        // still stays on this card.
        stage.Host.RunUntil(() => stage.Host.Time - opened >= 2.2f);
        Assert.Equal(0.3f, music.BarValue, 3);
        Assert.Equal(0.3f, art.BarValue, 3);
        Assert.Equal(EvolutionPanelState.ZibbyCard, stage.Manager.State);
    }
}
