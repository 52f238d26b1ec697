/*
 * Registers the game's scenes in a headless host and asks DirectGameLaunch.TryStart to open one by
 * name. A true answer is not enough for a module's scene: the host then runs until LevelManager
 * reports a loaded game whose info names that scene.
 */
using Zibbies.App.Developer;
using Zibbies.Game;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Modules;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Testing;

namespace Zibbies.Tests.Host;

/// <summary>--scene with a game's scene name opens that game through the menu, for every game module and nothing else.</summary>
public class DirectGameLaunchTests
{
    /// <summary>
    /// The rows come from the module list itself, so a new module is tested without a change here.
    /// </summary>
    public static TheoryData<string> Modules => [.. MiniGameModules.All.Select(m => m.SceneName)];

    [Theory]
    [MemberData(nameof(Modules))]
    public void A_game_scene_opens_its_game_from_the_menu(string scene)
    {
        using var host = Launching();

        Assert.True(DirectGameLaunch.TryStart(host.Runtime, scene));
        // The pattern also copes with LevelManager.Instance still being null while the menu loads.
        Assert.True(host.RunUntil(() => LevelManager.Instance is { currentlyLoadedGame: not null, currentlyLoadedGameInfo: { } info } && info.gameScene == scene, 2400), $"{scene} never opened");
    }

    [Theory]
    [InlineData("Main")]
    [InlineData("Nowhere")]
    public void Other_scenes_are_not_launched_as_games(string scene)
    {
        using var host = Launching();

        Assert.False(DirectGameLaunch.TryStart(host.Runtime, scene));
    }

    private static HeadlessHost Launching()
    {
        // No test here looks at the picture, so draw lists are not collected.
        var host = new HeadlessHost { CollectDrawLists = false };
        var index = 0;
        foreach (var (name, build) in GameScenes.All) host.Runtime.Scenes.Register(name, index++, build);
        return host;
    }
}
