using Zibbies.Engine;
using Zibbies.Engine.Storage;
using Zibbies.Game;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Game.Menus.World;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Loop;

/// <summary>The flight to the pets' world plays whole on the first start; from the second on a tap skips it.</summary>
public class IntroSkipTests
{
    private const int Frames = 60 * 30;

    /// <summary>Starts the game from its boot screen, taps once the intro shows; returns the seconds from that tap to the menu.</summary>
    private static float TapThroughIntro(IPreferences preferences)
    {
        using var host = new HeadlessHost(options: new RuntimeOptions { Preferences = preferences }) { CollectDrawLists = false };
        var index = 0;
        foreach (var (name, build) in GameScenes.All) host.Runtime.Scenes.Register(name, index++, build);
        host.Runtime.Scenes.LoadScene(BootScene.Name);
        Assert.True(host.RunUntil(() => GameObject.FindFirst<IntroController>() != null, Frames), "the intro never started");
        host.RunSeconds(0.5f);
        var tapped = host.Time;
        host.Tap(new System.Numerics.Vector2(640f, 360f));
        Assert.True(host.RunUntil(() => MenuManager.Instance is { IsShown: true, IsLoaded: true }, Frames), "the menu never showed");
        Assert.Empty(host.Errors);
        return host.Time - tapped;
    }

    [Fact]
    public void The_first_start_plays_the_intro_whole_and_the_second_skips_it_on_a_tap()
    {
        var preferences = new MemoryPreferences();
        var first = TapThroughIntro(preferences);
        var second = TapThroughIntro(preferences);

        var wholeFlight = new IntroController().shakeLength;
        Assert.True(first > wholeFlight, $"the first intro ended {first} s after the tap");
        Assert.True(second < 4f, $"the skipped intro still took {second} s to the menu");
    }
}
