/*
 * Makes a test game throw in one chosen hook and checks that the player ends up at a working menu.
 * Each run registers a broken and a healthy game, starts the broken one from the main scene and
 * waits for the menu to be enabled again. It then checks that no scene, game info, curtain or
 * overlay is left behind, and finally plays a level change in the healthy game to prove that
 * loading still works.
 */
using Zibbies.Engine;
using Zibbies.Game;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Game.Menus;
using Zibbies.Game.Menus.Exit;
using Zibbies.Game.Menus.World;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Framework;

/// <summary>A game whose authored content makes it throw closes itself and leaves the child at a usable menu.</summary>
public sealed class GameFailureRecoveryTests : IDisposable
{
    private const string Broken = "Broken";
    private readonly HeadlessHost host = new();

    public GameFailureRecoveryTests() => host.Runtime.Scenes.Register(MainScene.Name, MainScene.BuildIndex, MainScene.Build);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The flag separates hooks reached while the game starts from those reached when the first
    /// level is completed.
    /// </summary>
    [Theory]
    [InlineData("AdjustDifficulty", false)]
    [InlineData("GetLevels", false)]
    [InlineData("ConfigureController", false)]
    [InlineData("LoadLevel 0", false)]
    [InlineData("Level.ConfigureLevel Level 0", false)]
    [InlineData("ConfigureLevel", true)]
    [InlineData("LoadLevel 1", true)]
    [InlineData("Level.ConfigureLevel Level 1", true)]
    public void A_throwing_hook_returns_to_an_uncovered_menu_and_the_next_game_starts(string throwAt, bool onLevelChange)
    {
        TestGame.Register(host.Runtime.Scenes, 3, name: Broken, throwAt: throwAt);
        TestGame.Register(host.Runtime.Scenes, 3);
        host.Runtime.Scenes.LoadScene(MainScene.Name);
        host.Step(3);
        var menu = MenuManager.Instance!;
        // The menu counts how often it was enabled, so a later, higher count proves it came back
        // after the failure.
        var shown = menu.timesEnabled;

        LoadingManager.Instance!.StartLoading(LoadingType.ToGame, null, TestGame.Info(Broken));
        if (onLevelChange)
        {
            Assert.True(host.RunUntil(() => GameObject.FindFirst<TestController>()?.gameLevels.Length > 0, 120));
            // Lets the start transition finish, so the failure hits a game that is fully shown
            // with its exit overlay on.
            host.RunSeconds(1.5f);
            Assert.True(Overlay()?.ActiveSelf);
            var controller = GameObject.FindFirst<TestController>()!;
            ((TestLevel)controller.CurrentLevel).Complete();
        }
        // The collected log is the failure message, since a timeout alone would not say what went
        // wrong.
        Assert.True(host.RunUntil(() => menu.timesEnabled > shown, 300), string.Join("\n", host.Logs.Select(l => l.Message)));
        host.RunSeconds(1.5f);

        Assert.Null(host.Runtime.Scenes.GetSceneByName(Broken));
        Assert.Null(LevelManager.Instance!.currentlyLoadedGameInfo);
        Assert.Null(LevelManager.Instance.currentlyLoadedGame);
        // Passes when no active curtain exists or when its cover is at most 0.01.
        Assert.False(GameObject.FindFirst<TransitionCurtain>(includeInactive: false) is { Cover: > 0.01f });
        Assert.False(Overlay()?.ActiveSelf);
        // The log must name both the game and the hook that threw.
        Assert.Contains(host.Logs, l => l.Message.Contains($"the game '{Broken}' failed", StringComparison.Ordinal)
            && l.Message.Contains("(" + throwAt + ")", StringComparison.Ordinal));

        LoadingManager.Instance.StartLoading(LoadingType.ToGame, null, TestGame.Info());
        Assert.True(host.RunUntil(() => GameObject.FindFirst<TestController>()?.gameLevels.Length > 0, 120));
        host.RunSeconds(1.5f);
        var next = GameObject.FindFirst<TestController>()!;
        Assert.Equal(TestGame.SceneName, LevelManager.Instance.currentlyLoadedGameInfo?.gameName);
        Assert.False(GameObject.FindFirst<TransitionCurtain>(includeInactive: false) is { Cover: > 0.01f });
        Assert.True(Overlay()?.ActiveSelf);
        ((TestLevel)next.CurrentLevel).Complete();
        // The index moved from level 0 to level 1, so level changes work after the recovery.
        Assert.Equal(1, next.levelIndex);
    }

    /// <summary>
    /// Inactive objects are searched too, so a hidden overlay can be told from a missing one: a
    /// missing one gives null, which fails both Assert.True and Assert.False.
    /// </summary>
    private static GameObject? Overlay() => GameObject.FindFirst<ExitOverlaySwitch>(includeInactive: true)?.overlay;
}
