/*
 * Runs the hint driver inside the real main scene and checks when it asks a game for a hint, shows
 * it, hides it and gives up. StartGame registers the hint game, loads the main scene and then the
 * game, and returns when the driver holds its controller; the waits in the tests count from there.
 * Listeners on the shared channels write show and stop events into one list, so both their number
 * and their order can be checked.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Game;
using Zibbies.Game.Framework.Events;
using Zibbies.Game.Framework.Loading;
using Zibbies.Game.Framework.Scenes;
using Zibbies.Game.Framework.Tutorial;
using Zibbies.Game.Pets.Evolution;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Tutorial;

public sealed class TutorialHintDriverTests : IDisposable
{
    /// <summary>
    /// Made before the constructor body runs, so the host is there when the channels are fetched
    /// and listened to.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly GameChannels channels;
    private readonly List<string> heard = [];

    public TutorialHintDriverTests()
    {
        channels = GameChannels.Instance;
        host.Runtime.Scenes.Register(MainScene.Name, MainScene.BuildIndex, MainScene.Build);
        channels.ShowTutorialEvent.AddListener(_ => heard.Add("show"));
        channels.StopTutorialEvent.AddListener(_ => heard.Add("stop"));
    }

    public void Dispose() => host.Dispose();

    private int Shown => heard.Count(h => h == "show");

    private static TutorialHintDriver Driver => TutorialHintDriver.Instance!;

    /// <summary>Starts the hint game from the main scene; returns once the driver has begun asking it.</summary>
    private HintTestController StartGame(bool ready = true)
    {
        HintTestGame.Register(host.Runtime.Scenes, ready);
        // The main scene has to be loaded and stepped first, because the loading manager and the
        // driver are then reached through their static instances.
        host.Runtime.Scenes.LoadScene(MainScene.Name);
        host.Step(3);
        LoadingManager.Instance!.StartLoading(LoadingType.ToGame, null, HintTestGame.Info());
        Assert.True(host.RunUntil(() => Driver.Game != null, 200), "the driver should pick up the game");
        return (HintTestController)Driver.Game!;
    }

    [Fact]
    public void The_first_hint_comes_after_five_idle_seconds_and_repeats_after_eight()
    {
        StartGame();

        // The checks bracket each moment by 0.2 s or more: nothing at 4.8 s, the first hint by 5.2
        // s, still one at 12.8 s and the second by 13.4 s, eight seconds after the first.
        host.RunSeconds(4.8f);
        Assert.Equal(0, Shown);
        host.RunSeconds(0.4f);
        Assert.Equal(1, Shown);
        Assert.True(TutorialManager.Instance!.IsShowing);

        host.RunSeconds(7.6f);
        Assert.Equal(1, Shown);
        host.RunSeconds(0.6f);
        Assert.Equal(2, Shown);
        // A stop comes before each show, the first one included.
        Assert.Equal(["stop", "show", "stop", "show"], heard);
    }

    [Theory]
    [InlineData("finger")]
    [InlineData("key")]
    public void A_finger_on_the_screen_or_a_held_key_hides_the_hint_and_holds_back_the_next_one(string input)
    {
        StartGame();
        host.RunSeconds(5.2f);
        Assert.True(TutorialManager.Instance!.IsShowing);

        if (input == "key") host.HoldKey(Zibbies.Engine.Input.Key.W);
        else host.Press(new Vector2(40f, 680f));
        host.Step();
        Assert.False(TutorialManager.Instance.IsShowing);
        // Twelve seconds exceed the eight-second repeat, so only the held input can be keeping the
        // hint back.
        host.RunSeconds(12f);
        Assert.Equal(1, Shown);

        // Both inputs are released whichever one was used. The wait starts afresh here: no hint
        // after 7.8 s, one by 8.2 s.
        host.ReleaseKey(Zibbies.Engine.Input.Key.W);
        host.Release();
        host.RunSeconds(7.8f);
        Assert.Equal(1, Shown);
        host.RunSeconds(0.4f);
        Assert.Equal(2, Shown);
    }

    [Theory]
    [InlineData("finished")]
    [InlineData("exit")]
    [InlineData("evolution")]
    public void Ending_the_game_cancels_the_question_and_no_hint_follows(string ending)
    {
        var game = StartGame(ready: false);
        host.RunSeconds(1f);
        // The driver asks well before the five idle seconds are over, so a question is already
        // open and unanswered when the game ends.
        Assert.Equal((1, 0), (game.Questions.Count, game.Answers));

        switch (ending)
        {
            case "finished": channels.GameFinishedEvent.Invoke(HintTestGame.SceneName); break;
            case "exit": channels.ExitGameRequest.Invoke(HintTestGame.SceneName); break;
            default: channels.EvolutionPanelActivatedEvent.Invoke(); break;
        }
        // Readiness alone would also end the controller's loop, so the answer count does not prove
        // a cancellation; the token is checked for that. Half a second covers the loop's 200 ms
        // wait.
        game.ready = true;
        host.RunSeconds(0.5f);

        Assert.True(game.Questions[0].IsCancellationRequested);
        Assert.Equal(1, game.Answers);
        Assert.Null(Driver.Game);
        // A finished game opens the feeding screen, which gives hints of its own.
        var feedingHints = ending == "finished";
        Assert.Equal(feedingHints, Driver.Source is EvolutionManager);
        host.RunSeconds(10f);
        Assert.Single(game.Questions);
        // After a finished game the feeding screen may have shown hints, so the count says
        // something about this game only in the other two cases.
        if (!feedingHints) Assert.Equal(0, Shown);
    }
}
