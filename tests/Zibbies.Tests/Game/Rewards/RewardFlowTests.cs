/*
 * Runs the whole way from a passed game to the menu in one test: loading a three-level test game,
 * completing it, feeding, both cards and the return. A journal filled by channel listeners records
 * the order of events, and the store is read at the end to see that both sets of badges arrived.
 */
using Zibbies.Engine;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Pets.Evolution;
using Zibbies.Tests.Game.Framework;

namespace Zibbies.Tests.Game.Rewards;

public sealed class RewardFlowTests : IDisposable
{
    private readonly RewardStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_passed_game_leads_through_feeding_and_both_cards_back_to_the_menu_by_touch_alone()
    {
        var host = stage.Host;
        var journal = new List<string>();
        stage.Channels.GameFinishedEvent.AddListener(_ => journal.Add("finished"));
        stage.Channels.EvolutionPanelActivatedEvent.AddListener(_ => journal.Add("panel"));
        TestGame.Register(host.Runtime.Scenes, 3);
        var game = TestGame.Info();
        game.playerBadgeUpgrades = [new BadgeUpgradeData(BadgeType.Shapes, 0.2f, 0.2f)];
        game.zibbyBadgeUpgrades = [new BadgeUpgradeData(BadgeType.Shapes, 0.4f, 0.4f)];
        LoadingManager.Instance!.StartLoading(LoadingType.ToGame, null, game);
        // The controller can exist before its levels do, so the wait is for a filled level list.
        Assert.True(host.RunUntil(() => GameObject.FindFirst<TestController>()?.gameLevels.Length > 0, 200));
        var controller = GameObject.FindFirst<TestController>()!;
        // CurrentLevel is read anew on each pass, because completing one level moves the
        // controller on to the next.
        for (var i = 0; i < 3; i++) ((TestLevel)controller.CurrentLevel).Complete();

        Assert.True(host.RunUntil(() => stage.Manager.State == EvolutionPanelState.Feeding, 600));
        host.Step(2);
        // The game's scene is already unloaded when feeding begins.
        Assert.Null(host.Runtime.Scenes.GetSceneByName(TestGame.SceneName));
        var menu = MenuManager.Instance!;
        // The menu has been enabled before, so its return is recognised by this counter rising
        // above the value noted here.
        var shown = menu.timesEnabled;
        Assert.False(menu.IsShown);

        // The level manager takes over the close channel when the game is passed; listen from here on.
        stage.Channels.CloseEvolutionPanelEvent.AddListener(_ => journal.Add("closed"));
        RewardHands.PlayThrough(host);
        Assert.True(host.RunUntil(() => menu.timesEnabled > shown, 300));
        host.RunSeconds(1f);

        // The panel opens from within the finished report, so its listeners hear it first.
        Assert.Equal(["panel", "finished", "closed"], journal);
        Assert.Equal(EvolutionPanelState.Closed, stage.Manager.State);
        Assert.False(stage.Manager.cardsPanel!.ActiveSelf);
        Assert.False(stage.Manager.feedingZibbyPanel!.ActiveSelf);
        // Both rewards are multiplied by 1.5: 0.2 gives the player 0.3 and 0.4 gives the pet 0.6.
        Assert.Contains("{\"BadgeType\":5,\"Progress\":0.3", stage.Store.GetString("Badges"));
        Assert.Contains("{\"BadgeType\":5,\"Progress\":0.6", stage.Store.GetString("ZibbyData"));
        Assert.Empty(host.Errors);
    }
}
