/*
 * Runs the menu and the memory game together and checks the order of work around the loading
 * cover. One test listens for the halftime event and records what is ready at that moment, the
 * next collects the pictures released while the game unloads, and the last watches a milestone
 * frame by frame. Draw lists are switched on in the first two because the picture bookkeeping is
 * checked there.
 */
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Minigames.Memory;
using Zibbies.Tests.Game.Minigames.Memory;

namespace Zibbies.Tests.Game.Framework;

/// <summary>What happens under the loading cover when a game is opened from the menu and left again.</summary>
public sealed class LoadingOrderTests
{
    [Fact]
    public void A_game_is_set_up_and_its_pictures_handed_to_the_host_before_the_cover_has_closed()
    {
        using var run = new CardGameRun(age: 5);
        var runtime = run.Host.Runtime;
        run.Host.CollectDrawLists = true;
        bool? setUpAtHalftime = null;
        IReadOnlyCollection<Texture> gamePictures = [];
        // Starts at -1 so that the final check for 0 can pass only if the handler ran and stored a
        // count.
        var waitingForHost = -1;
        void OnHalftime(AssetEvent _)
        {
            // Ignores events raised under another runtime, and keeps only the first halftime,
            // since later ones would overwrite the readings.
            if (!Runtime.HasCurrent || Runtime.Current != runtime || setUpAtHalftime != null) return;
            // False both when no controller is found and when its level list is empty.
            setUpAtHalftime = GameObject.FindFirst<MemoryController>() is { gameLevels.Length: > 0 };
            var scene = runtime.Scenes.GetSceneByName(MemoryScene.Name);
            gamePictures = scene == null ? [] : [.. runtime.Pictures.OfScene(scene)];
            waitingForHost = runtime.Pictures.ToPrepare.Count;
        }
        run.Channels.LoadingHalftimeReachedEvent.AddListener(OnHalftime);
        try
        {
            run.PressGameButton<MemoryController>(MemoryScene.Name);
        }
        finally
        {
            // Runs even if the press throws, so a later raise of the channel can't reach this
            // closure.
            run.Channels.LoadingHalftimeReachedEvent.RemoveListener(OnHalftime);
        }
        Assert.True(setUpAtHalftime, "the game was not set up when the cover had closed");
        Assert.NotEmpty(gamePictures);
        Assert.Equal(0, waitingForHost);
    }

    [Fact]
    public void Leaving_a_game_releases_its_own_pictures_and_keeps_the_menus()
    {
        using var run = new CardGameRun(age: 5);
        var runtime = run.Host.Runtime;
        run.Host.CollectDrawLists = true;
        run.PressGameButton<MemoryController>(MemoryScene.Name);
        var main = runtime.Scenes.GetSceneByName(Zibbies.Game.MainScene.Name)!;
        var game = runtime.Scenes.GetSceneByName(MemoryScene.Name)!;
        var gamePictures = runtime.Pictures.OfScene(game).ToHashSet();
        var menuPictures = runtime.Pictures.OfScene(main).ToHashSet();
        Assert.NotEmpty(gamePictures);
        Assert.NotEmpty(menuPictures);

        LevelManager.Instance!.DestroyLoadedGame();
        var released = new HashSet<Texture>();
        run.RunUntil(() =>
        {
            // Gathers releases at each poll, because they may be spread over several frames. The
            // step after the loop picks up those listed once the scene is gone.
            released.UnionWith(run.Host.DrawList.PicturesToRelease);
            return runtime.Scenes.GetSceneByName(MemoryScene.Name) == null;
        }, "the game never unloaded");
        run.Host.Step();
        released.UnionWith(run.Host.DrawList.PicturesToRelease);
        // Pictures used by both scenes must survive: with game {a, b} and menu {b, c}, only {a}
        // may be released. The set comparison below fails on a missing release as well as on an
        // extra one.
        var ownPictures = gamePictures.Except(menuPictures).ToHashSet();
        Assert.NotEmpty(ownPictures);
        Assert.Equal(ownPictures, released);
        Assert.All(menuPictures, picture => Assert.True(runtime.Pictures.IsAnnounced(picture)));
    }

    [Fact]
    public void The_menu_counts_as_interactive_only_once_its_fade_has_been_seen()
    {
        using var run = new CardGameRun(age: 5);
        var menu = Zibbies.Game.Menus.World.MenuManager.Instance!;
        var marked = () => run.Host.Runtime.Milestones.All.Any(m => m.Name == "menu interactive");
        // Checks before each step that the milestone is absent. The frame limit turns a menu that
        // never loads into a failed assertion instead of an endless loop.
        for (var frame = 0; frame < CardGameRun.Patience && !menu.IsLoaded; frame++)
        {
            Assert.False(marked());
            run.Host.Step();
        }
        Assert.True(menu.IsLoaded, "the menu never finished its fade");
        Assert.True(marked());
    }
}
