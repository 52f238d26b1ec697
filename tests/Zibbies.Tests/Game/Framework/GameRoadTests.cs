/*
 * Follows a game along its whole road: loading from the menu, passing levels, stars and
 * celebration, the delayed finished report, the reward panel and the return to the menu. StartGame
 * brings up the main scene and the game, PassCurrentLevel completes levels directly, and the
 * host's clock is then advanced to let delays and transitions play out. Tests listen on the shared
 * channels or compare the menu's enable counter before and after. Several check timing, so the
 * seconds between steps are part of the test.
 */
using Zibbies.Engine;
using Zibbies.Engine.Scenes;
using Zibbies.Game;
using Zibbies.Game.Audio;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Game.Menus.World;
using Zibbies.Game.Pets.Evolution;
using Zibbies.Testing;
using Zibbies.Tests.Game.Menus.Popups;
using Zibbies.Tests.Game.Rewards;

namespace Zibbies.Tests.Game.Framework;

public sealed class GameRoadTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly GameChannels channels;

    public GameRoadTests()
    {
        // Read in the constructor body, after the field initialiser has created the host.
        channels = GameChannels.Instance;
        host.Runtime.Scenes.Register(MainScene.Name, MainScene.BuildIndex, MainScene.Build);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Can be called again in the same test: registration and the main scene are skipped when
    /// already present, so the level counts matter on the first call for a name. It returns once
    /// the controller has its levels, which may be before the curtain has opened.
    /// </summary>
    private TestController StartGame(int levels = 3, int maxLevelNumber = 3, string name = TestGame.SceneName)
    {
        if (!host.Runtime.Scenes.IsRegistered(name)) TestGame.Register(host.Runtime.Scenes, levels, maxLevelNumber, name: name);
        if (host.Runtime.Scenes.GetSceneByName(MainScene.Name) == null)
        {
            host.Runtime.Scenes.LoadScene(MainScene.Name);
            host.Step(3);
        }
        LoadingManager.Instance!.StartLoading(LoadingType.ToGame, null, TestGame.Info(name));
        // While no controller exists the comparison with null is false, so the wait simply
        // continues.
        Assert.True(host.RunUntil(() => GameObject.FindFirst<TestController>()?.gameLevels.Length > 0, 120), string.Join("\n", host.Logs.Select(l => l.Message)));
        return GameObject.FindFirst<TestController>()!;
    }

    private static void PassCurrentLevel(TestController controller) => ((TestLevel)controller.CurrentLevel).Complete();

    [Fact]
    public void Hooks_run_in_the_documented_order_and_the_first_level_skips_the_controller_hook()
    {
        var controller = StartGame();
        PassCurrentLevel(controller);
        // The controller's own ConfigureLevel is absent for level 0 and appears before level 1 is
        // loaded.
        Assert.Equal(
            ["AdjustDifficulty", "GetLevels", "ConfigureController", "LoadLevel 0", "Level.ConfigureLevel Level 0",
             "ConfigureLevel", "LoadLevel 1", "Level.ConfigureLevel Level 1"],
            controller.Journal);
    }

    [Fact]
    public void Three_levels_give_two_single_stars_and_one_celebration_then_the_finished_report()
    {
        var stars = 0;
        var celebrations = 0;
        string? finished = null;
        // Listeners are attached before the game starts, so no early event is missed.
        channels.StarGainedEvent.AddListener(_ => stars++);
        channels.GameFinishedEvent.AddListener(e => finished = ((StringEvent)e).Value);
        var controller = StartGame();
        ProgressionGameController.GainThreeStarsRequest.Subscribe(() => celebrations++);
        host.RunSeconds(1.5f); // the curtain opens on the game and the menu behind it is put away

        for (var i = 0; i < 3; i++)
        {
            PassCurrentLevel(controller);
            // Gives each level change time to finish before the next level is completed.
            host.RunSeconds(0.6f);
        }
        // Levels one and two give a star each; the last gives the celebration instead, so three
        // levels do not make three stars.
        Assert.Equal(2, stars);
        Assert.Equal(1, celebrations);
        // Only 0.6 of the 3.5 seconds have passed since the last level.
        Assert.Null(finished);
        // The album button of the in-game overlay counted the stars into the profile.
        Assert.Equal(2, Zibbies.Game.Data.GameAssets.Current.PlayerData.StarCount);
        // Brings the time since the last level to about 4.1 seconds, past the delay.
        host.RunSeconds(3.5f);
        Assert.Equal(TestGame.SceneName, finished);
        Assert.True(host.HasLog("Game Finished with delay of 3.5 seconds."));
    }

    [Fact]
    public void Only_the_first_max_level_number_levels_are_played()
    {
        var controller = StartGame(levels: 5, maxLevelNumber: 3);
        Assert.Equal(3, controller.gameLevels.Length);
        // The search includes inactive objects because the two surplus levels are switched off,
        // not destroyed.
        var all = controller.GetComponentsInChildren<TestLevel>(includeInactive: true);
        Assert.Equal(5, all.Length);
        Assert.False(all[3].GameObject.ActiveSelf);
        Assert.False(all[4].GameObject.ActiveSelf);
        for (var i = 0; i < 3; i++) PassCurrentLevel(controller);
        // A sum of zero shows that neither surplus level was configured, even after the three
        // playable ones were passed.
        Assert.Equal(0, all[3].Configured + all[4].Configured);
    }

    [Fact]
    public void Passed_levels_are_switched_off_after_the_transition()
    {
        var controller = StartGame();
        var first = controller.CurrentLevel;
        PassCurrentLevel(controller);
        // The old level stays visible during the transition and is switched off some time within
        // the next 0.6 seconds.
        Assert.True(first.GameObject.ActiveSelf);
        host.RunSeconds(0.6f);
        Assert.False(first.GameObject.ActiveSelf);
    }

    [Fact]
    public void Confirming_the_exit_during_the_finishing_delay_suppresses_the_finished_report()
    {
        var finished = 0;
        var celebrations = 0;
        channels.GameFinishedEvent.AddListener(_ => finished++);
        var controller = StartGame();
        ProgressionGameController.GainThreeStarsRequest.Subscribe(() => celebrations++);
        for (var i = 0; i < 3; i++) PassCurrentLevel(controller);
        // One second into the 3.5 second delay, so the exit is confirmed while the report is still
        // pending.
        host.RunSeconds(1f);
        controller.BackToMenu();
        PopupTaps.AnswerQuestion(host, yes: true);
        // Runs well past the moment when the report would have come, so a count of zero means it
        // was suppressed and not merely late.
        host.RunSeconds(4f);
        Assert.Equal(0, finished);
        // The celebration starts with the last level, before the exit, and is not undone by it.
        Assert.Equal(1, celebrations);
        Assert.True(host.HasLog("Game cannot be finished because of back button"));
    }

    [Fact]
    public void A_short_finishing_delay_reports_without_waiting()
    {
        var finished = 0;
        channels.GameFinishedEvent.AddListener(_ => finished++);
        var controller = StartGame();
        var finishing = controller.GameFinished(0.1f);
        // No host step happens in between, so a delay of 0.1 has to complete inside the call
        // itself.
        Assert.True(finishing.IsCompleted);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Leaving_shows_the_menu_after_about_a_second_and_unloads_the_game_a_second_after_the_request()
    {
        var exits = new List<string?>();
        channels.ExitGameRequest.AddListener(e => exits.Add(((StringEvent)e).Value));
        var controller = StartGame();
        host.RunSeconds(1f);
        var menu = MenuManager.Instance!;
        // Taken before the exit, as the menu was already enabled once before the game started.
        var shownBefore = menu.timesEnabled;

        controller.BackToMenu();
        PopupTaps.AnswerQuestion(host, yes: true);
        // Both time ranges below are measured from the confirmed answer, not from the press of the
        // back button.
        var requestedAt = host.Time;
        Assert.Equal([TestGame.SceneName], exits);
        Assert.True(host.RunUntil(() => host.Runtime.Scenes.GetSceneByName(TestGame.SceneName) == null, 200));
        Assert.InRange(host.Time - requestedAt, 0.95f, 1.2f);
        Assert.True(host.RunUntil(() => menu.timesEnabled > shownBefore, 200));
        // Uses the same window as the unload, so the menu may not lag noticeably behind the
        // disappearing game.
        Assert.InRange(host.Time - requestedAt, 0.95f, 1.2f);
        Assert.Null(LevelManager.Instance!.currentlyLoadedGameInfo);

        // Further presses after confirming do nothing.
        controller.BackToMenu();
        Assert.Single(exits);
    }

    [Fact]
    public void Finishing_unloads_the_game_when_the_reward_panel_opens_and_shows_the_menu_when_it_closes()
    {
        var controller = StartGame();
        var menu = MenuManager.Instance!;
        for (var i = 0; i < 3; i++) PassCurrentLevel(controller);
        var shownBefore = menu.timesEnabled;
        var panelOpened = false;
        channels.EvolutionPanelActivatedEvent.AddListener(_ => panelOpened = true);
        // The panel opening is the signal to unload; a few steps are then allowed for the scene to
        // go.
        Assert.True(host.RunUntil(() => panelOpened, 400));
        host.Step(3);
        Assert.Null(host.Runtime.Scenes.GetSceneByName(TestGame.SceneName));
        // The game is gone but the menu has not been enabled yet, which separates the two events.
        Assert.Equal(shownBefore, menu.timesEnabled);
        // The panel waits for the child: nothing happens until the pet is fed and the cards are tapped through.
        host.RunSeconds(5f);
        Assert.Equal(shownBefore, menu.timesEnabled);
        RewardHands.PlayThrough(host);
        Assert.True(host.RunUntil(() => menu.timesEnabled > shownBefore, 400));
        Assert.True(host.HasLog("LevelManager::MenuGamePassed"));
    }

    [Fact]
    public void Two_finished_games_run_the_reward_flow_once_each()
    {
        for (var round = 0; round < 2; round++)
        {
            var controller = StartGame();
            for (var i = 0; i < 3; i++) PassCurrentLevel(controller);
            var menu = MenuManager.Instance!;
            var shown = menu.timesEnabled;
            // Feeding is the state in which the panel accepts the child's input, so PlayThrough
            // has to wait for it.
            Assert.True(host.RunUntil(() => EvolutionManager.Instance!.State == EvolutionPanelState.Feeding, 600));
            host.Step(2);
            RewardHands.PlayThrough(host);
            // Waits for the old controller to vanish as well, or the next StartGame could find it
            // and return the finished game.
            Assert.True(host.RunUntil(() => menu.timesEnabled > shown && GameObject.FindFirst<TestController>() == null, 600));
            host.RunSeconds(1.5f);
        }
        Assert.Equal(2, host.Logs.Count(l => l.Message == "LevelManager::MenuGamePassed"));
        // One listener after two rounds shows that handlers do not pile up from game to game.
        Assert.Equal(1, channels.CloseEvolutionPanelEvent.ListenerCount - 0);
    }

    /// <summary>
    /// One row is a scene without a controller, the other a controller without any levels.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void A_game_that_cannot_be_played_returns_to_an_uncovered_menu(bool withController, int levels)
    {
        TestGame.Register(host.Runtime.Scenes, levels, withController: withController, name: "Broken");
        host.Runtime.Scenes.LoadScene(MainScene.Name);
        host.Step(3);
        var menu = MenuManager.Instance!;
        var shown = menu.timesEnabled;
        LoadingManager.Instance!.StartLoading(LoadingType.ToGame, null, TestGame.Info("Broken"));
        Assert.True(host.RunUntil(() => menu.timesEnabled > shown, 300));
        host.RunSeconds(1.5f);
        Assert.Null(host.Runtime.Scenes.GetSceneByName("Broken"));
        Assert.Null(LevelManager.Instance!.currentlyLoadedGameInfo);
        Assert.Null(LevelManager.Instance.currentlyLoadedGame);
        Assert.False(GameObject.FindFirst<TransitionCurtain>(includeInactive: false) is { Cover: > 0.01f });
        // This message belongs to the missing controller; the row with no levels takes a different
        // route to the same menu.
        if (!withController) Assert.True(host.HasLog("Playable game not found!"));
    }
}
